namespace Gatewake.Game;

// A boss fight moves through its phases as the boss loses hull and escorts.
public sealed partial class cShipCtl
{
    /// <summary>The boss's view; null when there is none or its scene is gone.</summary>
    public cGuiShip? BossShip { get => field.OrNull(); set; }

    /// <summary>
    /// Answers a change of an opponent's hull or, without <paramref name="bCheckHP"/>, its loss. The loss of the boss wins the run,
    /// that of an escort ends a phase.
    /// </summary>
    public void CheckBoss(cGuiShip GuiShip, bool bCheckHP)
    {
        if (BossShip is not { } boss || GV.MultiCtl.isPlayerTeam(GuiShip) || GV.bIsLoad || RunEnded)
            return;

        List<BossPhase_c> phases = boss.aBossPhase;
        if (GuiShip == boss && !bCheckHP)
        {
            Win(phases.ElementAtOrDefault(1)?.winEventID);
            return;
        }
        if (phases is not [var phase, ..] || (bCheckHP && !HullEnds(phase, GuiShip)))
            return;

        // A phase whose window is open at either end waits for the loss of an escort; only the opening one gives way at once.
        bool hasWindow = phase.iHpMin != 0 && phase.iHpMax != BossPhase_c.OpenHpMax;
        if (hasWindow || GuiShip != boss || phase.PhaseID == 0)
        {
            phases.RemoveAt(0);
            if (phases is [var next, ..])
                BeginPhase(boss, next);
        }

        // A boss does not wait for its words to be read: the fight goes on behind a phase's event.
        if (!RunEnded)
            GV.GuiBattle.isTacticalPause = false;
    }

    bool HullEnds(BossPhase_c phase, cGuiShip ship)
    {
        int hull = ship.Hull.GetCurrVal();
        return ship == BossShip ? hull >= phase.iHpMin && hull < phase.iHpMax : hull <= 0;
    }

    void BeginPhase(cGuiShip boss, BossPhase_c phase)
    {
        int evasion = phase.iDodge > 0 ? phase.iDodge : boss.MyShipString.StartEvade;
        boss.InitEvasion(evasion, evasion);
        Battle.LogThreat(Describe(phase, boss));
        GV.EventsCtl.ResolveAndShow(GV.vSave.IdShip, phase.EventID);

        if (!string.IsNullOrEmpty(phase.winEventID))
        {
            Win(phase.winEventID);
            return;
        }
        foreach (cGuiShipBtn slot in SlotButtons.Skip(1))
            RestartOneShipEnergy(slot, bInit: true);
    }

    void Win(string? endEventId)
    {
        GV.vSave.CurrIdShip = GV.vSave.IdShip;
        DoGameWin(endEventId);
    }

    static string Describe(BossPhase_c phase, cGuiShip boss)
    {
        cLangCtl lang = GV.LangCtl;
        return string.Join(
            ",  ",
            $"{lang.GetLang("Boss")} {lang.GetLang("BossPhase")} {phase.PhaseID}",
            $"{lang.GetLang("Dodge")} {boss.aParamCtl[eParamType.Evade].GetCurrVal()}",
            State("BossTp", phase.iTransportCnt),
            State("BossDroids", phase.iDroidCnt),
            State("BossWeapons", phase.iWeaponCnt));

        string State(string name, int count) => $"{lang.GetLang(name)}:{lang.GetLang(count != 0 ? "HudOn" : "HudOff")}";
    }
}
