namespace Gatewake.Game;

// From a full reload bar to projectiles in flight.
public sealed partial class cGuiDroid
{
    const float RetrySeconds = 1;

    /// <summary>A weapon's animation speed counts hundredths of a second, shared among its barrels.</summary>
    const float FireFrameUnit = 0.01f;

    static readonly (eParamType Bar, string Icon)[] Ammunition =
    [
        (eParamType.Rockets, "base_GUI_KVT-12"),
        (eParamType.Substance, "base_GUI_KVT-18"),
        (eParamType.Platan, "base_GUI_KVT-08"),
    ];

    /// <summary>Its projectiles in flight.</summary>
    public readonly List<cGuiBullet> aGuiBullet = [];

    /// <summary>A volley is being started or fired, and no other may start.</summary>
    public bool ShootStarting;

    int fireFrame;
    float retryTime;

    bool ChoosesOwnTarget => Ship.currShip_c.bAI
        || (!isTurret && cDroid.DroidType == eDroidType.Attaker && (cDroid.DroidState != eDroidState.Off || !cDroid.bTargeted));

    bool HasLiveTarget => TargetGuiBtn is { GuiSystem.GuiShip: { currShip_c.bActive: true, Owner.ActiveInHierarchy: true } enemy }
        && enemy.aParamCtl[eParamType.Hp].GetCurrVal() > 0;

    /// <summary>A mod cannot bring animations, so a gun that has only a still picture must fire too.</summary>
    bool FiresWhenLoaded => cReloadAnim != null || cWeaponString.BulletID != "";

    /// <summary>Hears the reload bar: the weapon shows its charge, and fires when it is full.</summary>
    public void OnReload()
    {
        if (GuiWeapon == null || !FiresWhenLoaded)
            return;
        if (cReloadAnim is { aSpr: var frames })
        {
            int perFrame = Reload.GetMaxVal() / frames.Count;
            GuiWeapon.WeaponImg.Sprite = frames[perFrame == 0 ? 0 : Math.Min(Reload.GetCurrVal() / perFrame, frames.Count - 1)];
        }
        if (Reload.GetCoef() >= 1)
            CheckAndStartShoot();
    }

    /// <summary>Fires now, whatever the reload and the ammunition say: a meteor, or a reflector's answer.</summary>
    public void OnlyShoot(bool bNeedTarget, cGuiShip? pTargetShip)
    {
        if (bNeedTarget)
            SetTargetAI(pTargetShip);
        Run(DoShoot(!bNeedTarget));
    }

    /// <summary>A full bar raises no more events, so a droid that aims for itself and drew a dying ship has to try again.</summary>
    void RetryVolley()
    {
        if (!StepTimer.Tick(ref retryTime, RetrySeconds) || !GV.ShipCtl.bIsBattle || ShootStarting)
            return;
        if (ChoosesOwnTarget && Reload.cParam.bSystemEnabled && Reload.GetCoef() >= 1)
            OnReload();
    }

    void CheckAndStartShoot()
    {
        if (ShootStarting)
            return;
        if (HasAmmunition() && Owner.ActiveInHierarchy && Ship.MyShipString.RaceType != eRaceType.Bg)
        {
            ShootStarting = true;
            Run(DoShoot(true));
        }
        else if (!HasAmmunition() && GV.MultiCtl.isPlayerShip(Ship) && IsSwitchedOn)
        {
            ReportShortage();
            Switch(on: false, bInit: false);
        }
    }

    IEnumerator<Wait> DoShoot(bool bDoTarget)
    {
        // The flag stays raised, so nothing starts until the next battle resets the droid.
        if (!GV.ShipCtl.bIsBattle)
            yield break;

        ShootStarting = true;
        if (bDoTarget && ChoosesOwnTarget)
            SetTargetAI(null);
        while (HasLiveTarget && Battle.IsPaused)
            yield return Battle.PausePoll;
        if (!HasLiveTarget)
        {
            DropTarget();
            ShootStarting = false;
            yield break;
        }

        cDroid.bTargeted = false;
        trWeaponSp.Face(TargetGuiBtn!.Owner.Position);
        int repetitions = DrawRepetitions();
        for (int i = 0; i < repetitions; i++)
        {
            if (!HasAmmunition() || TargetGuiBtn == null)
                continue;
            SpendAmmunition();
            GV.GuiBattle.CheckAddCrewProgress(Ship.GuiWeaponSystem, eCrewState.Weaponing);

            // Only one repetition of a volley takes the time to show its frames.
            bool paced = i == cWeaponString.RepeatCnt - 1;
            foreach (Wait frame in FireBarrels())
            {
                if (paced)
                    yield return frame;
            }
            yield return Wait.Seconds((float)cWeaponString.FireDelay / cParamCtl.Tenths);
        }
        Reload.RestartTimer();
        ShootStarting = false;
    }

