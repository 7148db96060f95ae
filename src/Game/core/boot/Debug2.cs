namespace Gatewake.Game;

/// <summary>The splash log: each line replaces the splash text and advances the splash slider and pictures.</summary>
public static class Debug2
{
    const float ProgressPerLine = 0.05f;

    public static void Log(string sLog)
    {
        if (GV.BgCtl.OrNull() is not { } root)
            return;
        if (root.slSplashSlider.Owner.ActiveInHierarchy)
        {
            root.slSplashSlider.Value += ProgressPerLine;
            int pictures = root.aSpaslImage.Length;
            root.aSpaslImage[Math.Min((int)(root.slSplashSlider.Value * pictures), pictures - 1)].SetActive(true);
        }
        root.teSplashText.Text = sLog;
    }
}
