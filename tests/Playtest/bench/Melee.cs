/*
 * Describes a four-ship skirmish and keeps it from burning out while its frames are timed. Sides
 * goes to TestGame.InBattle to start the battle; from then on KeepGoing runs before each frame,
 * and at intervals of the game clock it restores hulls and crews and stages a new fire or boarder.
 * The counts are taken from the live ships at each reading.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

/// <summary>A staged battle of four ships that never ends and always has droids, boarders and fires in it.</summary>
public sealed class Melee
{
    const int EndlessHull = 30;
    const float SecondsBetweenStirs = 2;

    double nextStir;

    public static Skirmish Sides => new()
    {
        Ship = "SHIP_MECHA_LATTICE",
        Others = [("SHIP_BUGZER_HIVE", 1), ("SHIP_DEVASTATOR_MAUL", 1), ("SHIP_MECHA_SENTRY", 0)],
    };

    public static IEnumerable<cGuiShip> Ships => Enumerable.Range(0, cShipCtl.SlotCount).Select(ShipInSlot);

    public static int Droids => Ships.Sum(ship => ship.aDroids.Count);

    public static int Boarders => Ships.Sum(ship => ship.aCrewmens.Count(man => IsAway(man)));

    public static int Fires => Ships.Sum(ship => ship.aBays.Count(IsBurning));

    /// <summary>Call before each frame.</summary>
    public void KeepGoing()
    {
        // Most calls end here: the work is done once in two seconds of game time, and nextStir
        // starts at 0, so the first call does it at once.
        if (Clock.Time < nextStir) return;
        nextStir = Clock.Time + SecondsBetweenStirs;
        BattleScreen.bAi = true;
        foreach (cGuiShip ship in Ships)
        {
            ship.Hull.Init(true, EndlessHull, EndlessHull);
            ship.aCrewmens.ForEach(man => man.aParamCtl[eParamType.Hp].SetFullVal());
            if (!ship.aBays.Exists(IsBurning)) Rng.Pick(ship.aBays).aParamCtl[eParamType.Fire].ChangeVal(-50);
            // A null place, with no free button in the bay picked, leaves the ship without a
            // boarder until the next stir picks again.
            if (!ship.aCrewmens.Exists(IsAway)
                && Rng.Pick(Rng.Pick(ship.aGuiShipEnemy).aBays).GetFreeBtn(ship, true) is { } place)
            {
                ship.aCrewmens[^1].TpTo(place.BtnNode);
            }
        }
    }

    /// <summary>
    /// A man who stands on no node counts as not away.
    /// </summary>
    static bool IsAway(cGuiCrewmen man) => man.CurrBtnNode is { } node && node.Bay.GuiShip != man.StartGuiShip;

    static bool IsBurning(cGuiSystem bay) => bay.aParamCtl[eParamType.Fire].GetCurrVal() > 0;
}
