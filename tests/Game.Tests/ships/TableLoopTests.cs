using Gatewake.Content;

namespace Gatewake.Game.Tests;

/// <summary>A loop of the game whose count a table gives is bounded where the row is read, or costs the same whatever it says.</summary>
public class TableLoopTests
{
    /// <summary>The base package's rows of a table whose first cells name them, with one column's cell replaced.</summary>
    static string[] BaseRows(string table, Func<string, bool> wanted, string column, string value)
    {
        using Package package = Package.Open("base.mod", BuiltInPackages.Load("base")!)!;
        string[] lines = package.ReadTable(table)!.Split('\n');
        int index = Array.IndexOf(lines[0].Split(';'), column);
        return [lines[0], .. lines[1..].Where(wanted).Select(line =>
        {
            string[] cells = line.Split(';');
            cells[index] = value;
            return string.Join(';', cells);
        })];
    }

    [Fact]
    public void AJammerOfTheLargestStrengthStrikesAHundredRoomsAtMost()
    {
        var jammers = new TestPackage().Table("Systems",
            BaseRows("Systems", line => line.Contains(";Jamming;"), "AUTO_USE_VALUE", $"{int.MaxValue}"));
        using TestGame game = TestGame.InBattle(skirmish: new()
        {
            Ship = "SHIP_VARMAGE_DISCOVERY",
            Content = jammers,
            Refit = ship => ship.aSystems[eSystemsType.Jamming]!.bInstalled = true,
        });
        cGuiShip player = TestGame.PlayerShip;
        Assert.Equal(ContentLimits.Jams.Most, player.GuiJammingSystem!.cSystemStr.AutoUseValue);
        int strikes = 0;
        foreach (cGuiSystem bay in player.aGuiShipEnemy.SelectMany(enemy => enemy.aAllBays))
            bay.Ion.OnChangeVal += _ => strikes++;

        player.Jamm();

        Assert.Equal(ContentLimits.Jams.Most, strikes);
        Assert.Contains(game.LogLines, line => line.Contains($"the number {int.MaxValue} in AUTO_USE_VALUE counts as 100"));
    }

    [Fact]
    public void ATraderStocksFromAListWhoseHeaviestEntryNamesNothingAsFromAnyOther()
    {
        var lists = new TestPackage().Table("Lists", "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY",
            $"base;LIST_HEAVY_WARES;;Y;{int.MaxValue}", "base;LIST_HEAVY_WARES;WEAPON_RIMU_HARPOON;Y;1");
        using TestGame game = TestGame.InBattle(skirmish: new() { Content = lists });
        cGuiShip trader = TestGame.ShipInSlot(1);
        trader.MyShipString.ListTradeWeapons = "LIST_HEAVY_WARES";

        // A limit past what the list holds: the draw ends with its one ware, rather than passing the entry without an id
        // one unit of its weight at a time.
        GV.ShipCtl.PrepareForTrade(trader, """TR <trade_type="Weapon" min="1000000" max="1000000"/>""");

        Assert.Equal(["WEAPON_RIMU_HARPOON"], trader.currShip_c.CargoStaff.OfType<Cargo_c>().Where(ware => ware.CargoType == eCargoType.Weapon).Select(ware => ware.CargoID));
    }
}
