/*
 * Checks that a picture marked Still is drawn in the right place when the window is resized and
 * when its own object is moved or mirrored. A sprite, half red and half blue, fills a layer above
 * the loading one, and colours are read from captured frames.
 */
using SkiaSharp;

namespace Gatewake.Game.Tests;

public class StillPictureTests
{
    /// <summary>Red on the left half, blue on the right.</summary>
    static byte[] HalfAndHalf()
    {
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, new SKRectI(32, 0, 64, 32));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    [Fact]
    public void AStillPictureFollowsTheWindowsSizeAndItsOwnPlace()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().File("sprites/halves.png", HalfAndHalf()));
        Image sky = Ui.Picture().Fill().Set(image => (image.Sprite, image.Still) = (GV.ModCtl.GetSprite("base_halves"), true));
        Ui.ScreenLayer("Sky", Layers.Loading + 1, sky).SetParent(null);

        // Takes fractions of the frame, so the same points can be asked for at either window size.
        SKColor At(float x, float y)
        {
            using SKBitmap frame = HeadlessHost.Capture();
            return frame.GetPixel((int)(x * frame.Width), (int)(y * frame.Height));
        }

        Assert.Equal((SKColors.Red, SKColors.Blue), (At(0.4f, 0.5f), At(0.6f, 0.5f)));
        Screen.Size = Screen.ReferenceSize / 2;
        Assert.Equal((SKColors.Red, SKColors.Blue), (At(0.4f, 0.5f), At(0.6f, 0.5f)));
        Screen.Size = Screen.ReferenceSize;
        // A quarter of the width moves the colour border from 0.5 to 0.75, so 0.6 turns red and
        // 0.85 stays blue.
        sky.Owner.LocalPosition += new Vector2(Screen.ReferenceSize.X / 4, 0);
        Assert.Equal((SKColors.Red, SKColors.Blue), (At(0.6f, 0.5f), At(0.85f, 0.5f)));
        // Mirroring swaps the halves about the moved centre at 0.75.
        sky.Owner.LocalScale = new(-1, 1);
        Assert.Equal((SKColors.Blue, SKColors.Red), (At(0.6f, 0.5f), At(0.85f, 0.5f)));
    }
}
