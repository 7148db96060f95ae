namespace Gatewake.Game;

// Space weather: each backdrop counts down to a strike on every ship, and three of them hurt.
public sealed partial class cGuiBattle
{
    const int ThreatBeat = 10;
    const int SurgePower = 20, SurgeIon = 10, FlareFire = 10;

    /// <summary>Seconds since the last strike. A new backdrop does not start it over.</summary>
    public float iBgCounter;

    float iSpendCounter;
    bool threatAnnounced;
    Particles? currPart;

    protected override void OnFixedStep()
    {
        if (bTacticalPause || !IsRunUp)
            return;

        if (GV.EventsCtl.currBG is { } weather)
            StepWeather(weather);
        iBgCounter += Clock.FixedStep;

        if (iSpendCounter >= 1 && GV.ShipCtl.bIsBattle)
        {
            iSpendCounter = 0;
            GV.AddStats(eCondType.SpendTime, 1);
        }
        iSpendCounter += Clock.FixedStep;
    }

    void StepWeather(BG_c weather)
    {
        currPart = GV.EventsCtl.GuiEvents.aParticles[weather.BgType];
        if (!threatAnnounced && iBgCounter >= weather.Countdown - 1 && (int)iBgCounter % ThreatBeat == 0)
            AnnounceThreat(weather.BgType);

        if (iBgCounter >= weather.Countdown)
        {
            (iBgCounter, threatAnnounced) = (0, false);
            Strike(weather.BgType);
            currPart?.Stop();
            currPart?.Play();
        }
        if (weather.BgType == eBgType.Protostar)
            currPart?.StartLifetime = FlareLength(iBgCounter / weather.Countdown);
    }

    /// <summary>A harmless backdrop has no line in the tables, and must not push real ones out of the log.</summary>
    void AnnounceThreat(eBgType type)
    {
        threatAnnounced = true;
        string line = EventString.HeadKey("LOG_THREAT_" + type.Name().ToUpperInvariant());
        if (type is not (eBgType.none or eBgType.Nebula) && GV.EventsCtl.GetEventStrByEventID(line) != null)
            GV.LogCtl.AddLog(eLogType.Threat, "", line, "", "");
    }

    /// <summary>The star's flames lengthen as its flare comes near.</summary>
    static float FlareLength(float progress) => progress switch
    {
        >= 1 => 0.5f,
        > 0.8f => 3,
        > 0.5f => 2,
        > 0.3f => 1,
        _ => 0.5f,
    };

    void Strike(eBgType type)
    {
        foreach (cGuiShipBtn slot in lstGuiShip)
        {
            // A slot that is not shown may still hold the bays of a ship long gone.
            if (!slot.Owner.ActiveInHierarchy || !slot.GuiShip.Owner.ActiveInHierarchy)
                continue;
            if (type == eBgType.NebulaStorm)
                Surge(slot.GuiShip);
            else if (type == eBgType.MeteorStorm)
                ThrowMeteor(slot);
            else if (type == eBgType.Protostar)
                Flare(slot.GuiShip);
        }
    }

    void Surge(cGuiShip ship)
    {
        int extraHits = (int)cCompaignString.GameStage / 3;
        for (int hits = 0; hits < Rng.Range(1, 3) + extraHits; hits++)
        {
            if (ship.GetRandomSystem(false, true) is not { } system)
                continue;
            system.Power.ChangeVal(-SurgePower);
            system.Ion.ChangeVal(-SurgeIon, bResetTimeEnabling: system.Ion.GetCurrVal() <= 0);
        }
    }

    /// <summary>The background ship has a turret for each slot.</summary>
    void ThrowMeteor(cGuiShipBtn slot)
    {
        if (slot.GuiShip.GetRandomSystem(false, true) is not { Places: [var place, ..] })
            return;
        if (GuiShipBg.aDroidsFixed.ElementAtOrDefault(slot.GuiBtnIdx) is not { } thrower)
            return;
        thrower.Owner.Position = GV.EventsCtl.goStartMeteors.Position - new Vector2(0, place.Owner.Position.Y);
        thrower.SetTarget(place);
        thrower.OnlyShoot(false, null);
    }

    static void Flare(cGuiShip ship)
    {
        for (int fires = 0; fires < Rng.Range(1, 4); fires++)
        {
            if (ship.GetRandomSystem(false, true) is not { cSystemStr: var row } system)
                continue;
            system.Fire.ChangeVal(-FlareFire, bResetTimeEnabling: system.Fire.GetCurrVal() <= 0);
            ship.SetAiWarning(system.Places[0], true, eWarningType.Fire);
            if (GV.MultiCtl.isPlayerShip(ship))
                GV.LogCtl.AddLog(eLogType.System, $"{row.ModID}_{row.SystemImg}", "[LOG_BAY_FIRE][1]", "_SystemName_", row.LangName);
        }
    }
}
