/*
 * Sends a lone crewman around ships to check routes, arrival and the places he holds.
 * BuildWithOneCrewman rebuilds the player's ship for each ship tested, so lists of places have to
 * be read from PlayerShip after it. One test waits for each arrival, while the other keeps
 * changing the order before he gets there.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class WalkingTests
{
    /// <summary>Every place has a route to every other, and a crewman walks a shuffled tour of them all.</summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(5, int.MaxValue)]
    public void ACrewmanArrivesEverywhereOnEveryShip(int speed, int ships)
    {
        using var game = InRun();
        game.CloseEvents();
        game.SetSpeed(speed);
        // At normal speed the first seven ships are enough; int.MaxValue takes all that are left
        // after the filter.
        foreach (ShipString row in GV.ShipCtl.ShipsStaff.Values.Where(row => row.RaceType != eRaceType.Bg).Take(ships))
        {
            cGuiCrewmen walker = BuildWithOneCrewman(game, row.ShipID);
            List<cGuiBtnNode> places = [.. PlayerShip.aBays.SelectMany(bay => bay.Places).Select(place => place.BtnNode)];
            Assert.All(places, from => Assert.All(places.Where(to => to != from), to => Assert.NotNull(GV.CrewCtl.GetPath(from, to))));

            // The door joins after the check of routes, so only the walk covers it.
            places.Add(PlayerShip.aAllBays.First(bay => bay is { IsDoor: true, node_left: not null }).Places[0].BtnNode);
            MyTools.reshuffle(places);
            foreach (cGuiBtnNode place in places.Where(place => place != walker.CurrBtnNode))
            {
                Assert.True(walker.MoveTo(place), row.ShipID);
                game.RunUntil(() => walker.node == null && walker.CurrBtnNode == place, seconds: 30, $"arriving on {row.ShipID}");
                // Exactly one place may hold him, as its occupant or as the one expected; a place
                // he left without freeing it would make two.
                Assert.Same(place, Assert.Single(places, held => held.CurrentGuiCrewman == walker || held.TargetedGuiCrewman == walker));
            }
        }
    }

    [Fact]
    public void NewOrdersInMidStrideNeverStrandHim()
    {
        using var game = InRun();
        game.CloseEvents();
        foreach (string ship in (string[])[MenuScreen.DefaultShipID, "SHIP_BOSS_WARDEN"])
        {
            cGuiCrewmen walker = BuildWithOneCrewman(game, ship);
            List<cGuiBtnNode> places = [.. PlayerShip.aBays.SelectMany(bay => bay.Places).Select(place => place.BtnNode)];
            for (int round = 0; round < 12; round++)
            {
                for (int order = 0; order < 5; order++)
                {
                    walker.MoveTo(places[Rng.Range(0, places.Count)]);
                    // Between 1 and 89 frames pass, if the upper end is left out as in the choice
                    // of place above, so most orders can catch him on his way.
                    game.Frame(Rng.Range(1, 90));
                }
                game.RunUntil(() => walker.node == null, seconds: 30);
                // Only the last accepted order counts: he has to stand where he was heading, with
                // a single place reserved for him.
                Assert.Same(walker.TargetGuiBtn, walker.CurrBtnNode!.GuiBtn);
                Assert.Single(places, place => place.TargetedGuiCrewman == walker);
            }
        }
    }

    static cGuiCrewmen BuildWithOneCrewman(TestGame game, string shipId)
    {
        Ship_c ship = GV.ShipCtl.PreBuildShip(shipId, bAi: false);
        // Clearing from index 1 keeps only the first crewman, which the call of Single at the end
        // relies on.
        Array.Clear(ship.aCrewmens, 1, ship.aCrewmens.Length - 1);
        GV.ShipCtl.ReBuildShip(PlayerShip, ship, bAI: false);
        game.Frame(3);
        return PlayerShip.aCrewmens.Single();
    }
}
