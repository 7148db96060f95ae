namespace Gatewake.Game;

// The two end screens of a run.
public sealed partial class cShipCtl
{
    const string NoEndingText = " ... .... . .... . - .. .";
    const int LostRunScoreDivisor = 2;

    cGuiBattle? endedOn;

    /// <summary>The end screen is up: nothing may lift the pause or end the run again.</summary>
    public bool RunEnded => endedOn.IsAlive();

    /// <summary>Wins the run with that end event, or with the campaign's own when none is given.</summary>
    public void DoGameWin(string? pCompaighEventEndID) => EndRun(
        string.IsNullOrEmpty(pCompaighEventEndID) ? GV.GuiBattle.cCompaignString.CompaighEventEndID : pCompaighEventEndID,
        won: true);

    public void DoGameOver() => EndRun(GV.GuiBattle.cCompaignString.CompaighEventFailedID, won: false);

    void EndRun(string eventId, bool won)
    {
        if (RunEnded)
            return;
        cGuiBattle battle = endedOn = GV.GuiBattle;
        GV.EventsCtl.GuiEvents.SetActive(false);
        // Time goes on behind the inventory, which would otherwise follow the player into the start menu.
        GV.GuiInv.guiInv.SetActive(false);
        GV.TutorialCtl.DisableTutorial(true);
        if (!won)
            GV.vSaveGlobal.ScoreDiv = LostRunScoreDivisor;

        TellEnding(eventId, payPrizes: won);
        battle.teYourRank.Text = battle.CalcScore().ToString();
        battle.teTitleGameOver.Text = GV.LangCtl.GetLang(won ? "YouWin" : "GameOver");
        if (GV.vSaveGlobal.bMultiplayer)
            GV.vSaveGlobal.bGameOverMulti = true;
        else
            GV.vSaveGlobal.bGameOverSingle = true;
        battle.SaveRun();

        battle.goGameOver.SetActive(true);
        battle.isTacticalPause = true;
        StopRoutines();
        GV.HotkeyCtl.FillBtnsCtl([battle.btnGameOverOk], false);
    }

    static void TellEnding(string eventId, bool payPrizes)
    {
        Label text = GV.GuiBattle.teGameOver;
        if (eventId == "")
        {
            text.Text = NoEndingText;
            return;
        }

        cEventsCtl events = GV.EventsCtl;
        string key = EventString.HeadKey(events.CheckEventJump(GV.ListsCtl.GetElement(eventId)));
        foreach (EventString head in events.GetElementsByEventID(key).Where(row => row.EventType == eEventType.EventHead))
        {
            text.Text = events.ReplaceSpecNames(head.LangText);
            if (!payPrizes || head.CondPrize == "")
                continue;
            events.PreparePrizes(events.aGuiPrizeEvent, head.CondPrize);
            events.GivePrizes(events.aGuiPrizeEvent);
            GV.AchievmentsCtl.CheckAchievments(GV.vSave.IdShip);
        }
    }
}
