/*
 * Plays the start of one run with the rimu mod enabled. It first checks that the mod's event is
 * listed and offers the harpoon answer, then that the harpoon wounds an enemy without a line
 * reaching the log.
 */
using Gatewake.Content;

namespace Gatewake.Game.Tests;

public class RimuTests
{
    [Fact]
    public void TheExampleModsShipFliesAndItsHarpoonOpensAnAnswerAndFiresWithoutAnimations()
    {
        using var game = TestGame.AtMenu();
        game.EnableMod("rimu", BuiltInPackages.Load("rimu")!);
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        game.ChooseShip("SHIP_RIMU");
        Assert.Empty(TestGame.ScreenProblems());
        game.StartRun();
        game.CloseEvents();

        Assert.Contains("EVENT_RIMU_KELP", GV.ListsCtl.GetListElementsByListID("LIST_EVENTS_SIMPLE").Items);
        GV.EventsCtl.ShowEvent(EventString.HeadKey("EVENT_RIMU_KELP"), null, true);
        Assert.StartsWith("(Harpoon gun)", TestGame.Answers[1].btnCaption.Text);

        GV.EventsCtl.ShowEvent(EventString.HeadKey("EVENT_RIMU_POACHER"), null, true);
        game.Frame(2);
        game.CloseEvents();
        cParamCtl hull = TestGame.ShipInSlot(1).aParamCtl[eParamType.Hp];
        // The hull is read before the order is given, so a drop below this value can only come
        // later; the 90 seconds bound the wait.
        int whole = hull.GetCurrVal();
        game.Run(seconds: 1);
        game.Order(TestGame.ShipInSlot(1).GuiWeaponSystem!.Places[0], eActionsType.Droid1);
        game.RunUntil(() => hull.GetCurrVal() < whole, seconds: 90);
        Assert.Empty(game.LogLines);
    }
}
