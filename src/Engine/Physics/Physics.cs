/*
 * Finds contacts once per fixed step, in two calls with the movement between them: BeginStep lets
 * swept sensors note where they start, and ReportContacts works from where they end up. It sorts
 * the sensors by left edge, tests each collider against a short run of them, and calls components
 * only when all tests are done. OverlapCircle reads the collider list directly, outside that
 * cycle.
 */
namespace Gatewake.Engine;

/// <summary>Finds which sensors touch which colliders. Nothing is pushed or bounced.</summary>
public static class Physics
{
    static readonly List<Collider> Colliders = [];
    static readonly List<Sensor> Sensors = [];
    /// <summary>
    /// A copy to walk while reporting, because a callback may switch sensors on or off and so
    /// change Sensors.
    /// </summary>
    static readonly List<Sensor> Reporting = [];

    // The sensors from left to right. Each collider is tested only against the run that shares its stretch of x.
    static Sensor[] byLeftEdge = [];
    static float[] leftEdges = [];
    static long lives;

    /// <summary>Fills the list with the colliders that a circle touches, in the order they were switched on.</summary>
    public static void OverlapCircle(Vector2 center, float radius, List<Collider> found)
    {
        found.Clear();
        var bounds = Rect.Around(center, new(radius));
        foreach (var collider in Colliders)
        {
            if (!collider.Bounds.Overlaps(bounds)) continue;
            var nearest = Vector2.Clamp(center, collider.Bounds.Min, collider.Bounds.Max);
            // The distance to the bounds rules out circles near a corner before the exact test,
            // which equal end points turn into one for a standing circle.
            if (Vector2.Distance(nearest, center) <= radius && collider.Touches(center, center, radius, out _))
            {
                found.Add(collider);
            }
        }
    }

    internal static long Add(Collider collider)
    {
        Colliders.Add(collider);
        return ++lives;
    }

    internal static void Add(Sensor sensor) => Sensors.Add(sensor);

    internal static void Remove(Collider collider) => Colliders.Remove(collider);

    internal static void Remove(Sensor sensor) => Sensors.Remove(sensor);

    internal static void BeginStep()
    {
        foreach (var sensor in Sensors) sensor.BeginStep();
    }

    internal static void ReportContacts()
    {
        if (Sensors.Count == 0) return;
        float widest = SortSensors();
        var edges = leftEdges.AsSpan(0, Sensors.Count);
        foreach (var collider in Colliders)
        {
            var bounds = collider.Bounds;
            // No sensor further left than the widest width can reach the collider. With a widest
            // of 2 and a collider from 10 to 13, only left edges from 8 to 13 are tried.
            for (int i = FirstAtOrAfter(edges, bounds.Min.X - widest); i < edges.Length && edges[i] <= bounds.Max.X; i++)
            {
                if (byLeftEdge[i].Bounds.Overlaps(bounds)) byLeftEdge[i].Test(collider);
            }
        }

        Array.Clear(byLeftEdge);
        Reporting.AddRange(Sensors);
        foreach (var sensor in Reporting) sensor.ReportNewContacts();
        Reporting.Clear();
    }

    /// <returns>The width of the widest sensor.</returns>
    static float SortSensors()
    {
        if (byLeftEdge.Length < Sensors.Count)
        {
            (byLeftEdge, leftEdges) = (new Sensor[Sensors.Count * 2], new float[Sensors.Count * 2]);
        }
        float widest = 0;
        for (int i = 0; i < Sensors.Count; i++)
        {
            var sensor = byLeftEdge[i] = Sensors[i];
            // Must come before Bounds is read, since it works them out for this step.
            sensor.BeginSearch();
            leftEdges[i] = sensor.Bounds.Min.X;
            widest = Math.Max(widest, sensor.Bounds.Size.X);
        }

        Array.Sort(leftEdges, byLeftEdge, 0, Sensors.Count);
        return widest;
    }

    static int FirstAtOrAfter(ReadOnlySpan<float> sorted, float x)
    {
        // Edges before low are below x, those from high on are not. So 1, 4, 4, 9 with x = 4 gives
        // index 1, the first of the equals.
        int low = 0, high = sorted.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (sorted[middle] < x) low = middle + 1;
            else high = middle;
        }

        return low;
    }
}
