namespace Gatewake.Game;

/// <summary>
/// Lays a tooltip over everything, except an open event window where the tooltip's item lies under it. The ships and the
/// HUD stay in reach beside an event, and a tooltip of theirs must not cover the event's text and answers.
/// </summary>
public sealed class TooltipLayer : Component
{
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (Owner.Get<Canvas>() is not { } canvas)
            return;
        int below = Owner.Parent?.GetInParents<Canvas>()?.SortingOrder ?? Canvas.LooseObjectsOrder;
        bool covered = below < Layers.Events && GV.EventsCtl.OrNull()?.GuiEvents is { IsOpen: true };
        canvas.SortingOrder = covered ? Layers.Events - 1 : Layers.Tooltips;
    }
}
