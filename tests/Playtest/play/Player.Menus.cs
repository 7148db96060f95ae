/*
 * Brings the player from the start menu into a run with the wanted setup, and now and then out of
 * it again. Move calls UseStartMenu or UseOptionsScreen once per move; each takes one step and
 * judges the game's state afresh at the next move. Start notes the number of the run in
 * ownGameNum, by which CanGoOn tells his own run from any other. After a break or a relaunch the
 * same path leads him back to it through Continue.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// Into a run, out of it for a break, and back.
public sealed partial class Player
{
    // The odds per move. Jumps take few moves, and get their share of the breaks by shorter odds.
    const int MovesBetweenBreaks = 4000, MovesBetweenBreaksInJumps = 400;

    /// <summary>The run that he set up himself; any other that he finds in progress he gives up.</summary>
    int ownGameNum = -1;

    void UseStartMenu()
    {
        look("menu");
        if (GV.vSaveGlobal.LangType != setup.Language.Name())
        {
            // The settings stay open after the click on the language. Move closes them at the next
            // move, and then the language is compared again.
            Click("Settings");
            Click(GV.GuiSettings.GuiBtnLang);
        }
        else
        {
            Click(CanGoOn ? "Continue" : "NewGame");
        }
    }

    bool CanGoOn => MenuScreen.CanContinue && GV.vSave.currCompaign == setup.Campaign && GV.vSaveGlobal.GameNum == ownGameNum;

    void UseOptionsScreen()
    {
        cGuiOptions screen = OptionsScreen;
        look("options");
        bool inAPicker = screen.goShipsScrollView.ActiveSelf || screen.goCompaignScrollView.ActiveSelf;
        // Windows are closed before anything is chosen, because a move that was cut short can
        // leave one open.
        if (inAPicker || GV.OptionsStatus == eOptionsStatus.InitMods)
            Click("Cancel");
        else if (screen.goTuning.ActiveSelf)
            Click("Done");
        else if (GV.OptionsStatus != eOptionsStatus.InitSingle)
            return;
        else if (CanGoOn)
            Click(screen.btnBack);
        else if (GV.vSave.currCompaign != setup.Campaign)
            ChooseCampaign(screen);
        else if (GV.vSaveGlobal.aShipListID[0] != setup.Ship)
            ChooseShip(screen);
        else if (screen.goThisParamsCanSelect.ActiveSelf && WrongOption(GV.vSave) is { } option)
            Click(option);
        else
            Start(screen);
    }

    /// <summary>
    /// Names the first option that differs. One click per move turns it, and the draft is read
    /// again before the next click.
    /// </summary>
    string? WrongOption(Save_c draft) =>
        draft.GameCompType != setup.Type ? "OptionType"
        : draft.GameStage != setup.Stage ? "OptionStage"
        : draft.GameSize != setup.Size ? "OptionSize"
        : draft.bUseMoral != setup.Morale ? "OptionMorale"
        : draft.bUseStress != setup.Stress ? "OptionStress"
        : null;

    void ChooseCampaign(cGuiOptions screen)
    {
        Click("ChooseCampaign");
        Click(screen.aCompaignBtn.Find(button => button.currCompaignString!.CompaignID == setup.Campaign));
        look("campaigns");
        Click(screen.CompaignBtnOk);
    }

    void ChooseShip(cGuiOptions screen)
    {
        Click("ChooseShip");
        Click(GV.ShipCtl.GetShipStringByShipId(setup.Ship)!.RaceType.Name());
        Click(screen.aShipsBtn.Find(button => button.currShipString!.ShipID == setup.Ship));
        look("ships");
        Click(screen.ShipBtnOk);
    }

    void Start(cGuiOptions screen)
    {
        // Set before the click, because Click throws once the scene has changed and a line after
        // it would be skipped. With GameNum at 7 he expects his run to be 8.
        ownGameNum = GV.vSaveGlobal.GameNum + 1;
        Click(screen.btnStart);
    }

    bool WantsABreak() => dice.OneIn(GV.SectorMapCtl.bUnderWay ? MovesBetweenBreaksInJumps : MovesBetweenBreaks);

    void TakeABreak()
    {
        if (dice.OneIn(2))
            Relaunch();
        else
            GoToMenu();
    }

    void Relaunch()
    {
        game.Quit();
        game.Launch();
    }

    void GoToMenu()
    {
        Press(Key.Escape);
        look("pause");
        Click(GV.GuiSettings.GuiBtnMain);
    }

    void LeaveTheEndScreen()
    {
        look("end");
        Click(BattleScreen.btnGameOverOk);
    }
}
