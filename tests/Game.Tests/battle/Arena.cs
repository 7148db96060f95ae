/*
 * Sets up battles whose course a test can foresee, and reads their results. Sparring starts the
 * battle, with Armed to choose the player's weapons, FireOnce shoots one volley, and the small
 * helpers read hull, health, counters and positions. They work on the running game's static state,
 * so a battle must be started first.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

/// <summary>Fights that go no further than the test takes them.</summary>
static class Arena
{
    public const string Target = "SHIP_TUTORIAL_TARGET";
    public const int StoutHull = 200;

    public static cGuiShip Enemy => ShipInSlot(1);

    public static IEnumerable<string> LoggedLines => GV.LogCtl.aLogString.Select(line => line.EventID);

    public static List<cGuiBullet> ShotsInFlight => Scenes.FindAll<cGuiBullet>().FindAll(shot => shot.IsRunning);

    /// <summary>A battle whose enemies neither shoot, nor dodge, nor break up, and whose volleys leave nothing to luck.</summary>
    public static TestGame Sparring(Skirmish? skirmish = null, string enemy = Target, int seed = 1)
    {
        // Others is replaced whatever the given skirmish holds, so there is one enemy ship.
        TestGame game = InBattle(seed, (skirmish ?? new Skirmish()) with { Others = [(enemy, 1)] });
        Enemy.Hull.Init(true, StoutHull, StoutHull);
        Enemy.SetEvasion(0);
        // Turrets without a bullet are passed over.
        foreach (cGuiDroid turret in PlayerShip.aDroidsFixed.Where(turret => turret.cBulletString.BulletID != ""))
            (turret.cWeaponString.FreeShotChance, turret.cBulletString.DMGChance) = (-1, 100);
        Enemy.aDroidsFixed.Concat(Enemy.aDroids).ToList().ForEach(droid => droid.cWeaponString = Unloaded(droid.cWeaponString));
        return game;
    }

    /// <summary>The default ship with just these weapons.</summary>
    public static Skirmish Armed(params string[] weapons) => new()
    {
        Refit = ship =>
        {
            // With two weapons given, turrets 0 and 1 get them and the rest are uninstalled with
            // no weapon; weapons beyond the last turret are ignored.
            foreach ((int index, Droid_c? turret) in ship.aDroidFixed.Index())
                (turret!.bInstalled, turret.WeaponID) = (index < weapons.Length, weapons.ElementAtOrDefault(index));
        },
    };

    /// <summary>
    /// Zero is set as a start value of -1000, other values as they are.
    /// </summary>
    public static void SetEvasion(this cGuiShip ship, int evasion) =>
        ship.aParamCtl[eParamType.Evade].Set(bar => (bar.cParam.StartMaxVal, bar.cParam.MaxValMin) = (evasion == 0 ? -1000 : evasion, 0))
            .InitLight(true, true);

    public static int HullLost(this cGuiShip ship) => ship.Hull.GetNotEnoughVal();

    public static int Health(this cGuiCrewmen crewman) => crewman.aParamCtl[eParamType.Hp].GetCurrVal();

    public static int Count(eCondType counter) => GV.vSave.aStats[counter];

    public static bool IsIn(this cGuiCrewmen crewman, cGuiSystem? bay) => crewman.CurrBtnNode?.Bay == bay && crewman.node == null;

    /// <summary>Waits for the first turret's reload, aims it from the menu and sees one volley land.</summary>
    public static void FireOnce(this TestGame game, cGuiBtn place)
    {
        cGuiDroid turret = PlayerShip.aDroidsFixed[0];
        game.RunUntil(() => turret.Reload.GetCoef() >= 1, seconds: 40);
        game.Order(place, eActionsType.Droid1);
        // ShootStarting is awaited too, since no shot is in flight before the first one leaves.
        game.RunUntil(() => !turret.ShootStarting && ShotsInFlight.Count == 0);
        turret.ResetDroid();
    }

    /// <summary>
    /// Keeps the weapon's ID but builds it from a row that has no other column.
    /// </summary>
    static WeaponString Unloaded(WeaponString weapon) => new(new RowCells(weapon.WeaponID, ["ID_WEAPON"]));
}
