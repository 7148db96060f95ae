using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The save controller and the line that tells the player when progress can or cannot be saved.</summary>
public static class SaveNotice
{
    // One line between the top row of the battle HUD and the event window, so that both stay readable.
    const float Width = 920, Top = 74;

    public static cSL Build()
    {
        var sl = Holder(new cSL());
        var panel = Column(gap: 0, sl.teSaveNotice = Text(Theme.BodyText).Bolded().Paragraph(Width).Aligned(Align.Top))
            .OnPanel(padding: 14).At(Align.Top, 0, Top);
        // Opaque, as a tooltip is: it lies over whatever screen is up, for a few seconds.
        panel.Owner.Require<Image>().Color = Theme.Slate.WithAlpha(1);
        sl.goSaveNotice = ScreenLayer("Save notice", Layers.Notices, panel).Hidden();
        return sl.Containing(sl.goSaveNotice);
    }
}
