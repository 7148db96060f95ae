namespace Gatewake.Engine.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    // A display smaller than the screens are drawn for: the largest window of their shape, centred, frame and all.
    [InlineData(0, 0, 1024, 768, 0, 0, 0, 0, /* gives */ 0, 96, 1024, 576)]
    [InlineData(0, 0, 1024, 768, 24, 1, 1, 1, /* gives */ 1, 108, 1022, 574)]
    // Beside a task bar, and on a second display to the right of the first.
    [InlineData(0, 40, 1366, 728, 0, 0, 0, 0, /* gives */ 43, 44, 1280, 720)]
    [InlineData(1920, 0, 800, 600, 30, 0, 0, 0, /* gives */ 1920, 90, 800, 450)]
    // Where the game's own size fits it is kept, in the middle.
    [InlineData(0, 0, 1920, 1080, 24, 1, 1, 1, /* gives */ 320, 191, 1280, 720)]
    public void A_new_window_lies_wholly_within_its_display(
        int x, int y, int width, int height, int top, int left, int bottom, int right,
        int expectedX, int expectedY, int expectedWidth, int expectedHeight)
    {
        var usable = new WindowBox(x, y, width, height);
        var frame = new WindowBorders(top, left, bottom, right);

        WindowBox window = WindowPlacement.Fit(usable, frame);

        Assert.Equal(new WindowBox(expectedX, expectedY, expectedWidth, expectedHeight), window);
        Assert.True(window.X - left >= x && window.X + window.Width + right <= x + width, "across");
        Assert.True(window.Y - top >= y && window.Y + window.Height + bottom <= y + height, "down");
    }
}
