/*
 * Checks the HSVRange effect, which shifts the hue of those colours of a picture that lie inside a
 * window of hues. The first test looks at its numbers alone. The others put a plain swatch on a
 * layer above the loading screen, capture a frame and read the pixel at its centre, so they cover
 * the whole way from SetPercent to the screen.
 */
using SkiaSharp;

namespace Gatewake.Game.Tests;

public class RecolourTests
{
    [Fact]
    public void ParametersAreClampedAndPackedIntoBytes()
    {
        var effect = new HSVRange { hue = 0.7f, targetMaxHue = -1 };
        Assert.Equal((0.5f, 0f), (effect.hue, effect.targetMaxHue));
        // A share of 1 becomes 255, so the three values take a byte each: 51, 102 and 255. The
        // largest sum, 16,777,215, is still exact in a float.
        Assert.Equal(51 + (102 << 8) + (255 << 16), HSVRange.PackToFloat(0.2f, 0.4f, 1));
    }

    /// <summary>
    /// A shift of 33 percent is 118.8 degrees, so red lands just short of pure green, which the
    /// tolerance of 12 allows for. Blue lies at 67 percent, outside the window of 0 to 10, and grey
    /// has no hue to shift.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", true, "#00FF00")]
    [InlineData("#0000FF", true, "#0000FF")]
    [InlineData("#808080", true, "#808080")]
    [InlineData("#FF0000", false, "#FF0000")]
    public void OnlyHuesInsideTheWindowAreShifted(string painted, bool enabled, string shown)
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Sprite("swatch", 8, 8, SKColor.Parse(painted)));
        var effect = new HSVRange { Enabled = enabled };
        Image image = Ui.Picture(200, 200).With(effect);
        image.Sprite = GV.ModCtl.GetSprite("base_swatch");
        effect.SetPercent(min: 0, max: 10, hue: 33, saturation: 0, brightness: 0);
        Ui.ScreenLayer("Swatch", Layers.Loading + 1, image).SetParent(null);

        using SKBitmap frame = HeadlessHost.Capture();
        SKColor actual = frame.GetPixel(frame.Width / 2, frame.Height / 2), expected = SKColor.Parse(shown);
        var error = new Vector3(actual.Red - expected.Red, actual.Green - expected.Green, actual.Blue - expected.Blue);
        Assert.InRange(error.Length(), 0, 12);
    }

    [Fact]
    public void NewColoursAndAnotherPictureAreShownInTheNextFrame()
    {
        using var game = TestGame.AtMenu(content: new TestPackage()
            .Sprite("red", 8, 8, SKColor.Parse("#FF0000")).Sprite("yellow", 8, 8, SKColor.Parse("#FFFF00")));
        var effect = new HSVRange();
        Image image = Ui.Picture(200, 200).With(effect);
        image.Sprite = GV.ModCtl.GetSprite("base_red");
        Ui.ScreenLayer("Swatch", Layers.Loading + 1, image).SetParent(null);

        // Each call captures a new frame, so a change that is not picked up at once fails the
        // check after it.
        SKColor Centre()
        {
            using SKBitmap frame = HeadlessHost.Capture();
            return frame.GetPixel(frame.Width / 2, frame.Height / 2);
        }

        // The window reaches to 20 because yellow, used last, lies at about 17 percent.
        effect.SetPercent(min: 0, max: 20, hue: 33, saturation: 0, brightness: 0);
        Assert.True(Centre() is { Red: < 60, Green: > 200 }, $"{Centre()}");
        effect.SetPercent(min: 0, max: 20, hue: -33, saturation: 0, brightness: 0);
        Assert.True(Centre() is { Green: < 60, Blue: > 200 }, $"{Centre()}");
        image.Sprite = GV.ModCtl.GetSprite("base_yellow");
        Assert.True(Centre() is { Red: > 200, Green: < 60, Blue: > 200 }, $"{Centre()}");
    }
}
