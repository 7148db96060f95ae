/*
 * Fills a tooltip from the first live thing that the button is linked to: crewman, droid, then
 * system. An entry's action button asks its live system for the action's texts first; with no live
 * link, nothing is written.
 */
namespace Gatewake.Game;

// A button's tooltip is written by whatever the button stands for.
public partial class cGuiBtn
{
    /// <summary>
    /// False without a holder, since null never equals this.
    /// </summary>
    bool IsActionButton => GuiBtnsHolder?.btnAction == this;

    public void GetName(cGuiHelper pGuiHelper)
    {
        if (IsActionButton && GuiSystem.IsAlive())
            GuiSystem.GetActionName(pGuiHelper);
        else if (GuiCrewmen.IsAlive())
            GuiCrewmen.GetName(pGuiHelper);
        else if (GuiDroid.IsAlive())
            GuiDroid.GetName(pGuiHelper);
        else
            GuiSystem.OrNull()?.GetName(pGuiHelper);
    }

    public void GetDesc(cGuiHelper pGuiHelper)
    {
        if (IsActionButton && GuiSystem.IsAlive())
            GuiSystem.GetActionDesc(pGuiHelper);
        else if (GuiCrewmen.IsAlive())
            GuiCrewmen.GetDesc(pGuiHelper);
        else if (GuiDroid.IsAlive())
            GuiDroid.GetDesc(pGuiHelper);
        else
            GuiSystem.OrNull()?.GetDesc(pGuiHelper);
    }
}
