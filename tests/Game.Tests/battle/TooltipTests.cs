/*
 * Checks the drawing order of a button's tooltip against the event window. The opening event is
 * made long so that its window is large, the shield button is hovered while it is open, and the
 * sorting orders of the two canvases are compared before and after the event is answered.
 */
using static Gatewake.Game.Tests.CampaignContent;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class TooltipTests
{
    [Fact]
    public void ATooltipOfTheShipOrTheHudLiesUnderAnOpenEventWindow()
    {
        using var game = InRun(content: Quiet(
            Head("T_OPENING", "A long story. " + string.Concat(Enumerable.Repeat("It goes on and on. ", 30))),
            Choice("T_OPENING", 2, "Listen"), Choice("T_OPENING", 3, "Leave")));
        cGuiBtn shields = GV.MultiCtl.MyShip.GuiShieldsSystem!.BtnSystem!.btnBase;
        game.Hover(shields);
        Assert.True(shields.goHelper.ActiveInHierarchy);

        // The tooltip stands over the answers where it is drawn, but the event window is drawn over it.
        Canvas tooltip = shields.goHelper.Get<Canvas>()!, events = GV.EventsCtl.GuiEvents.Owner.Get<Canvas>()!;
        if (Environment.GetEnvironmentVariable("GATEWAKE_SHOTS") is { } folder)
            game.Screenshot(Path.Combine(folder, "tooltip-under-event.png"));
        Assert.True(tooltip.SortingOrder < events.SortingOrder, $"the tooltip is drawn at {tooltip.SortingOrder}");

        // "Listen" leads to no further event, so the window closes and the tooltip can go back to
        // its usual layer.
        game.Answer(2);
        game.Hover(shields);
        Assert.True(shields.goHelper.ActiveInHierarchy);
        Assert.Equal(Layers.Tooltips, tooltip.SortingOrder);
    }
}