    /// <summary>None for a misfire, and for a weapon without barrels.</summary>
    int DrawRepetitions()
    {
        int free = Rng.Range(0, 100) <= cWeaponString.FreeShotChance ? 1 : 0;
        bool misfires = Rng.Range(0, 100) > cWeaponString.ShotChance;
        return misfires || cWeaponString.Barrels.Length == 0 ? 0 : cWeaponString.RepeatCnt + free;
    }

    /// <summary>One repetition, with a wait after each frame of the fire animation.</summary>
    IEnumerable<Wait> FireBarrels()
    {
        Vector2[] barrels = cWeaponString.BarrelPoints;
        fireFrame = 0;
        for (int pass = 0; pass < barrels.Length; pass++)
        {
            if (barrels[pass] != Vector2.Zero)
            {
                yield return SetNextFireAnim();
                yield return SetNextFireAnim();
                SpawnBullet(barrels[pass], isExtra: false);
                if (pass == 0)
                    FireAtExtraTargets(barrels[pass]);
            }
            yield return SetNextFireAnim();
            yield return SetNextFireAnim();
        }
    }

    Wait SetNextFireAnim()
    {
        if (++fireFrame < cFireAnim?.aSpr.Count)
            GuiWeapon!.WeaponImg.Sprite = cFireAnim.aSpr[fireFrame];
        return Wait.Seconds(cWeaponString.AnimSpd * FireFrameUnit / cWeaponString.Barrels.Length);
    }

    void FireAtExtraTargets(Vector2 barrel)
    {
        if (aAugs[eAUGsType.Multi] is not { AugValCnt: > 0 } multi || TargetGuiBtn is not { } ordered)
            return;

        // The splitters of the cube, the bullet and the layout add into one entry; the limit holds for what the gun fires.
        int extra = ContentLimits.ExtraShots.Clamp(multi.AugValCnt);
        for (int i = 0; i < extra; i++)
        {
            SetTargetAI(null);
            SpawnBullet(barrel, isExtra: true);
        }
        SetTarget(ordered);
    }

    void SpawnBullet(Vector2 barrel, bool isExtra)
    {
        if (TargetGuiBtn is not { } target || cBulletString == NoBullet)
            return;

        cGuiBullet bullet = GV.PrefabCtl.SpawnObj(GV.PrefabCtl.goBullets[cBulletString.BulletType], GV.GuiBattle.BulletsParent)
            .Require<cGuiBullet>();
        bullet.Owner.Position = GuiWeapon!.Owner.ToWorld(barrel);
        bullet.Init(this, cBulletString.CloneForShot(aAugs));
        aGuiBullet.Add(bullet);
        if (!isExtra)
            target.GuiSystem.GuiShip.aAimBullets.Add(bullet);
        bullet.Shoot(target);

        if (cWeaponString.WeaponType == eWeaponType.SelfSpeeding)
            Reload.AddMaxVal(-cParamCtl.Tenths, 1, false, true, false);
    }

    int CostOf(eParamType ammunition) => ammunition switch
    {
        eParamType.Rockets => cWeaponString.MissilePerShotCNT,
        eParamType.Substance => cWeaponString.SubstancePerShotCNT,
        _ => cWeaponString.PlatanPerShotCNT,
    };

    bool IsShortOf(eParamType ammunition) => Ship.aParamCtl[ammunition].GetCurrVal() < CostOf(ammunition);

    bool HasAmmunition() => !IsShortOf(eParamType.Rockets) && !IsShortOf(eParamType.Substance) && !IsShortOf(eParamType.Platan);

    void SpendAmmunition()
    {
        foreach ((eParamType bar, _) in Ammunition)
        {
            if (CostOf(bar) != 0)
                Ship.aParamCtl[bar].AddMaxVal(-CostOf(bar), 1, false, true, true);
        }
    }

    void ReportShortage()
    {
        foreach ((eParamType bar, string icon) in Ammunition)
        {
            string name = GV.LangCtl.GetLang(bar.Name());
            if (IsShortOf(bar))
                GV.LogCtl.AddLog(eLogType.Resource, icon, "[LOG_NOT_ENOUGH_RESOURCE][1]", "_ResourceName_", name);
        }
    }
}
