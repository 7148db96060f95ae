namespace Gatewake.Game;

// The crew AI. It only chooses where crewmen go; walking, working and fighting they do by themselves. A pass allocates nothing.
public sealed partial class cGuiShip
{
    const int WarningSlots = 100;

    /// <summary>A bay takes one more crewman on duty for every so many in the crew.</summary>
    const int CrewPerExtraHand = 6;
    const int ExtraHandsAtWarning = 2;
    const int LeastCrewForBoarding = 4;

    /// <summary>A boss boards only while its last wave, plus this, stays below the phase's allowance.</summary>
    const int BossWaveMargin = 3;

    /// <summary>A crewman more hurt than this is not called away to another emergency.</summary>
    const float FitForDuty = 0.4f;

    static readonly eSystemsType[] StaffedSystems =
        [eSystemsType.Weapons, eSystemsType.Shields, eSystemsType.Engines, eSystemsType.Bridge];

    /// <summary>The bay types that the ship's weapons aim at, by weight.</summary>
    public List<AiModel_c> AiModel = [];

    /// <summary>The bay types that its crew looks after, by weight.</summary>
    public List<AiModel_c> AiMansModel = [];

    /// <summary>The places that the crew looks after, in the order in which a pass visits them.</summary>
    public List<cGuiBtn> aAiWarningBtns = [];

    /// <summary>The last wave of boarders.</summary>
    public readonly List<cGuiCrewmen> aTeleportedCrew = [];

    readonly CrewmanComparer bySkill = new();
    bool bCheckingAi;

    int ExtraHands => aCrewmens.Count / CrewPerExtraHand;

    /// <summary>Gives each place the weight of its bay's type as its level, and slots it into the list at that level.</summary>
    public void FillWarnings()
    {
        List<cGuiBtn?> slots = [.. new cGuiBtn?[WarningSlots]];
        foreach (cGuiSystem bay in aBays)
        {
            if (AiMansModel.Find(entry => entry.SystemsType == bay.cSystemStr.SystemType) is not { SystemsCount: var level })
                continue;
            foreach (cGuiBtn place in bay.Places)
            {
                place.WarningCtl.WarningLvl = level;
                slots.Insert(Math.Min(level, slots.Count), place);
            }
        }
        aAiWarningBtns = [.. slots.OfType<cGuiBtn>()];
    }

    /// <summary>Raises or clears a warning on the whole bay of that place. A computer-controlled ship answers at once.</summary>
    public void SetAiWarning(cGuiBtn pGuiBtn, bool bWarning, eWarningType pWarningType)
    {
        foreach (cGuiBtn place in pGuiBtn.GuiSystem.Places)
            place.WarningCtl.bWarning[pWarningType] = bWarning;
        if (bWarning && currShip_c.bAI)
            CheckShipAi();
    }

    /// <summary>One pass: emergencies first, then boarding, staffing and the special systems.</summary>
    public void CheckShipAi()
    {
        if (bCheckingAi)
            return;
        bCheckingAi = true;
        try
        {
            // While the player lets the AI run his crew, every ship's AI keeps to housework.
            bool mayAttack = Battle.Screen is { bAi: false };
            bool fireNoted = AnswerWarnings();
            int free = GetCountFreeman();
            if (mayAttack && GuiTransporterSystem is { } transporter)
            {
                SendBoarders(transporter);
                GatherBoarders(transporter, ref free);
            }
            StaffSystems(free);
            if (mayAttack && currShip_c.bAI)
                UseSpecialSystems(fireNoted);
        }
        finally
        {
            bCheckingAi = false;
        }
    }

    /// <summary>
    /// The least skilled crewman who is available, which leaves the better ones at their posts. Failing that, unless he has to be
    /// free, one who was sent to a less important place.
    /// </summary>
    public cGuiCrewmen? GetCrewManByWarning(cGuiBtn pGuiBtn, eWarningType pWarningType, bool bAiFree, bool bAiDroids)
    {
        bySkill.ComparisonMethod = pWarningType;
        cGuiCrewmen? available = null, spared = null;
        foreach (cGuiCrewmen crewman in aCrewmens)
        {
            if (crewman.cCrewmen.bKilled || crewman.MyGuiShip != crewman.StartGuiShip || !Carries(crewman))
                continue;
            if (bAiFree && crewman.TargetAi != eTargetAi.none)
                continue;
            if (!bAiDroids && crewman.cCrewString.RaceType == eRaceType.Droid)
                continue;

            if (IsAvailable(crewman))
                available = LessSkilled(available, crewman);
            else if (!bAiFree && CanBeSpared(crewman, pGuiBtn))
                spared = LessSkilled(spared, crewman);
        }
        return available ?? spared;
    }

    /// <summary>Sends a crewman to the trouble, or a wounded one to the med bay.</summary>
    public void LocalizeWarning(eWarningType pWarningType, cGuiCrewmen pGuiCrewmen, cGuiBtn? pGuiBtn)
    {
        cGuiBtn? destination = pWarningType switch
        {
            eWarningType.Repair or eWarningType.Fire or eWarningType.Breach => pGuiBtn,
            eWarningType.CrewHeal => GuiMedBaySystem?.Places[0],
            _ => null,
        };
        if (destination is not null)
            pGuiCrewmen.MoveTo(destination.BtnNode);
    }

