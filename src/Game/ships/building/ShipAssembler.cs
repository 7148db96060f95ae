namespace Gatewake.Game;

/// <summary>Makes a fresh ship record from a ship row and the elements in the cells of its layout.</summary>
sealed class ShipAssembler(ShipString row, bool bAi)
{
    // Opponents gain systems as the run goes on: the sectors that must have ended first.
    const int SectorsBeforeDroids = 1;
    const int SectorsBeforeJammersAndDominators = 5;

    readonly Ship_c ship = new(row.ShipID) { MaxWeapons = 0, MaxDroids = 0 };

    public Ship_c Assemble(string?[,] layout)
    {
        for (int x = 0; x < GV.BaysMaxX; x++)
        {
            for (int y = 0; y < GV.BaysMaxY; y++)
            {
                if (layout[x, y] is { Length: > 0 } cell)
                    ReadCell(cell, x, y);
            }
        }
        SettleDroidBay();
        return ship;
    }

    public static void ReportSkipped(ShipString row, int x, int y, string reason) =>
        ContentLog.Problem($"Ship {row.ShipID}, layout row {y + 1}, column {x}: element skipped: {reason}");

    /// <summary>Every reader sees the whole cell, so two elements in one cell share their keys.</summary>
    void ReadCell(string cell, int x, int y)
    {
        Read("<system ", () => AddSystem(new System_c(cell) { BaseX = x, BaseY = y }));
        Read("<start_point ", () => ship.cStartPoint = new StartPoint_c(cell));
        Read("<StartPoint ", () => ship.cStartPoint = new StartPoint_c(cell));
        Read("<ship_sprite_point ", () => ship.cSpritePoint = new SpritePoint_c(cell));
        Read("<droid ", () => AddDroid(new Droid_c(cell) { BaseX = x, BaseY = y }));
        Read("<crewmen ", () => AddCrewman(new Crewmen_c(cell, x, y)));
        Read("<shield_point ", () => ship.cShieldPoint = new ShieldPoint_c(cell));
        Read("<emblem ", () => ship.cEmblemPoint = new EmblemaPoint_c(cell));

        void Read(string tag, Action add)
        {
            try
            {
                if (cell.Contains(tag, StringComparison.Ordinal))
                    add();
            }
            catch (ContentException problem)
            {
                ReportSkipped(row, x, y, problem.Message);
            }
        }
    }

    void AddSystem(System_c system)
    {
        SystemString level = SettleLevel(system, system.SystemID);
        if (bAi && level.SystemType != eSystemsType.none)
        {
            level = SettleLevel(system, GV.SystemCtl.GetSystemID(system));
            system.bInstalled |= system.SystemType switch
            {
                eSystemsType.Droids => Battle.SectorsEnded >= SectorsBeforeDroids,
                eSystemsType.Jamming or eSystemsType.Dominator => Battle.SectorsEnded >= SectorsBeforeJammersAndDominators,
                _ => false,
            };
        }

        var power = new Param_c();
        power.Init(true, level.MaxPower * cParamCtl.Tenths, eParamType.Power);
        system.aParam_c[eParamType.Power] = power;
        if (system.SystemType != eSystemsType.EmptyBay || ship.BaysMap[system.BaseX, system.BaseY] is null)
            ship.AddSystem(system);
    }

    /// <summary>A list id is drawn once, so that the bay stays the same system from one build to the next.</summary>
    static SystemString SettleLevel(System_c system, string? id)
    {
        SystemString level = GV.SystemCtl.GetSystemStrByEventID(id) ?? throw new ContentException($"there is no system {id}");
        system.SystemID = level.SystemID;
        system.SystemType = level.SystemType;
        return level;
    }

    void AddDroid(Droid_c droid)
    {
        if (!bAi && droid.bInstalled)
        {
            if (!string.IsNullOrEmpty(droid.WeaponPlayerID))
                droid.WeaponID = droid.WeaponPlayerID;
            if (!string.IsNullOrEmpty(droid.DroidPlayerID))
                droid.DroidID = droid.DroidPlayerID;
        }
        droid.Purchased = bAi || droid.bInstalled;

        if (droid.bFixed)
        {
            ship.AddDroidFixed(droid);
            ship.MaxWeapons++;
        }
        else
        {
            ship.AddDroid(droid);
            ship.MaxDroids++;
        }
    }

    /// <summary>Name and health come from the element's own kind of crewman, even when the ship's crew list replaces it.</summary>
    void AddCrewman(Crewmen_c crewman)
    {
        CrewString kind = GV.CrewCtl.GetCrewStrByID(crewman.CrewmenID)
            ?? throw new ContentException($"there is no crewman {crewman.CrewmenID}");
        if (string.IsNullOrEmpty(crewman.CrewmenName))
            crewman.CrewmenName = kind.GetName(null);
        crewman.CurrHp = kind.StartMaxHp;
        crewman.CurrStress = kind.StartMinStress;
        if (row.CrewList != "")
            crewman.CrewmenID = GV.ListsCtl.GetElement(row.CrewList);
        ship.AddCrewmen(crewman);
    }

    /// <summary>A player without a droid bay has no droids. An opponent gets the bay on any difficulty but the easiest.</summary>
    void SettleDroidBay()
    {
        if (ship.aSystems[eSystemsType.Droids] is not { bInstalled: false } bay)
            return;
        if (bAi)
        {
            bay.bInstalled = Battle.Stage != eGameStage.Easy;
            return;
        }
        foreach (Droid_c droid in ship.aDroid.OfType<Droid_c>())
        {
            droid.DroidType = eDroidType.none;
            droid.DroidID = droid.DroidPlayerID = droid.WeaponID = droid.WeaponPlayerID = "";
        }
    }
}
