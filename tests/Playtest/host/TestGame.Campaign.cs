using Gatewake.Engine;

namespace Gatewake.Playtest;

// The way through the menus, the event window and the maps.
public sealed partial class TestGame
{
    const int MostAnswersInARow = 30;

    public static cGuiOptions OptionsScreen => Scenes.FindAll<cGuiOptions>().Single();

    public static bool EventIsOpen => GV.EventsCtl.GuiEvents.IsOpen;

    public static string EventText => GV.EventsCtl.GuiEvents.teEventDesc.Text;

    /// <summary>The answers on offer, in their order.</summary>
    public static List<cGuiBtn> Answers => GV.EventsCtl.GuiEvents.lstGuiBtn.FindAll(button => button.Owner.ActiveInHierarchy);

    /// <summary>The gates that the open gate map lets the player pick.</summary>
    public static List<cGuiBtn> GatesInReach => GV.SectorMapCtl.lstMapBtn
        .FindAll(button => !button.bDisable && button.BtnGate.GateEvent != "" && button.BtnGate != GV.SectorMapCtl.GetCurrGate());

    /// <summary>The unvisited sectors that the open quadrant map lets the player pick.</summary>
    public static List<cGuiBtn> SectorsInReach =>
        GV.QuadMapCtl.lstMapBtn.FindAll(button => !button.bDisable && button.BtnSector is { bDisabled: false, bFinished: false });

    /// <summary>A new run of the player's-choice campaign, with its opening event on screen.</summary>
    public static TestGame InRun(
        int seed = 1, TestPackage? content = null, eCampagnType type = eCampagnType.Free, PlatformKind platform = default) =>
        AtMenu(seed, content, platform).Prepared(game =>
        {
            game.OpenNewGame();
            game.ChooseCampaign(CompaignString.PlayerSelectID);
            while (GV.vSave.GameCompType != type) game.Click("OptionType");
            game.StartRun();
        });

    public void OpenNewGame() => OpenOptions("NewGame");

    public void OpenOptions(string menuButton)
    {
        Click(menuButton);
        RunUntil(() => GV.GameStatus == eGameStatus.SceneOptions);
        Run(seconds: 0.5f);
    }

    public void ChooseCampaign(string campaignId)
    {
        Click("ChooseCampaign");
        Click(OptionsScreen.aCompaignBtn.First(button => button.currCompaignString!.CompaignID == campaignId));
        Click("Choose");
    }

    public void ChooseShip(string shipId)
    {
        Click("ChooseShip");
        Click(GV.ShipCtl.GetShipStringByShipId(shipId)!.RaceType.Name());
        Click(OptionsScreen.aShipsBtn.First(button => button.currShipString!.ShipID == shipId));
        Click("Choose");
    }

    public void StartRun()
    {
        Click("StartRun");
        WaitForRun();
    }

    public void ContinueRun()
    {
        Click("Continue");
        WaitForRun();
    }

    public void WaitForRun()
    {
        RunUntil(() => GV.GameStatus == eGameStatus.SceneBattle);
        Run(seconds: 0.5f);
        WaitForArrival();
    }

    /// <param name="number">From 1, as the window counts.</param>
    public void Answer(int number = 1) => Click(Answers[number - 1]);

    /// <summary>Gives the first answer until the window stays shut.</summary>
    public void CloseEvents()
    {
        for (int answered = 0; EventIsOpen; answered++)
        {
            if (answered == MostAnswersInARow) throw Failure($"the events do not end: {EventText}");
            Answer();
        }
    }

    /// <summary>Opens the gate map or, on the last gate of a sector, the quadrant map.</summary>
    public void OpenMap()
    {
        RunUntil(() => CanReach(GV.GuiBattle.btnMap) && !GV.GuiBattle.btnMap.bDisable, seconds: 120);
        Click(GV.GuiBattle.btnMap);
    }

    public void JumpTo(cGuiBtn gate)
    {
        Click(gate);
        Click(GV.SectorMapCtl.BtnOk);
        WaitForArrival();
    }

    public void EnterSector(cGuiBtn sector)
    {
        Click(sector);
        Click(GV.QuadMapCtl.BtnOk);
        WaitForArrival();
    }

    void WaitForArrival()
    {
        RunUntil(() => !GV.SectorMapCtl.bUnderWay || GV.ShipCtl.RunEnded);
        Frame(2);
    }
}
