namespace Gatewake.Game;

// His working stats, and the points that he earns by using them.
public sealed partial class cGuiCrewmen
{
    /// <summary>The stress at which the stress bar is full.</summary>
    public const int FullStress = 100;

    /// <summary>What he did in this battle, by activity.</summary>
    public readonly EnumArray<eCrewState, int> CrewProgress = new();

    public void ResetCrewProgress() => CrewProgress.Clear();

    public void IncCrewProgress(eCrewState pCrewState)
    {
        if (GV.ShipCtl.bIsBattle)
            CrewProgress[pCrewState]++;
    }

    /// <summary>Works out his stats and sets the health and stress bars of the table anew.</summary>
    /// <param name="bStartInit">The bars start from his record instead of keeping their values.</param>
    public void RecalcParams(BarTable paParamCtl, bool bStartInit)
    {
        RecalcStats(paParamCtl[eParamType.Poison]);
        cParamCtl hp = paParamCtl[eParamType.Hp], stress = paParamCtl[eParamType.Stress];
        hp.MaxScale = cCrewString.StartMaxHp;
        hp.Init(true, bStartInit ? cCrewmen.CurrHp : hp.GetCurrVal(), cCrewString.StartMaxHp);
        stress.Init(true, bStartInit ? cCrewmen.CurrStress : stress.GetCurrVal(), FullStress);
        SetContributions();
    }

    /// <summary>Turns the counters into points. They stay until the next battle starts, so each call pays them again.</summary>
    public void CalcCrewProgress()
    {
        SetPointsPerLevel();
        float bonus = MyGuiShip.CrewBroCnt * cCrewString.PerkAmount / 100f + 1 + cCrewmen.AugPercent / 100f;
        int Points(eCrewState activity, int countsPerPoint, int cap) =>
            Math.Min((int)(bonus * CrewProgress[activity] / countsPerPoint), cap);

        cCrewmen.AddedAttack += Points(eCrewState.Attack, countsPerPoint: 10, cap: 20);
        cCrewmen.AddedFireFight += Points(eCrewState.FireFight, countsPerPoint: 10, cap: 10);
        cCrewmen.AddedRepair += Points(eCrewState.Repair, countsPerPoint: 10, cap: 20);
        cCrewmen.AddedEvasion += Points(eCrewState.Evasion, countsPerPoint: 1, cap: 10);
        cCrewmen.AddedEnergyReload += Points(eCrewState.EnergyReload, countsPerPoint: 1, cap: 10);
        cCrewmen.AddedSkillReload += Points(eCrewState.SkillReload, countsPerPoint: 1, cap: int.MaxValue);
        cCrewmen.AddedWeaponing += Points(eCrewState.Weaponing, countsPerPoint: 1, cap: 20);
        RecalcParams(aParamCtl, false);
    }

    void RecalcStats(cParamCtl poison)
    {
        Crewmen_c record = cCrewmen;
        CrewString row = cCrewString;
        record.CheckProgressPerLvl(false);
        int Level(int points, eCrewState stat) => points / record.CrewProgressPerLvl[stat];
        static int NeverZero(int stat) => stat == 0 ? 1 : stat;

        // Computer-controlled crews grow with the sectors that the player has left behind.
        int veteran = MyGuiShip.currShip_c.bAI ? Battle.SectorsEnded / 2 : 0;
        record.CurrAttack = NeverZero(row.StartAttack + Level(record.AddedAttack, eCrewState.Attack) + veteran);
        record.CurrRepair = NeverZero(row.StartRepair + Level(record.AddedRepair, eCrewState.Repair) + veteran);
        record.CurrFireFight = NeverZero(row.StartFireFight + Level(record.AddedFireFight, eCrewState.FireFight));
        record.CurrEvasion = row.StartEvasion + Level(record.AddedEvasion, eCrewState.Evasion);
        record.CurrWeaponing =
            (row.StartWeaponing + Level(record.AddedWeaponing, eCrewState.Weaponing) + veteran) * cParamCtl.Tenths;
        record.CurrSkillReload = row.StartSkillReload + Level(record.AddedSkillReload, eCrewState.SkillReload);
        record.CurrEnergyReload = row.StartEnergyReload + Level(record.AddedEnergyReload, eCrewState.EnergyReload) + veteran;
        record.CurrMoveSpd = (int)(row.StartMoveSpd * (1 - poison.GetCoef()));
    }

    /// <summary>Levels come slower in a harder and in a longer campaign.</summary>
    void SetPointsPerLevel()
    {
        cCrewmen.CheckProgressPerLvl(true);
        if (!GV.GuiBattle.IsAlive())
            return;

        int stage = (int)GV.GuiBattle.cCompaignString.GameStage, sectors = GV.QuadMapCtl.Quad.CountAllSectors;
        EnumArray<eCrewState, int> perLevel = cCrewmen.CrewProgressPerLvl;
        perLevel[eCrewState.Attack] = perLevel[eCrewState.Repair] = (stage * 10 + 40) * sectors;
        perLevel[eCrewState.FireFight] = perLevel[eCrewState.Evasion] = (stage * 10 + 20) * sectors;
        perLevel[eCrewState.EnergyReload] = (stage * 10 + 50) * sectors;
        perLevel[eCrewState.SkillReload] = stage * sectors;
        perLevel[eCrewState.Weaponing] = (stage * 10 + 70) * sectors;
    }
}
