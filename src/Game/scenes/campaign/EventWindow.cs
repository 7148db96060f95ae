/*
 * Builds the event controller, its window of text, prizes and answers, and the backdrop behind the
 * battle. Build creates the controller and the window first, since the choices' handlers and
 * Backdrop.Build both need them, then assembles the panel and hangs everything under the
 * controller. All slots are made up front in fixed numbers.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The event controller with its window and its backdrop.</summary>
public static class EventWindow
{
    const int HeadPrizes = 12, ChoicePrizes = 8;
    const float Width = 720, ChoiceIndent = 40;

    public static cEventsCtl Build(Camera cameraBg)
    {
        var events = Holder(new cEventsCtl());
        var window = events.GuiEvents = new cGuiEvents();
        events.aGuiPrizeEvent = PrizeSlots(HeadPrizes);
        // One choice for each entry of Controls.Answers, in that order, each with its own pad
        // glyph.
        window.lstGuiBtn = [.. Controls.Answers.Select(answer => Choice(window, answer.Glyph))];

        var content = Column(gap: 12,
            window.teEventDesc = Text(18).Paragraph(Width),
            PrizeGrid(events.aGuiPrizeEvent, Width),
            Column(gap: 6, [.. window.lstGuiBtn])).Aligned(Align.Left).Padded(14, 0);
        // The extra 28 is the content's padding of 14 on either side.
        window.Scroll = Scroll(Width + 28, 0, content);

        // The panel grows upwards from above the HUD, so that a short message leaves the ships in view.
        window.goParentGui = Column(gap: 0, window.Scroll).OnPanel(padding: 20).Padded(10, 20).At(Align.Bottom, 0, 144).Owner;
        // At 108 and 30 high it ends at 138, just under the panel, which starts at 144.
        window.GuiBtnPreview = Button(null, window.onBtnPreviewClick, 220, 30).At(Align.Bottom, 0, 108);
        window.GuiBtnPreview.btnCaption.FontSize = 14;

        // The window component sits on the hidden layer; the backdrop is its sibling and so stays
        // visible.
        return events.Containing(
            Backdrop.Build(events, window, cameraBg),
            ScreenLayer("Event window", Layers.Events, window.goParentGui, window.GuiBtnPreview).With(window).Hidden());
    }

    static cGuiBtn Choice(cGuiEvents window, eHotKeyType padKey)
    {
        const float Inside = Width - 2 * ChoiceIndent;
        var caption = Text(17).Paragraph(Inside);
        var number = Text(17, Theme.Amber).Bolded().Floating().At(Align.TopLeft, 14, 9);
        cGuiPrize[] prizes = PrizeSlots(ChoicePrizes);
        var glyph = PadGlyph(padKey).Floating().At(Align.TopRight, 10, 9);
        var button = Tile(Width, 0, null, number, glyph, caption, PrizeGrid(prizes, Inside)).Named("Choice")
            .With(new ListLayout { Vertical = true, Gap = 2, Padding = new(ChoiceIndent, 8), Alignment = Align.Left });
        (button.btnCaption, button.teNpp, button.aGuiPrizeChoice) = (caption, number, prizes);
        // Tile was given no action because the handler must pass the button itself, which did not
        // exist yet.
        button.OnBtnClick = () => window.onBtnClick(button);
        return button;
    }

    static GridLayout PrizeGrid(cGuiPrize[] slots, float width)
    {
        const int Columns = 4;
        const float Gap = 6;
        // The columns share what the gaps leave: (720 - 18) / 4 = 175.5 for the event's prizes,
        // (640 - 18) / 4 = 155.5 inside a choice.
        return Grid(Columns, new((width - Gap * (Columns - 1)) / Columns, 42), Gap, [.. slots]);
    }

    static cGuiPrize[] PrizeSlots(int count) => [.. Enumerable.Range(0, count).Select(_ => PrizeSlot())];

    static cGuiPrize PrizeSlot()
    {
        static Image PrizeIcon() => Picture(32, 32).At(Align.Left, 6);
        static Label Line(float top) => Text(Theme.SmallText).Aligned(Align.Left).Fill(left: 44, top, right: 4, bottom: 22 - top);

        // The resource and the item views fill the same cell, one over the other; only the slot as
        // a whole starts hidden.
        var slot = new cGuiPrize();
        slot.goResources = Group("Resource",
            slot.imgResources = PrizeIcon(),
            slot.teResourcesName = Line(top: 3),
            Row(gap: 5,
                slot.teResourcesState = Text(Theme.SmallText),
                slot.teResources = Text(15).Bolded()).At(Align.BottomLeft, 44, 2)).Fill();
        slot.goMenSkill = Group("Item",
            slot.imgMen = PrizeIcon(),
            slot.teMenSkill = Line(top: 3),
            slot.teMenState = Line(top: 20)).Fill();
        return Well(0, 0, slot.goResources, slot.goMenSkill).Named("Prize").Hidden().Owner.Add(slot);
    }
}
