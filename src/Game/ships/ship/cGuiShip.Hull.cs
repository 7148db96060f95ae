namespace Gatewake.Game;

// What follows from changes of the hull and the resources, and the ship's own augmentation.
public sealed partial class cGuiShip
{
    const int LowHull = 4;
    const int AbsorbedShotCost = 10;
    const float BreachParticleSeconds = 10;

    public bool HasSecondShield => HasOwnAug(eAUGsType.Absorber) || HasOwnAug(eAUGsType.Reflect);

    public bool HasOwnAug(eAUGsType type) => aAugs[0]?.AUGsType == type;

    /// <summary>Bound to the hull bar: decides whether the ship flees, gives up, breaks apart or enters a new boss phase.</summary>
    public void CheckShipHp()
    {
        if (currShip_c is { ShipIdx: Ship_c.BackgroundIdx } or { bTpOut: true } or { bBuyOut: true } or { bDestroyed: true })
            return;

        if (GV.ShipCtl.BossShip is not null && !GV.MultiCtl.isPlayerTeam(this))
            CheckHullInBossFight();
        else if (!currShip_c.bCrewKilled)
            CheckExits();

        if (IsPlayers && Hull.GetCurrVal() <= LowHull && Battle.Screen is not null)
            GV.LogCtl.AddLog(eLogType.Hull, "", "[LOG_LOW_HULL][1]", "", "");
    }

    /// <summary>Destroys a ship that has no hull left, unless it is out of the fight in some other way.</summary>
    public void BreakUpIfWrecked()
    {
        if (Hull.GetCurrVal() > 0 || currShip_c is not { bDestroyed: false, bTpOut: false, bBuyOut: false, bCrewKilled: false })
            return;
        currShip_c.bDestroyed = true;
        GV.ShipCtl.DestroyShip(this, bWithoutEvent: false);
    }

    /// <summary>Bound to the four resource bars: tells the player when one runs out.</summary>
    public void CheckCrewParam(cParamCtl ParamCtl)
    {
        if (currShip_c.bDestroyed || !IsPlayers || ParamCtl.GetCurrVal() > 0 || ParamCtl.LastDelta == 0)
            return;

        string icon = ParamCtl.StartParamType switch
        {
            eParamType.Rockets => "base_GUI_KVT-12",
            eParamType.Substance => "base_GUI_KVT-18",
            eParamType.Platan => "base_GUI_KVT-08",
            _ => "base_GUI_KVT-11",
        };
        string name = GV.LangCtl.GetLang(ParamCtl.StartParamType.Name());
        GV.LogCtl.AddLog(eLogType.Resource, icon, "[LOG_RESOURCE_RUN_OUT][1]", "_ResourceName_", name);
    }

    /// <summary>After a jump, a self-mending hull may regrow. That of the Bugzers always does.</summary>
    public void CheckAugRestoreHull()
    {
        if (aAugs[0] is not { AUGsType: eAUGsType.RepairHullPerBattle } aug || Hull.IsFull)
            return;
        if (MyShipString.RaceType == eRaceType.Bugzers || Rng.Chance(aug.AugValPercent))
            Hull.ChangeVal(-aug.AugValCnt, bShowMessage: true);
    }

    /// <summary>The second shield has swallowed a projectile.</summary>
    public void CheckAbsorber()
    {
        cParamCtl absorber = aParamCtl[eParamType.Shield2];
        absorber.ChangeVal(AbsorbedShotCost, bResetTimeEnabling: true);
        if (absorber.GetCoef() <= 0)
            imgBaseShield2.SetActive(false);
    }

    /// <summary>A puff of escaping air at a point of the world.</summary>
    public void SpawnBreachParticles(Vector2 position)
    {
        SceneObject puff = GV.PrefabCtl.SpawnObj(preBreachParticles, Mount);
        puff.Position = position;
        puff.Require<Particles>().Texture = MyShipString.Picture(MyShipString.BreachPartsImg);
        puff.Require<cDestroyAfter>().DestrAfter(BreachParticleSeconds);
    }

    void CheckExits()
    {
        if (WantsTo(MyShipString.CondTpout))
        {
            currShip_c.bTpOut = true;
            GV.ShipCtl.TpOutShip(this);
        }
        else if (!GV.MultiCtl.isPlayerTeam(this) && WantsTo(MyShipString.CondBuyout))
        {
            currShip_c.bBuyOut = true;
            GV.ShipCtl.BuyOutShip(this);
        }
        else
        {
            BreakUpIfWrecked();
        }
    }

    bool WantsTo(string condition) =>
        !IsPlayers && condition != "" && !GV.bWorkTutorial && GV.CondCtl.CheckCondNew(condition, GetIdx(), MyShipString);

    void CheckHullInBossFight()
    {
        // The phase that this loss ends may bring another ship into the slot; what breaks up is the wreck, not the newcomer.
        Ship_c ship = currShip_c;
        bool wrecked = Hull.GetCurrVal() <= 0;
        ship.bDestroyed = wrecked;
        GV.ShipCtl.CheckBoss(this, bCheckHP: !wrecked);
        if (wrecked)
            GV.ShipCtl.DestroyShip(this, ship, bWithoutEvent: false);
    }

    /// <summary>Sets the ship's own evasion; the engines and the bridge add theirs while they have full power.</summary>
    public void InitEvasion(int value, int max)
    {
        aParamCtl[eParamType.Evade].Init(true, value, max);
        RelinkEvasion();
    }

    public void RelinkEvasion()
    {
        cParamCtl evade = aParamCtl[eParamType.Evade];
        evade.aAddParams.Clear();
        if (GuiEnginesSystem is { } engines)
            evade.aAddParams.Add(engines.ParamEvade);
        if (GuiBridgeSystem is { } bridge)
            evade.aAddParams.Add(bridge.ParamEvade);
        evade.InitLight(true, bNeedRecalcMaxVal: true);
    }
}
