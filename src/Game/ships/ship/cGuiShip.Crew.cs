namespace Gatewake.Game;

// The ship's crew: who is aboard, and whom the player has selected.
public sealed partial class cGuiShip
{
    const string SelectionTutorialStep = "021";
    const int LeastCrew = 2, LeastBossCrew = 4;

    public readonly List<cGuiCrewmen> aSelectedCrewmens = [];

    /// <summary>The crewman stands somewhere on this ship.</summary>
    public bool Carries(cGuiCrewmen crewman) => crewman.CurrBtnNode?.Ship == this;

    /// <summary>Toggles the crewman's selection. The dead and the regrowing only leave it.</summary>
    public void AddSelectedCrewmens(cGuiCrewmen GuiCrewmen)
    {
        GV.TutorialCtl.CheckNextStep(SelectionTutorialStep);
        if (GuiCrewmen.cCrewmen.bKilled || GuiCrewmen.CrewState == eCrewState.CloneOut)
        {
            DeleteSelectedCrewmens(GuiCrewmen);
            return;
        }

        bool selected = !aSelectedCrewmens.Remove(GuiCrewmen);
        if (selected)
            aSelectedCrewmens.Add(GuiCrewmen);
        MarkSelected(GuiCrewmen, selected);
        GuiCrewmen.ColorOutline();
    }

    public void DeleteSelectedCrewmens(cGuiCrewmen GuiCrewmen)
    {
        aSelectedCrewmens.Remove(GuiCrewmen);
        MarkSelected(GuiCrewmen, false);
    }

    public void DeselectAllCrew()
    {
        while (aSelectedCrewmens is [var crewman, ..])
        {
            DeleteSelectedCrewmens(crewman);
            if (crewman.IsAlive())
                crewman.ColorOutline();
        }
    }

    /// <summary>Anybody but a droid; of the named race, when one is named.</summary>
    public cGuiCrewmen? GetRandomCrewman(string? CrewRace) =>
        Rng.PickOrNull(aCrewmens.FindAll(crewman =>
            crewman.cCrewString.RaceType is not eRaceType.Droid and var race
            && (string.IsNullOrEmpty(CrewRace) || race.Name() == CrewRace)));

    /// <summary>The crew limit of a computer-controlled ship. It grows with the difficulty and with the run.</summary>
    public int GetMaxCrew()
    {
        int berths = MyShipString.StartCrewMax;
        int wanted = (int)((int)Battle.Stage / 3f * berths + Battle.SectorsEnded) + 2;
        int least = aBossPhase.Count > 0 ? LeastBossCrew : LeastCrew;
        return wanted < least ? least : Math.Min(wanted, berths);
    }

    /// <summary>How many crewmen of the player's team stand in the bay.</summary>
    public int CountCrewAtSystem(cGuiSystem pGuiSystem)
    {
        cGuiShip? player = GV.MultiCtl.GetMyShip();
        int count = 0;
        foreach (cGuiBtn place in pGuiSystem.Places)
        {
            if (place.BtnNode.GetCurrentCrewman(player) is not null)
                count++;
        }
        return count;
    }

    public void KillCrewmanByCrewId(string? CrewId)
    {
        if (aCrewmens.Find(crewman => crewman.cCrewmen.CrewmenID == CrewId)?.aParamCtl[eParamType.Hp] is { } hp)
            hp.ChangeVal(hp.GetMaxVal(), cParamCtl.Harm);
    }

    /// <summary>Every crewman forgets where he was sent and whom he fought, and finds his side and his work anew.</summary>
    public void ClearCrewOrders()
    {
        foreach (cGuiCrewmen crewman in aCrewmens)
        {
            // A teleport or a regrowth runs to its end, which sets him to work; until then he takes no orders.
            if (crewman.CrewState is eCrewState.Tp or eCrewState.CloneOut)
                continue;
            crewman.AiTargetBtn = null;
            crewman.currEnemy = null;
            crewman.currEnemySystem = null;
            crewman.CrewState = eCrewState.Idle;
            crewman.TargetAi = eTargetAi.none;
            crewman.CheckTeam();
            crewman.DoParking();
            crewman.ColorOutline();
            crewman.CheckState();
        }
    }

    /// <summary>Empties the places that the AI knows. Whoever stands on one is reported again at the next step.</summary>
    public void ClearPlaces()
    {
        foreach (cGuiBtn place in aAiWarningBtns)
        {
            cGuiBtnNode node = place.BtnNode;
            node.TargetedGuiCrewman = node.TargetedGuiEneman = node.CurrentGuiCrewman = node.CurrentGuiEneman = null;
            place.colBoxCollider2D.Enabled = false;
            place.colBoxCollider2D.Enabled = true;
        }
    }

    void MendCrewAboard()
    {
        foreach (cGuiCrewmen crewman in aCrewmens)
        {
            if (Carries(crewman) && !crewman.aParamCtl[eParamType.Hp].IsFull)
                crewman.TakeDmg(-1, 0, eDamageType.Heal);
        }
    }

    static void MarkSelected(cGuiCrewmen crewman, bool selected) => crewman.BtnSystem?.btnBase.imgSelected.SetActive(selected);
}
