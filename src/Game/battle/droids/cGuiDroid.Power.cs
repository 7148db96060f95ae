namespace Gatewake.Game;

// The power switch, the weapon's opening and closing, and the hits that end it all.
public sealed partial class cGuiDroid
{
    const float WorkingPower = 0.98f;
    const float DimmedEntry = 0.3f;

    public bool IsSwitchedOn => Power.cParam.bSystemEnabled;

    /// <summary>Flips the power switch.</summary>
    /// <param name="bInit">It is part of a set-up, a reset or a removal, not the player's doing.</param>
    public void CheckEnable(bool bInit) => Switch(!IsSwitchedOn, bInit);

    /// <summary>Hears the power bar: the weapon is out only on full power, and every change starts its reload over.</summary>
    public void CheckDroidState(cParamCtl ParamCtl)
    {
        bool powered = ParamCtl.GetCoef() >= WorkingPower && !destroyed;
        Reload.cParam.bSystemEnabled = powered;
        Reload.RestartTimer();

        bool hasGun = cDroidString.DroidType != eDroidType.Defender;
        BurrelImg.SetActive(hasGun);
        BurrelCoverImg.SetActive(hasGun && !powered);
        HolderImg.SetActive(hasGun && powered);
        GuiWeapon?.WeaponImg.SetActive(hasGun && powered);
        if (!isTurret)
            cDroid.DroidState = !powered ? eDroidState.Off : bOnOrbit ? eDroidState.FlyToOrbit : eDroidState.On;
    }

    /// <summary>A droid stops a projectile, whatever its budget.</summary>
    public void TakeDmg(BulletString cBulletString)
    {
        if (cBulletString.BulletHP <= 0)
            cBulletString.HullDMG = 0;
        cBulletString.BulletHP = cBulletString.EmptyBayDMG = cBulletString.SystemDMG = 0;
        if (destroyed)
            return;

        Hp.AddMaxVal(-cBulletString.HullDMG, cParamCtl.Harm, false, true, true);
        if (Hp.GetCoefInit() <= 0)
            Wreck();
    }

    /// <summary>The weapon is salvaged into the hold; the droid stays out of the fight until its ship is rebuilt.</summary>
    void Wreck()
    {
        Ship.SpawnBreachParticles(Owner.Position);
        MyTools.CargoArrAdd(Ship.currShip_c.CargoStaff, cDroid.WeaponID, eCargoType.Weapon, "");
        (cDroid.WeaponID, cDroid.Purchased) = ("", false);
        Switch(on: false, bInit: true);
        StopRoutines();
        (destroyed, AttakerTargetGuiShip) = (true, null);
    }

    void Switch(bool on, bool bInit)
    {
        if (!Owner.ActiveInHierarchy || destroyed)
            return;

        Power.cParam.bSystemEnabled = Reload.cParam.bSystemEnabled = on;
        BtnSystem?._CanvasGroup.Alpha = on ? 1 : DimmedEntry;
        if (on)
            ComeOn(bInit);
        else
            GoOff(bInit);
        if (!bInit)
            ShareEnergyAgain();
    }

    void ComeOn(bool bInit)
    {
        if (!bInit)
            Announce(eAudioType.Second, isTurret ? "[LOG_WEAPON_ENABLED][1]" : "[LOG_DROID_ENABLED][1]");
        if (!isTurret)
        {
            CheckEnemyOrbit(GV.ShipCtl.bIsBattle);
            ShowInOrbit(true);
            cDroid.DroidState = eDroidState.On;
        }
        GV.TutorialCtl.CheckNextStep(isTurret ? "082" : "090");
    }

    void GoOff(bool bInit)
    {
        Announce(eAudioType.Fourth, isTurret ? "[LOG_WEAPON_DISABLED][1]" : "[LOG_DROID_DISABLED][1]");
        cDroid.DroidState = eDroidState.Off;
        if (!bInit)
            GV.TutorialCtl.CheckNextStep(isTurret ? "081" : "083");
        else if (!isTurret)
            ShowInOrbit(false);
    }

    void ShowInOrbit(bool shown)
    {
        AlphaCanvasAll.Alpha = shown ? 1 : 0;
        cBoxCollider2D.Enabled = shown;
    }

    void Announce(eAudioType sound, string eventKey)
    {
        if (BtnSystem == null)
            return;
        BtnSystem.btnBase.AudioCtl?.Play(sound);
        GV.LogCtl.AddLog(eLogType.System, $"{cWeaponString.ModID}_{cWeaponString.WeaponImg}", eventKey, "_WeaponName_", WeaponName);
    }

    void ShareEnergyAgain()
    {
        if (!isTurret)
            Ship.GuiDroidsSystem?.CheckDependedEnergy(false, true);
        else if (Ship.GuiWeaponSystem is { } bay && bay.aAugs[eAUGsType.WeaponsHolder] == null)
            bay.CheckDependedEnergy(false, true);
    }
}
