namespace Gatewake.Game;

// The ship's own bars: set from its row by the first build, only refreshed by later ones.
sealed partial class ShipBuilder
{
    const int MoralePerPirate = 5;

    // An ordinary opponent's hull: a base, a random part and so much for each sector ended.
    const int OpponentHullBase = 8;
    const int OpponentHullSpread = 3;
    const int OpponentHullPerSector = 3;

    int MaxMorale => row.StartMorale - MoralePerPirate * view.CrewPirateCnt;

    void InitBars()
    {
        view.aParamCtl[eParamType.Power].Init(true, row.StartPower * cParamCtl.Tenths, row.MaxPower * cParamCtl.Tenths);
        Fill(eParamType.Oxygen, row.StartOxygen);
        InitMorale(MaxMorale);
        int aidedValue = 0, aidedMax = 0;
        if (view.aAugs[0] is { AUGsType: eAUGsType.DodgeUp } aid)
            (aidedValue, aidedMax) = (aid.AugValCnt, aid.AugValPercent);
        view.InitEvasion(row.StartEvade + aidedValue, row.StartEvade + aidedMax);

        int wealth = ship.bAI ? (int)Battle.Stage : 1;
        Fill(eParamType.Platan, wealth * row.StartPlatan);
        Fill(eParamType.Rockets, wealth * row.StartRockets);
        Fill(eParamType.Junks, wealth * row.StartJunks);
        Fill(eParamType.Substance, wealth * row.StartSubstance);

        // Last, because the hull check tests conditions that may read any other bar.
        Fill(eParamType.Hp, StartHull());

        void Fill(eParamType type, int amount) => view.aParamCtl[type].Init(true, amount, amount);
    }

    int StartHull()
    {
        if (Battle.Screen is null || !ship.bAI || view.aBossPhase.Count > 0)
            return row.MaxHP;
        int hull = OpponentHullBase + Rng.Range(0, OpponentHullSpread) + OpponentHullPerSector * Battle.SectorsEnded;
        return Math.Min(hull, row.MaxHP);
    }

    void RefreshBars()
    {
        view.RelinkEvasion();
        int piratesGone = IsPlayers ? GV.vSave.MyCrewPirateCnt - view.CrewPirateCnt : 0;
        if (piratesGone != 0)
            InitMorale(view.aParamCtl[eParamType.Morale].GetCurrVal() + MoralePerPirate * piratesGone);
        foreach (cParamCtl bar in view.aParamCtl)
            bar.ChangeVal(0);
    }

    void InitMorale(int value)
    {
        view.aParamCtl[eParamType.Morale].Init(true, value, Math.Max(0, MaxMorale), cMaxValMin: 0);
        if (IsPlayers)
            GV.vSave.MyCrewPirateCnt = view.CrewPirateCnt;
    }

    /// <summary>Systems that the player had switched off stay off; the others charge up again.</summary>
    void RestoreSwitches()
    {
        if (Hud is null)
            return;
        foreach (cGuiSystem bay in view.Systems().Where(bay => bay.Kind.IsPowered()))
        {
            if (!bay.Power.cParam.bSystemEnabled)
                bay.SetEnabled(false, quietly: true);
            bay.Power.RestartTimer();
            bay.Reload.RestartTimer();
        }
    }
}
