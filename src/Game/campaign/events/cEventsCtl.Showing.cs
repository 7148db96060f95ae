/*
 * Fills the event window from one event's rows and acts on the button that the player presses.
 * onShowEvent lays out the head and the choices, and Offer leaves on each button a copy of its
 * choice with the next event already decided. onSelectEvent reads that copy back, so the window
 * must have been filled first; it then either requests the follow-up or ends the encounter. The
 * tactical pause set on showing lasts until CloseEvent lifts it.
 */
namespace Gatewake.Game;

// Shows an event in the window and carries out the player's answer.
public partial class cEventsCtl
{
    /// <summary>Shows an event to the local player. Both ids are head keys.</summary>
    public void ShowEvent(string EventID, string? MasterEventID, bool bFirstInit) =>
        GV.MultiCtl.SetShowEvent(GV.vSave.IdShip, EventID, MasterEventID ?? "", bFirstInit);

    /// <summary>Resolves an event or list id and shows the result as a follow-up; false when it resolves to nothing.</summary>
    public bool ResolveAndShow(int IdShip, string? sEventID)
    {
        Gate_c resolved = DecodeEventTree(sEventID);
        if (resolved.GateID == "")
            return false;

        onShowEvent(IdShip, EventString.HeadKey(resolved.GateID), EventString.HeadKey(resolved.MasterGateID), false);
        return true;
    }

    /// <param name="IdShip">The ship slot whose conditions decide which choices are offered.</param>
    /// <param name="bFirstInit">A new encounter begins, rather than the present one going on.</param>
    public void onShowEvent(int IdShip, string EventID, string? MasterEventID, bool bFirstInit)
    {
        GV.GuiBattle.isTacticalPause = true;
        GuiEvents.Init();
        PreparePrizes(aGuiPrizeEvent, "");

        List<cGuiBtn> buttons = GuiEvents.lstGuiBtn;
        // Both the count and the index of the next free button. A choice that cannot be afforded
        // does not raise it: with A and C affordable and B not, A takes button 0 and C overwrites
        // B on button 1.
        int offered = 0;
        foreach (EventString row in GetElementsByEventID(EventID))
        {
            if (row.EventType == eEventType.EventHead)
                ShowHead(row, MasterEventID, bFirstInit);
            else if (offered < buttons.Count && IsChoiceFor(row, IdShip) && Offer(row, buttons[offered]))
                offered++;
        }

        // PressedAnswer skips hidden buttons, so without this row no key would lead on.
        if (offered == 0)
            Offer(new EventString { LangText = GV.LangCtl.GetLang("Continue") }, buttons[0]);
        GuiEvents.Open();
    }

    public void onSelectEvent(int IdShip, int EventIdx)
    {
        // Closed first, since closing after the answer could hide a follow-up shown meanwhile.
        GuiEvents.Close();
        cGuiBtn button = GuiEvents.lstGuiBtn[EventIdx];
        EventString answer = button.Str1!;
        if (answer.EventToJumpID == "")
        {
            CloseEvent(answer, button);
        }
        else
        {
            Accept(answer, button);
            ShowEvent(EventString.HeadKey(answer.EventToJumpID), null, false);
        }

        // The local still holds the picked row, even if a follow-up has refilled the button by
        // now.
        if (answer.EventType == eEventType.Choice)
            CountAnswer(answer);
        GV.ModCtl.CheckMusic();
    }

    void ShowHead(EventString head, string? masterKey, bool bFirstInit)
    {
        // Recorded under the head's own id, before the master is laid under it. MayHappen reads
        // the per-run list to keep the event out of later draws.
        MyTools.ArrAdd(GV.vSave.aEndedEvents, head.EventID, true);
        if (head.bOncePerRun)
            MyTools.ArrAdd(GV.vSave.aEndedPerRunEvents, head.EventID, true);

        EventString shown = OnMaster(head, masterKey);
        KeepFollowUp(shown);
        RestartStars();
        if (bFirstInit)
            currBG = null;
        if (shown.BgID != "")
            SetBg(shown.BgID);
        GV.ShipCtl.InitShipsToEvent(shown, bFirstInit, false);
        if (shown.PlanetID != "")
            SetPlanet(shown.PlanetID);

        GuiEvents.teEventDesc.Text = ReplaceSpecNames(shown.LangText);
        CheckReward(shown, null, null);
        ShowPrizes(aGuiPrizeEvent);
        GV.GuiBattle.btnShop.SetActive(shown.bShowBtnShop && !GV.ShipCtl.bIsBattle);
        GV.ShipCtl.ResetSystemsSkill();
    }

