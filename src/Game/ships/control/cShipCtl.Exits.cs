namespace Gatewake.Game;

// The four ways out of an encounter (flight, surrender, loss of the crew, destruction) and the quiet teleports of a jump.
// Showing a follow-up event pauses the game, so the wait after it lasts until the player has answered.
public sealed partial class cShipCtl
{
    static readonly Wait PausePoll = Wait.Seconds(0.4f);
    static readonly Wait OneSecond = Wait.Seconds(1);

    static bool PlayerIsBreakingUp => GV.MultiCtl.MyShip.currShip_c.bDestroying;

    public void TpOutShip(cGuiShip GuiShip) => RunExit(GuiShip, ieTpOutShip(GuiShip, GuiShip.currShip_c));

    public void BuyOutShip(cGuiShip GuiShip) => RunExit(GuiShip, ieBuyOutShip(GuiShip, GuiShip.currShip_c));

    public void DestroyShip(cGuiShip GuiShip, bool bWithoutEvent) => DestroyShip(GuiShip, GuiShip.currShip_c, bWithoutEvent);

    /// <summary>Ends the ship of that record, which an event may already have replaced in its view.</summary>
    public void DestroyShip(cGuiShip GuiShip, Ship_c wreck, bool bWithoutEvent) =>
        RunExit(GuiShip, ieDestroyShip(GuiShip, wreck, bWithoutEvent));

    public void OnlyTpOutShip(cGuiShip GuiShip) => RunExit(GuiShip, ieOnlyTpOutShip(GuiShip, GuiShip.currShip_c));

    public void OnlyTpInShip(cGuiShip GuiShip) => RunExit(GuiShip, ieOnlyTpInShip(GuiShip));

    /// <summary>After a death: an opponent without crew drops out of the fight, and the player without crew loses the run.</summary>
    public void CrewKilled(cGuiShip GuiShip)
    {
        Ship_c ship = GuiShip.currShip_c;
        if (RunEnded || ship.bCrewKilled || ship.aCrewmens.Any(crewman => crewman is { bInstalled: true, bKilled: false }))
            return;

        if (!GV.MultiCtl.isPlayerTeam(GuiShip))
        {
            GV.AddStats(eCondType.AllEnemyCrewKillCnt, 1);
            RunExit(GuiShip, ieCrewKilled(GuiShip, ship));
        }
        else if (GV.MultiCtl.isPlayerShip(GuiShip))
        {
            GV.AddStats(eCondType.AllCrewKilledCnt, 1);
            DoGameOver();
        }
    }

    /// <summary>This controller outlives the battle scene; an exit must not.</summary>
    void RunExit(cGuiShip view, IEnumerator<Wait> exit)
    {
        Run(WhileOnScreen());

        IEnumerator<Wait> WhileOnScreen()
        {
            while (view.IsAlive() && Battle.Screen is not null && !RunEnded && exit.MoveNext())
                yield return exit.Current;
        }
    }

    IEnumerator<Wait> ieTpOutShip(cGuiShip view, Ship_c ship)
    {
        RecallFrom(view);
        while (Battle.IsPaused)
            yield return PausePoll;
        if (IsLeaving(ship) || ship.bBuyOut || PlayerIsBreakingUp)
            yield break;

        ship.bTpOuting = true;
        ShowTeleport(view, eAudioType.Second);
        ShowFollowUp(view, view.MyShipString.ListEventTpout);
        while (Battle.IsPaused)
            yield return PausePoll;

        // The follow-up event may have called the ship back into the fight.
        if (ship.bTpOut || !ship.bActive)
        {
            RemoveShip(view, ship);
            RefreshEnemyArrays();
            if (ship.ShipTeam != PlayerTeam)
                GV.AddStats(eCondType.EnemyTpOutCnt, 1);
        }
        FinishOffIfBack(view, ship);
        yield return OneSecond;
        GV.vSave.CurrIdShip = GV.vSave.IdShip;
        yield return Wait.Seconds(3);
        view.goParticleTpOut.SetActive(false);
    }

    /// <summary>The ship stays where it is; what becomes of it is up to its follow-up event.</summary>
    IEnumerator<Wait> ieBuyOutShip(cGuiShip view, Ship_c ship)
    {
        if (IsLeaving(ship) || PlayerIsBreakingUp)
            yield break;
        ship.bBuyOuting = true;
        while (Battle.IsPaused)
            yield return PausePoll;

        ShowFollowUp(view, view.MyShipString.ListEventBuyout);
        while (Battle.IsPaused)
            yield return PausePoll;

        GV.vSave.CurrIdShip = GV.vSave.IdShip;
        foreach (cGuiShip shown in Views.Where(other => other.IsShown))
            shown.TpOut();
        RefreshEnemyArrays();
        GV.AddStats(eCondType.EnemyBuyOutCnt, 1);
        FinishOffIfBack(view, ship);
    }

    IEnumerator<Wait> ieCrewKilled(cGuiShip view, Ship_c ship)
    {
        if (ship.bTpOut || ship.bBuyOut || ship.bDestroyed)
            yield break;
        ship.bCrewKilled = true;
        ship.bActive = false;
        yield return OneSecond;

        CheckBoss(view, bCheckHP: false);

        // The phase that the loss ended may have brought another ship into the slot, whose crew is alive.
        if (view.currShip_c != ship)
            yield break;
        while (Battle.IsPaused)
            yield return PausePoll;
        ShowFollowUp(view, view.MyShipString.ListDeadCrew);
        while (Battle.IsPaused)
            yield return PausePoll;

        RefreshEnemyArrays();
        yield return OneSecond;
        GV.vSave.CurrIdShip = GV.vSave.IdShip;
    }

