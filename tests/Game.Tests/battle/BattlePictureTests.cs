using SkiaSharp;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class BattlePictureTests
{
    /// <summary>
    /// A picture laid over the window rounds the blend of its smoothed edges a little differently from the graphics one by one.
    /// </summary>
    const int MostOff = 16, Slightly = 3;

    /// <summary>Of the window's pixels, the share that may be slightly off.</summary>
    const double MostSlightlyOff = 0.001;

    [Fact]
    public void TheShipsAndTheHudDrawnAsPicturesLookAsDrawnOneByOneAlsoInTheFrameAfterAChange()
    {
        using var game = InBattle(skirmish: new()
        {
            Ship = "SHIP_BOSS_WARDEN",
            Others = [("SHIP_BOSS_WARDEN", 1), ("SHIP_BOSS_BROODMOTHER", 1), ("SHIP_TRADER_BAZAAR", 0)],
        });
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Flattened.SteadyFrames; frame++)
        {
            game.Frame();
            renderer.Capture().Dispose();
        }

        List<Flattened> pictures = [.. Scenes.Loaded.SelectMany(scene => scene.Root.GetAllInChildren<Flattened>())];
        Assert.Contains(pictures, picture => picture.Pictured > 0 && picture.Owner.GetInParents<Canvas>()?.Camera == null);
        Assert.Contains(pictures, picture => picture.Pictured > 0 && picture.Owner.GetInParents<Canvas>()?.Camera != null);


        // The hull's gauge and the stock's figures are in the HUD, the plate and rooms on the field; the view moves to the
        // player's ship.
        PlayerShip.Hull.ChangeVal(-10);
        PlayerShip.aParamCtl[eParamType.Junks].ChangeVal(37);
        game.Click("ViewUpLeft");
        game.Frame();
        using var shown = renderer.Capture();
        foreach (var picture in pictures) picture.Enabled = false;
        using var expected = renderer.Capture();
        (int worst, int slightlyOff) = Compare(expected, shown);
        Assert.True(worst <= MostOff, $"a pixel {worst} off");
        Assert.True(slightlyOff <= MostSlightlyOff * shown.Width * shown.Height, $"{slightlyOff} pixels off");
    }

    [Fact]
    public void AShipsPlateIsPicturedWhileTheBattleHoldsStill()
    {
        using var game = InBattle(skirmish: new() { Ship = "SHIP_MECHA_LATTICE", Others = [("SHIP_BUGZER_HIVE", 1)] });
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Flattened.SteadyFrames; frame++)
        {
            game.Frame();
            renderer.Capture().Dispose();
        }

        var enemy = ShipInSlot(1);
        var plate = enemy.Owner.GetAllInChildren<Flattened>().Single(picture => picture.Owner != enemy.trShipDodge);
        Assert.True(plate.Pictured > 0, "the plate is made again in every frame");
    }

    static (int Worst, int SlightlyOff) Compare(SKBitmap expected, SKBitmap shown)
    {
        (int worst, int slightlyOff) = (0, 0);
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                SKColor a = expected.GetPixel(x, y), b = shown.GetPixel(x, y);
                int difference = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                worst = Math.Max(worst, difference);
                if (difference > Slightly) slightlyOff++;
            }
        }

        return (worst, slightlyOff);
    }
}
