using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The tutorial's controller with its text panel and its arrow.</summary>
public static class TutorialPanel
{
    public static cTutorialCtl Build()
    {
        var tutorial = Holder(new cTutorialCtl());
        tutorial.trTutorialBody = Column(gap: 6,
            tutorial.teTitle = Lang("Tutorial", Theme.SmallText, Theme.Amber).Bolded().Paragraph(cTutorialCtl.TextWidth),
            tutorial.teDesc = Text(17).Paragraph(cTutorialCtl.TextWidth),
            tutorial.btnContinue = PrimaryButton("Continue", tutorial.onContinueClick, 180, 38).OnKey(eHotKeyType.BtnY))
            .Aligned(Align.Right).OnPanel(padding: cTutorialCtl.BodyPadding).Owner;
        tutorial.trTutorialBody.Pivot = Align.Top;

        // A step may ask for a click on a room that lies under the text.
        tutorial.trTutorialBody.Require<Image>().CatchesPointer = false;

        // The tip of the arrow is the origin of its holder, which stands on the edge of the target.
        tutorial.trArrow = Group("Arrow", Icon("GUI_ARROW", 52).Tinted(Theme.Amber).Offset(0, 28)).Hidden();
        tutorial.goTutorial = ScreenLayer("Tutorial", Layers.Tutorial, tutorial.trTutorialBody, tutorial.trArrow).Hidden();
        return tutorial.Containing(tutorial.goTutorial);
    }
}
