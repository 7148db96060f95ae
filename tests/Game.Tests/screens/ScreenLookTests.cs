/*
 * Walks through the statistics, settings, inventory and shop in two languages and gathers what
 * ScreenProblems reports after each click. The hold is first filled with every weapon, cube, droid
 * and crewman in the loaded tables, so that each one's description is shown. Problems go into one
 * set that is checked at the end, so a failure lists them all at once.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

/// <summary>No missing text or picture, and no text that overflows, with everything that the base package has to show.</summary>
public class ScreenLookTests
{
    /// <summary>
    /// The language goes into the stored profile and takes effect through the restart, so every
    /// screen is built in it from the start.
    /// </summary>
    static TestGame InLanguage(eLang language) => AtMenu().Prepared(game =>
    {
        GV.vSaveGlobal.LangType = language.Name();
        GV.SL.SaveGlobal();
        game.Restart();
    });

    static IEnumerable<string> Problems(string screen) => ScreenProblems().Where(problem => problem.Contains($"/{screen}/"));

    static void StowEverything(Ship_c ship)
    {
        // Weapons and cubes sit in two tables but share a row type, so the row itself tells which
        // kind of cargo it becomes.
        foreach (WeaponString row in GV.WeaponCtl.WeaponStaff.Values.Concat(GV.WeaponCtl.CubiesStaff.Values))
            ship.Stow(row.WeaponType == eWeaponType.Cube ? eCargoType.Cube : eCargoType.Weapon, row.WeaponID);
        foreach (DroidString row in GV.DroidCtl.DroidStaff.Values)
            ship.Stow(eCargoType.Droid, row.DroidID);
        foreach (CrewString row in GV.CrewCtl.CrewStaff.Values)
            ship.Stow(eCargoType.Crewmen, row.CrewmenID, "Gwen u dra chi thas");
    }

    [Theory]
    [InlineData(eLang.EN)]
    [InlineData(eLang.RU)]
    public void EveryPageAndEveryItemLooksFinished(eLang language)
    {
        using var game = InLanguage(language);
        HashSet<string> problems = [];
        // The first argument is the screen whose problems count, and the rest are buttons.
        // Problems are read after every click, since a later page replaces the one before.
        void Visit(string screen, params string[] buttons)
        {
            foreach (string button in buttons)
            {
                game.Click(button);
                problems.UnionWith(Problems(screen));
            }
        }

        Visit("Statistics", "Statistics", "StatsAchievements", "StatsClose");
        Visit("Settings", "Settings", "SettingsClose");
        game.OpenNewGame();
        game.StartRun();
        game.CloseEvents();
        game.Click(GV.GuiBattle.btnEsc);
        Visit("Settings", "SettingsMarks", "SettingsUpcoming", "SettingsGeneral", "SettingsClose");

        // The shop opened below needs a trader at hand.
        Market.MeetTrader(game);
        StowEverything(Market.Ship);
        foreach (Action open in (Action[])[game.OpenInventory, game.OpenShop])
        {
            open();
            foreach (cGuiBtn tab in InventoryButtons(eBtnInvType.Tab))
            {
                game.Click(tab);
                foreach (cGuiBtn entry in InHold.Concat(OnSale).Concat(SlotsOnBoard))
                {
                    game.Click(entry);
                    problems.UnionWith(Problems("Inventory"));
                }
            }
            // Leaves without keeping any change, so the shop starts from the same full hold as the
            // inventory did.
            game.Click("Rollback");
        }
        Assert.Empty(problems);
    }
}
