/*
 * Sets up a run beside a trader with fixed prices, and gives tests short ways to fill a hold and
 * to read holds and money. Open builds on the Content tables: it meets the trader, sets the money,
 * empties both holds and stocks the trader, in that order. The properties read the game's static
 * state on each use, so they follow a restart or a newly met ship.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

/// <summary>A run that opens beside a trader, with gear whose prices the tests know.</summary>
static class Market
{
    public const string Crewman = "CREW_PIRATE";

    public static Ship_c Ship => GV.MultiCtl.MyShip.currShip_c;

    /// <summary>
    /// Holds a ship once MeetTrader has run; before that, slot 1 may be empty and the read would
    /// throw.
    /// </summary>
    public static Ship_c Trader => GV.ShipInSlot(1)!.currShip_c;

    public static Price Money => new(Stock(eParamType.Junks), Stock(eParamType.Substance));

    /// <summary>
    /// Prices and powers here are worked into the tests' expected sums. T_GUN needs 1 power and
    /// T_CANNON 7 against T_DRONE's 2, so the drone can carry the first but not the second.
    /// </summary>
    static TestPackage Content => TestGame.ContentWith(new() { Content = Quiet(), Others = [(Arena.Target, 1)] })
        .Table("Weapons",
            "ID_MOD;ENABLED;ID_WEAPON;WEAPON_TYPE;BULLET_ID;POWER;BUY;BUY_SUBSTANCE;SELL;SELL_SUBSTANCE;RELOAD_SPD;IMG_WEAPON;l_EN",
            "base;Y;T_GUN;Bullet;T_SHOT;1;20;2;9;1;50;gun_laser;[Gun]Light",
            "base;Y;T_CANNON;Bullet;T_SHOT;7;45;0;21;0;50;gun_heavy;[Cannon]Heavy",
            "base;Y;T_CUBE;Cube;;0;15;1;;;;cube_fire;[Cube]Fits all")
        .Table("Bullets", "ID_MOD;ENABLED;ID_BULLET;ID_BULLET_TYPE", "base;Y;T_SHOT;Blaster")
        .Table("Droids",
            "ID_MOD;ID_DROID;DROID_TYPE;HP;POWER;BUY;SELL;START_COST;START_COST_SUBSTANCE;IMG_DROID;IMG_DROID_OFF;l_EN",
            "base;T_DRONE;Attaker;5;2;30;14;6;1;droid_attacker;droidoff_attacker;[Drone]Flies")
        .Table("AUGs",
            "ID_MOD;ENABLED;ID_AUG;ID_CUBE;ID_BULLET_TYPE;ID_SYSTEM_TYPE;ID_AUG_TYPE;AUG_LVL;INSTALL;INSTALL_SUBSTANCE;IMG_AUG;l_EN",
            "base;Y;T_HOT;T_CUBE;All;;Fire;1;7;1;aug_fire;[Hot]Burns",
            "base;Y;T_STURDY;T_CUBE;;All;Resist;1;8;2;aug_shield;[Sturdy]Lasts");

    /// <summary>The player has 500 scrap, 50 substance and an empty hold; the trader stocks one thing of each kind.</summary>
    public static TestGame Open(int seed = 1) => TestGame.InRun(seed, Content).Prepared(game =>
    {
        // Comes first, because the trader's hold can be cleared and stocked only once his ship is
        // there.
        MeetTrader(game);
        SetMoney(500, 50);
        Array.Clear(Ship.CargoStaff);
        Array.Clear(Trader.CargoStaff);
        Trader.Stow(eCargoType.Weapon, "T_GUN").Stow(eCargoType.Droid, "T_DRONE").Stow(eCargoType.Cube, "T_CUBE")
            .Stow(eCargoType.Crewmen, Crewman, "Flint").Stow(eCargoType.Systems, Ship.aSystems[eSystemsType.Psy]!.SystemID!);
        Ship.aSystems[eSystemsType.Droids]!.bInstalled = true;
        game.OpenInventory();
        game.Click("Accept");
    });

    public static void MeetTrader(TestGame game)
    {
        // Events already open are closed first, so that the stall is the one that the last call
        // closes.
        game.CloseEvents();
        GV.EventsCtl.ResolveAndShow(0, "EVENT_TINKER_STALL");
        game.Run(seconds: 2);
        game.CloseEvents();
    }

    public static void SetMoney(int junks, int substance)
    {
        SetStock(eParamType.Junks, junks);
        SetStock(eParamType.Substance, substance);
    }

    /// <summary>
    /// Adds straight to the hold without any payment, and returns the ship so that calls can be
    /// chained. A count of 0 adds nothing.
    /// </summary>
    public static Ship_c Stow(this Ship_c ship, eCargoType kind, string id, string? name = null, int count = 1)
    {
        for (int i = 0; i < count; i++)
            MyTools.CargoArrAdd(ship.CargoStaff, id, kind, name);
        return ship;
    }

    /// <summary>
    /// Takes the first of several equal entries and throws if there is none, so a missing item
    /// fails the test at this point.
    /// </summary>
    public static cGuiBtn Holding(this List<cGuiBtn> entries, string id) =>
        entries.First(entry => entry.currCargo_c?.CargoID == id);

    /// <summary>
    /// Free places are skipped, so after a gap an index in this list is no longer the index in
    /// CargoStaff.
    /// </summary>
    public static List<string> Cargo(this Ship_c ship) =>
        [.. ship.CargoStaff.Where(item => !MyTools.IsFree(item)).Select(item => item!.CargoID)];
}