    public int GetCountFreeman()
    {
        int count = 0;
        foreach (cGuiCrewmen crewman in aCrewmens)
        {
            if (crewman.cCrewmen.bInstalled && IsFree(crewman))
                count++;
        }
        return count;
    }

    static bool IsAvailable(cGuiCrewmen crewman) => crewman.CrewState is eCrewState.Idle or eCrewState.Work;

    static bool IsFree(cGuiCrewmen crewman) =>
        !crewman.cCrewmen.bKilled && IsAvailable(crewman) && crewman.TargetAi == eTargetAi.none;

    static bool CanBeSpared(cGuiCrewmen crewman, cGuiBtn place) =>
        crewman.AiTargetBtn?.WarningCtl.WarningLvl < place.WarningCtl.WarningLvl
        && crewman.aParamCtl[eParamType.Hp].GetCoef() > FitForDuty;

    cGuiCrewmen LessSkilled(cGuiCrewmen? earlier, cGuiCrewmen later) =>
        earlier is null || bySkill.Compare(later, earlier) < 0 ? later : earlier;

    /// <returns>Whether one of the warned bays is on fire.</returns>
    bool AnswerWarnings()
    {
        bool fireNoted = false;
        foreach (cGuiBtn place in aAiWarningBtns)
        {
            if (place.GuiSystem.Kind == eSystemsType.EmptyBay)
                continue;
            for (var type = eWarningType.none; type <= eWarningType.CrewHeal; type++)
            {
                if (!place.WarningCtl.bWarning[type])
                    continue;
                SendHelp(place, type);
                fireNoted |= place.GuiSystem.Fire.GetCurrVal() >= 1;
            }
        }
        return fireNoted;
    }

    void SendHelp(cGuiBtn place, eWarningType type)
    {
        if (place.BtnNode.GetTargetedTeam() is not null || place.GuiSystem.GetCountTargeted() > ExtraHands + ExtraHandsAtWarning)
            return;
        if (GetCrewManByWarning(place, type, bAiFree: false, bAiDroids: true) is not { } crewman)
            return;
        crewman.TargetAi = eTargetAi.none;
        crewman.AiTargetBtn = place;
        LocalizeWarning(type, crewman, place);
    }

    void SendBoarders(cGuiSystem transporter)
    {
        bool ready = transporter is { IsWorking: true, Reload.IsFull: true } && transporter.AllInSystem();
        bool allowed = aBossPhase is not [var phase, ..] || aTeleportedCrew.Count + BossWaveMargin < phase.iTransportCnt;
        if (!ready || !allowed || aGuiShipEnemy.Count == 0 || aCrewmens.Count < LeastCrewForBoarding)
            return;

        aTeleportedCrew.Clear();
        transporter.Reload.RestartTimer();
        foreach (cGuiBtn pad in transporter.Places)
        {
            cGuiSystem? landing = Rng.PickOrNull(Rng.Pick(aGuiShipEnemy).aAiWarningBtns)?.GuiSystem;
            if (pad.BtnNode.GetTargetedTeam() is { TargetAi: eTargetAi.Tp } boarder
                && landing?.GetFreeBtn(this, bTargeted: true) is { } destination)
            {
                aTeleportedCrew.Add(boarder);
                boarder.TpTo(destination.BtnNode);
            }
        }
    }

    /// <summary>The harder the campaign, the fewer hands a ship keeps back.</summary>
    void GatherBoarders(cGuiSystem transporter, ref int free)
    {
        int needed = Math.Max(1, LeastCrewForBoarding - (int)Battle.Stage);
        foreach (cGuiBtn pad in transporter.Places)
        {
            if (free < needed || transporter.GetCountTargeted() > ExtraHands || pad.BtnNode.GetTargetedTeam() is not null)
                continue;
            if (GetCrewManByWarning(pad, eWarningType.Attack, bAiFree: true, bAiDroids: false) is not { } boarder)
                continue;
            boarder.TargetAi = eTargetAi.Tp;
            boarder.MoveTo(pad.BtnNode);
            free--;
        }
    }

    void StaffSystems(int free)
    {
        foreach (cGuiCrewmen crewman in aCrewmens)
        {
            if (free < 1 || !IsFree(crewman) || FindVacancy() is not { } post)
                continue;
            crewman.TargetAi = eTargetAi.Work;
            crewman.MoveTo(post.BtnNode);
            free--;
        }
    }

    cGuiBtn? FindVacancy()
    {
        foreach (eSystemsType type in StaffedSystems)
        {
            if (aSystems[type] is { } bay && bay.GetCountTargeted() <= ExtraHands
                && bay.GetFreeBtn(this, bTargeted: true) is { } post)
            {
                return post;
            }
        }
        return null;
    }

    void UseSpecialSystems(bool fireNoted)
    {
        eGameStage stage = Battle.Stage;
        CheckAndUseSystem(GuiMedBaySystem);
        CheckAndUseSystem(GuiMaskingSystem);
        if (stage >= eGameStage.Hard)
            CheckAndUseSystem(GuiJammingSystem);
        if (stage >= eGameStage.Nigthmare)
            CheckAndUseSystem(GuiPsySystem);
        CheckAndUseSystem(GuiDominatorSystem);
        if (stage >= eGameStage.Medium && fireNoted)
            CheckAndUseSystem(GuiVentilationSystem);
    }
}