    IEnumerator<Wait> ieDestroyShip(cGuiShip view, Ship_c ship, bool bWithoutEvent)
    {
        // A boss's phase may already have put another ship in the view; then the wreck is gone from sight and only counts.
        bool inView = view.currShip_c == ship;
        bool hasFollowUps = !bWithoutEvent && ship.ShipTeam != PlayerTeam;
        ShipString row = inView ? view.MyShipString : GetShipStringByShipId(ship.ShipStrID) ?? view.MyShipString;
        int slot = view.GetIdx();
        if (inView)
        {
            RecallFrom(view);
            view.AudioCtl.Play(eAudioType.Second);
        }
        GV.GuiBattle.HideAction();
        while (Battle.IsPaused)
            yield return PausePoll;
        if (ship.bTpOuting && GV.MultiCtl.isPlayerShip(view))
            EscapeByAHair(view);
        if (IsLeaving(ship))
            yield break;

        ship.bDestroying = true;
        GV.vSave.CurrIdShip = slot;
        if (inView)
        {
            view.partExplosion.SetActive(true);
            view.partDebris.SetActive(true);
        }
        yield return Wait.Seconds(0.3f);
        if (view.currShip_c == ship)
            view.pCanvasGroup.Alpha = 0;
        yield return OneSecond;

        if (GV.MultiCtl.isPlayerShip(view))
        {
            yield return OneSecond;
            DoGameOver();
            yield break;
        }

        RemoveShip(view, ship);
        view.partExplosion.SetActive(false);
        GV.vSave.CurrIdShip = GV.vSave.IdShip;
        CountKill(row);
        if (hasFollowUps && BossShip is null)
            GV.EventsCtl.ResolveAndShow(GV.vSave.IdShip, row.ListDestroyed);
        RefreshEnemyArrays();
        while (Battle.IsPaused)
            yield return PausePoll;

        if (hasFollowUps && BossShip is null && !ship.bBuyOut)
            GV.EventsCtl.ResolveAndShow(GV.vSave.IdShip, aPlayersShips[GV.vSave.IdShip]?.EventEndID);
    }

    /// <summary>The flag stays set until the ship teleports in again, which keeps it from harm in between.</summary>
    IEnumerator<Wait> ieOnlyTpOutShip(cGuiShip view, Ship_c ship)
    {
        if (ship.bTpOuting)
            yield break;
        ship.bTpOuting = true;
        ShowTeleport(view, eAudioType.Second);
        yield return Wait.Seconds(0.8f);

        if (GV.MultiCtl.isPlayerShip(view))
        {
            view.SetActive(false);
        }
        else
        {
            RecallFrom(view);
            RemoveShip(view, ship);
        }
        yield return Wait.Seconds(2);
        view.goParticleTpOut.SetActive(false);
    }

    static IEnumerator<Wait> ieOnlyTpInShip(cGuiShip view)
    {
        ShowTeleport(view, eAudioType.First);
        yield return OneSecond;
        view.SetActive(true);
        yield return OneSecond;
        view.goParticleTpOut.SetActive(false);
        view.currShip_c.bTpOuting = false;
    }

    static bool IsLeaving(Ship_c ship) => ship.bTpOuting || ship.bBuyOuting || ship.bDestroying;

    /// <summary>Nobody shoots at a hull of 0, so a wreck that an answer sent back into the fight would stall it for ever.</summary>
    static void FinishOffIfBack(cGuiShip view, Ship_c ship)
    {
        if (ship.bActive)
            view.BreakUpIfWrecked();
    }

    /// <summary>A jumping ship cannot be destroyed. It keeps one point of hull, since as a wreck it could never be hurt again.</summary>
    static void EscapeByAHair(cGuiShip view)
    {
        view.currShip_c.bDestroyed = false;
        view.Hull.ChangeVal(-1);
    }

    /// <summary>The other ships fetch their boarders and droids from one that is about to go.</summary>
    static void RecallFrom(cGuiShip leaving)
    {
        foreach (cGuiShip other in Views.Where(other => other != leaving && other.IsShown))
        {
            other.TpOut();
            other.DroidsOut();
        }
    }

    static void ShowTeleport(cGuiShip view, eAudioType sound)
    {
        view.goParticleTpOut.SetActive(true);
        view.AudioTPCtl.Play(sound);
    }

    static void ShowFollowUp(cGuiShip view, string eventId)
    {
        GV.vSave.CurrIdShip = view.GetIdx();
        GV.EventsCtl.ResolveAndShow(view.GetIdx(), eventId);
    }

    /// <summary>Empties and hides the view, unless an event has put another ship there in the meantime.</summary>
    void RemoveShip(cGuiShip view, Ship_c ship)
    {
        if (view.currShip_c != ship)
            return;
        ReBuildShip(view, ship, bAI: true, bNeedBuild: false);
        view.SetActive(false);
    }

    void CountKill(ShipString row)
    {
        GV.AddStats(eCondType.EnemyShipKilledCnt, 1);
        MyTools.ArrAdd(GV.vSave.aShipKilledID, row.ShipID, bAddIfHaveNot: true);
        MyTools.ArrAdd(aShipKilledID, row.ShipID, bAddIfHaveNot: true);
    }
}