    /// <summary>The head laid over the event that jumped to it, which thus supplies whatever the head leaves empty.</summary>
    EventString OnMaster(EventString head, string? masterKey)
    {
        if (string.IsNullOrEmpty(masterKey) || masterKey == head.Key || GetEventStrByEventID(masterKey) is not { } master)
            return head;

        // Merge changes the row it is called on, so without the copy the master's row in
        // EventStaff would stay altered for later showings.
        EventString merged = master.Clone();
        merged.Merge(head);
        return merged;
    }

    static bool IsChoiceFor(EventString row, int IdShip) =>
        row.EventType == eEventType.Choice && GV.CondCtl.CheckCondNew(row.ConditionID, IdShip, row);

    /// <summary>Puts a choice on a button, with its next event and its prizes already drawn.</summary>
    /// <returns>False, leaving the button hidden, when the player cannot afford the choice.</returns>
    bool Offer(EventString choice, cGuiBtn button)
    {
        button.btnCaption.Text = ReplaceSpecNames(choice.LangText);
        button.btnCaption.Color = MyTools.hexToColor(choice.ColorID);
        // The drawn jump goes into a copy; in the catalogue's row it would replace the list, and
        // later showings would no longer draw from it.
        button.Str1 = choice.Clone();
        if (choice.EventToJumpID != "")
            button.Str1.EventToJumpID = DecodeEventTree(choice.EventToJumpID).GateID;
        CheckReward(choice, button.aGuiPrizeChoice, null);

        bool affordable = button.aGuiPrizeChoice.All(slot => CanAfford(slot.UnPackedPrize));
        button.SetActive(affordable);
        return affordable;
    }

    /// <summary>
    /// An empty slot, a gain and other prize types pass. A PriseMin of -30 asks for at least 30 in
    /// the bar: 30 passes, 29 does not.
    /// </summary>
    static bool CanAfford(PriseStr? prize) =>
        prize is not { PriseType: eCondType.JunksCnt or eCondType.PlatanCnt, PriseMin: < 0 }
        || prize.ResourceBar!.GetCurrVal() >= -prize.PriseMin;

    void CloseEvent(EventString answer, cGuiBtn button)
    {
        GV.ShipCtl.CrewKilled(GV.MultiCtl.MyShip);
        GV.ShipCtl.InitShipsToEvent(answer, false, true);
        // Prizes are withheld if the run has ended by now, yet achievements are checked either
        // way; the steps after that resume play.
        if (!GV.ShipCtl.RunEnded)
            Accept(answer, button);
        GV.AchievmentsCtl.CheckAchievments(GV.vSave.IdShip);
        if (GV.ShipCtl.RunEnded)
            return;

        GV.GuiBattle.isTacticalPause = false;
        GV.GuiBattle.CheckBattleStatus();
        GV.ShipCtl.ResetSystemsSkill();
        GV.GuiBattle.SetHotkeys();
        GV.TutorialCtl.CheckNextStep("120");
        GV.TutorialCtl.CheckNextStep("065");
        GV.TutorialCtl.CheckNextStep("001");
        if (GV.ShipCtl.BossShip is { } boss)
            GV.ShipCtl.CheckBoss(boss, true);
    }

    /// <summary>
    /// Hands over the slots that Offer filled, so the prizes are those drawn for the button.
    /// </summary>
    void Accept(EventString answer, cGuiBtn button)
    {
        KeepFollowUp(answer);
        CheckReward(answer, null, button.aGuiPrizeChoice);
    }

    /// <summary>
    /// A row that names no follow-up leaves the ship's earlier one in place, so the head's survives
    /// unless the answer brings its own. An empty ship slot is skipped.
    /// </summary>
    static void KeepFollowUp(EventString row)
    {
        if (row.EventEndID != "" && GV.ShipCtl.aPlayersShips[GV.vSave.IdShip] is { } ship)
            ship.EventEndID = row.EventEndID;
    }

    static void CountAnswer(EventString choice)
    {
        if (choice.ConditionID.Contains(nameof(eCondType.CrewRace)))
            GV.AddStats(eCondType.CrewAnswerCnt, 1);
        if (choice.ConditionID.Contains(nameof(eCondType.SystemLvl)))
            GV.AddStats(eCondType.SystemAnswerCnt, 1);
        if (choice.EventID.Contains("BUYOUT", StringComparison.OrdinalIgnoreCase))
            GV.AddStats(eCondType.BribeCnt, 1);
    }
}
