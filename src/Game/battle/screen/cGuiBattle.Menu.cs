/*
 * Opens a menu of actions at a place of a bay and carries out the chosen one. OnBtnActionSystem
 * deals the actions out to a fixed set of slot buttons; OnBtnActionClick closes the menu and
 * passes the clicked slot's action to Perform. The place travels inside the action as
 * TargetGuiBtn, so no field here remembers it. Opening hands the hotkeys to the menu and
 * HideAction gives them back, so closing must go through it.
 */
namespace Gatewake.Game;

// The action menu that opens at a place of a bay.
public sealed partial class cGuiBattle
{
    /// <summary>
    /// An index into lstGuiActionsBtn that AdoptButtons reads directly, so the menu needs at least
    /// five slots.
    /// </summary>
    public const int CancelSlot = 4;

    /// <summary>Keeps the menu from covering the place that it is about, in screen units.</summary>
    static readonly Vector2 MenuOffset = new(22, 14);

    public void OnBtnActionSystem(cGuiBtn GuiBtn)
    {
        var queue = new Queue<Action_c>(BayActions.At(GuiBtn));
        var cancel = new Action_c { ActionsType = eActionsType.Cancel, ActionSprite = GV.GuiCtl.GetGuiSprite("GUI_INV_CANCEL") };
        // Cancel's slot takes nothing from the queue: of five actions, slots 0 to 3 get the first
        // four and slot 5 the fifth. Slots left over get null and are hidden.
        foreach (cGuiBtn slot in lstGuiActionsBtn)
            Offer(slot, slot.GuiBtnIdx == CancelSlot ? cancel : queue.TryDequeue(out Action_c? next) ? next : null, GuiBtn);

        GuiActionsParent.SetActive(true);
        GuiActionsParent.ScreenPosition = GuiBtn.Owner.ScreenPosition + MenuOffset * Screen.Scale;
        Popup.KeepInWindow(GuiActionsParent);
        GV.HotkeyCtl.FillBtnsCtl(lstGuiActionsBtn, false);
        GV.HotkeyCtl.FocusFirst(lstGuiActionsBtn);
    }

    public void OnBtnActionClick(cGuiBtn GuiBtn)
    {
        // Closing comes first because it refills the hotkeys with the battle screen's buttons,
        // among which the target is then focused.
        HideAction();
        // The place is gone if its ship was rebuilt while the menu stood open.
        if (GuiBtn.cAction is not { } action || !action.TargetGuiBtn.IsAlive())
            return;
        GV.HotkeyCtl.Focus(action.TargetGuiBtn);
        Perform(action, action.TargetGuiBtn);
    }

    public void HideAction()
    {
        GuiActionsParent.SetActive(false);
        SetHotkeys();
    }

    /// <summary>The view has changed, and an open menu would no longer stand beside its place.</summary>
    public void CloseStaleMenu()
    {
        if (GuiActionsParent.ActiveSelf)
            HideAction();
    }

    static void Offer(cGuiBtn slot, Action_c? action, cGuiBtn place)
    {
        slot.Init(true);
        slot.cAction = action;
        slot.SetActive(action != null);
        if (action == null)
            return;
        action.TargetGuiBtn = place;
        slot.imgButton.Sprite = action.ActionSprite ?? Sprite.Clear;
        slot.btnCaption.Text = GV.LangCtl.GetLang("ActionsType" + action.ActionsType.Name());
    }

    /// <summary>
    /// Cancel has no case here: the menu is already closed, so nothing is left to do.
    /// </summary>
    void Perform(Action_c action, cGuiBtn place)
    {
        cGuiSystem bay = place.GuiSystem;
        cGuiShip ship = GV.MultiCtl.MyShip;
        switch (action.ActionsType)
        {
            // The range relies on the seven droid values standing together in the enum; a value
            // put between them would land here too.
            case >= eActionsType.Droid1 and <= eActionsType.Droid7:
                GV.TutorialCtl.StopStep("090");
                action.GuiDroid.OrNull()?.SetTarget(place);
                break;
            case eActionsType.AimWeapons:
                ship.aDroidsFixed.FindAll(turret => turret.IsArmedTurret).ForEach(turret => turret.SetTarget(place));
                GV.TutorialCtl.StopStep("090");
                break;
            case eActionsType.DoorOpen or eActionsType.DoorClose:
                bay.OpenCloseDoors(action.ActionsType == eActionsType.DoorOpen);
                break;
            case eActionsType.AirlocksOpen or eActionsType.AirlocksClose:
                bay.OpenCloseAirlocks(action.ActionsType == eActionsType.AirlocksOpen);
                break;
            case eActionsType.Crewmen:
                action.GuiCrewmen.OrNull()?.SelectCrewmen();
                break;
            case eActionsType.CrewMove:
                OnBtnRightClick(place);
                break;
            case eActionsType.Transporter:
                // The landing place is a free one of the bay, not necessarily the clicked one;
                // with none free, DoTeleport gets null and returns.
                DoTeleport(bay.GetFreeBtn(ship, true));
                break;
            case eActionsType.CrewSkill when action.GuiCrewmen.OrNull() is { TakesOrders: true } user:
                user.DoSkill(place, user.cCrewString.Skill);
                break;
        }
    }
}
