/*
 * Lays a frame over the chosen cell and steps through its animation on the fixed clock. Init must
 * come first, as it loads the animation and hides the marker.
 */
namespace Gatewake.Game;

/// <summary>The animated frame around the destination picked on a map.</summary>
public sealed class MapMarker : Component
{
    const float SecondsPerFrame = 1;

    public Image Frame = null!;

    arrAnimString? animation;
    float currSpdTime;

    public void Init(string animationList)
    {
        GV.CrewCtl.FillArr(animationList, out animation);
        GV.CrewCtl.SetNextArr(animation, Frame);
        SetActive(false);
    }

    /// <summary>Null hides the marker.</summary>
    public void ShowOn(cGuiBtn? cell)
    {
        SetActive(cell is not null);
        if (cell is not null)
            Owner.Position = cell.trBody.Position;
    }

    protected override void OnFixedStep()
    {
        // The step is added after this test, and any time beyond the second is dropped by the
        // reset.
        if (currSpdTime >= SecondsPerFrame)
        {
            GV.CrewCtl.SetNextArr(animation, Frame);
            currSpdTime = 0;
        }
        currSpdTime += Clock.FixedStep;
    }
}
