namespace Gatewake.Game;

/// <summary>An explosion on a bay: it plays one animation and goes back to its pool. The tactical pause does not hold it.</summary>
public sealed class cGuiExpl : Component
{
    public Image cExplImg = null!;
    public cDestroyAfter DestroyAfter = null!;

    /// <summary>The package's animation of that name, if it has any frames.</summary>
    public static AnimString? FindAnimation(string name) =>
        GV.ModCtl.aAnimSprites.GetValueOrDefault(name) is { aSpr.Count: > 0 } animation ? animation : null;

    /// <summary>Shows each frame once, at the size of the first, and then nothing.</summary>
    public static IEnumerable<Wait> Play(AnimString? animation, Image image, float frameSeconds)
    {
        if (animation == null)
            yield break;
        image.Owner.Size = animation.aSpr[0].Size;
        foreach (Sprite frame in animation.aSpr)
        {
            image.Sprite = frame;
            yield return Wait.Seconds(frameSeconds);
        }
        image.Sprite = Sprite.Clear;
    }

    /// <param name="AnimSpd">Seconds a frame.</param>
    public void ShowExpl(AnimString? cExplAnim, float AnimSpd) => Run(ieShowExpl(cExplAnim, AnimSpd));

    IEnumerator<Wait> ieShowExpl(AnimString? cExplAnim, float AnimSpd)
    {
        foreach (Wait frame in Play(cExplAnim, cExplImg, AnimSpd))
            yield return frame;
        DestroyAfter.DestrAfter(0);
    }
}
