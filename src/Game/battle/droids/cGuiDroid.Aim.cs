namespace Gatewake.Game;

// Taking aim, by order or by chance.
public sealed partial class cGuiDroid
{
    Image? aimMark;

    public cGuiBtn? TargetGuiBtn { get => field.OrNull(); private set; }

    /// <summary>Aims at a place. The player's weapon fires at once if it is loaded.</summary>
    public void SetTarget(cGuiBtn GuiBtn)
    {
        cGuiSystem bay = GuiBtn.GuiSystem;
        TargetGuiBtn = GuiBtn;
        cDroid.bTargeted = true;
        (cDroid.TargetBayX, cDroid.TargetBayY) = (GuiBtn.SystemBaseX, GuiBtn.SystemBaseY);
        cDroid.TargetShipIdx = bay.GuiShip.MyGuiShipBtn.GuiBtnIdx;

        // The marks are numbered for the player's turrets; another ship's would hide or fake them.
        bool marks = isTurret && GV.MultiCtl.isPlayerShip(Ship) && bay.GuiShip != Ship;
        MoveAimMark(marks && cDroid.order >= 1 && cDroid.order <= bay.aWeaponAIM.Length ? bay.aWeaponAIM[cDroid.order - 1] : null);
        trWeaponSp.Face(GuiBtn.Owner.Position);

        if (Reload.GetNotEnoughVal() == 0 && !Ship.currShip_c.bAI && GuiWeapon != null)
            CheckAndStartShoot();
    }

    /// <summary>Aims at a random place, favouring the systems that the ship's AI model names.</summary>
    /// <param name="pTargetShip">The ship to aim at, or none for any enemy.</param>
    public void SetTargetAI(cGuiShip? pTargetShip)
    {
        if (!Ship.currShip_c.bActive || GuiWeapon == null)
        {
            DropTarget();
            return;
        }
        if (Ship.aGuiShipEnemy.Count == 0 || Ship.AiModel.Count == 0)
            return;

        eSystemsType wanted = cAiCtl.Draw(Ship.AiModel);
        cGuiShip enemy = pTargetShip ?? AttakerTargetGuiShip ?? Rng.Pick(Ship.aGuiShipEnemy);
        if (enemy.aBays.Count == 0)
            return;

        // Only an upright bay has an empty slot, so its console is aimed at two times in three.
        cGuiSystem bay = FindBay(enemy, wanted) ?? Rng.Pick(enemy.aBays);
        SetTarget(Rng.Pick(bay.aSystemBtns) ?? bay.Places[0]);
    }

    /// <summary>Readies the droid for a new battle: loaded, aimed at nothing, with no volley under way.</summary>
    public void ResetDroid()
    {
        ShootStarting = true;
        DropTarget();
        if (Ship.currShip_c.bAI)
            Switch(on: true, bInit: true);

        bool speedsUp = cWeaponString.WeaponType == eWeaponType.SelfSpeeding;
        if (speedsUp)
            Reload.cParam.StartMaxVal = cWeaponString.ReloadSpd;
        Reload.InitLight(true, speedsUp);
        StopRoutines();
        ShootStarting = false;
    }

    void DropTarget()
    {
        (cDroid.TargetShipIdx, cDroid.bTargeted, TargetGuiBtn) = (NoTarget, false, null);
        MoveAimMark(null);
    }

    void MoveAimMark(Image? mark)
    {
        aimMark?.SetActive(false);
        aimMark = mark;
        aimMark?.SetActive(true);
    }

    static cGuiSystem? FindBay(cGuiShip ship, eSystemsType type)
    {
        foreach (cGuiSystem bay in ship.aBays)
        {
            if (type != eSystemsType.none && bay.cSystemStr.SystemType == type)
                return bay;
        }
        return null;
    }
}
