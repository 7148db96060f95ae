namespace Gatewake.Engine;

/// <summary>
/// A layer of the picture: everything under it is drawn in tree order, and layers by rising sorting order. With a camera it
/// lies in the world; without one it covers the screen. Inside another canvas it shares that one's space and only lifts its
/// objects to its own order, out of any clipping. Objects under no canvas lie in the world of the main camera.
/// </summary>
public sealed class Canvas(int sortingOrder = 0) : Component
{
    /// <summary>The layer of objects that are under no canvas.</summary>
    public const int LooseObjectsOrder = 50;

    static readonly List<Canvas> Running = [];

    public int SortingOrder { get; set; } = sortingOrder;
    public Camera? Camera { get; set; }

    internal static List<Canvas> InDrawingOrder()
    {
        // An insertion sort: stable, and next to free on a list that is nearly always in order already.
        for (int i = 1; i < Running.Count; i++)
        {
            for (int j = i; j > 0 && Running[j - 1].SortingOrder > Running[j].SortingOrder; j--)
            {
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
            }
        }

        return Running;
    }

    /// <summary>From the world space of an object to window pixels.</summary>
    internal static Matrix3x2 ViewOf(SceneObject item)
    {
        bool underCanvas = false;
        for (var o = item; o != null; o = o.Parent)
        {
            if (o.Canvas?.Camera is { } camera) return camera.View;
            underCanvas |= o.Canvas != null;
        }

        return underCanvas ? Screen.View : Camera.Main?.View ?? Screen.View;
    }

    internal void FitToScreen()
    {
        if (Camera == null && Owner.Parent?.GetInParents<Canvas>() == null) Owner.Size = Screen.SizeInUnits;
    }

    protected internal override void OnEnable()
    {
        Running.Add(this);
        FitToScreen();
    }

    protected internal override void OnDisable() => Running.Remove(this);
}

/// <summary>Fades everything under its object.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>The pointer goes through the group. Transparency alone does not let it.</summary>
    public bool IgnoresPointer { get; set; }
}
