/*
 * Checks that parts of the battle drawn through Flattened pictures match live drawing, and that a
 * ship's plate stays pictured while nothing moves. Both tests advance and draw the battle for
 * twice Pictures.HeldStillAfter frames with one renderer before they look at the pictures.
 */
using SkiaSharp;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class BattlePictureTests
{
    [Fact]
    public void TheShipsAndTheHudDrawnAsPicturesLookAsDrawnOneByOneAlsoInTheFrameAfterAChange()
    {
        using var game = InBattle(skirmish: new()
        {
            Ship = "SHIP_BOSS_WARDEN",
            Others = [("SHIP_BOSS_WARDEN", 1), ("SHIP_BOSS_BROODMOTHER", 1), ("SHIP_TRADER_BAZAAR", 0)],
        });
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Pictures.HeldStillAfter; frame++)
        {
            game.Frame();
            renderer.Capture().Dispose();
        }

        List<Flattened> pictures = [.. Scenes.Loaded.SelectMany(scene => scene.Root.GetAllInChildren<Flattened>())];
        // A picture must exist both on a canvas without a camera and on one with a camera;
        // otherwise the comparison below could pass with nothing pictured.
        Assert.Contains(pictures, picture => picture.Pictured > 0 && picture.Owner.GetInParents<Canvas>()?.Camera == null);
        Assert.Contains(pictures, picture => picture.Pictured > 0 && picture.Owner.GetInParents<Canvas>()?.Camera != null);

        // The hull's gauge and the stock's figures are in the HUD, the plate and rooms on the field; the view moves to the
        // player's ship.
        PlayerShip.Hull.ChangeVal(-10);
        PlayerShip.aParamCtl[eParamType.Junks].ChangeVal(37);
        game.Click("ViewUpLeft");
        game.Frame();
        // Null stands for no difference between the renderer's frame and a live drawing.
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    [Fact]
    public void AShipsPlateIsPicturedWhileTheBattleHoldsStill()
    {
        using var game = InBattle(skirmish: new() { Ship = "SHIP_MECHA_LATTICE", Others = [("SHIP_BUGZER_HIVE", 1)] });
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Pictures.HeldStillAfter; frame++)
        {
            game.Frame();
            renderer.Capture().Dispose();
        }

        var enemy = ShipInSlot(1);
        // Single throws unless exactly one picture is left besides the one on trShipDodge, so
        // another Flattened on the ship would need a narrower filter.
        var plate = enemy.Owner.GetAllInChildren<Flattened>().Single(picture => picture.Owner != enemy.trShipDodge);
        Assert.True(plate.Pictured > 0, "the plate is made again in every frame");
    }
}
