namespace Gatewake.Engine;

public enum ColliderShape
{
    Box,
    Ellipse,
}

/// <summary>
/// An area that <see cref="Sensor"/>s notice. It is centred on its object's rectangle and turns and scales with it.
/// </summary>
public sealed class Collider : Component
{
    Rect bounds;
    int boundsVersion = -1;

    public ColliderShape Shape { get; init; }

    /// <summary>In the object's own units. Null follows the object's rectangle, and so its picture.</summary>
    public Vector2? Size
    {
        get;
        set => (field, boundsVersion) = (value, -1);
    }

    public string Tag => Owner.Tag;

    /// <summary>New with each switching on, which is how an old contact comes to be reported again.</summary>
    internal long Life { get; private set; }

    Rect Area => Rect.Around(Owner.Rect.Center, (Size ?? Owner.Size) / 2);

    internal Rect Bounds
    {
        get
        {
            ref readonly var world = ref Owner.WorldMatrix;
            if (boundsVersion != Owner.ShapeVersion) (bounds, boundsVersion) = (Area.Transform(world), Owner.ShapeVersion);
            return bounds;
        }
    }

    protected internal override void OnEnable() => Life = Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);

    /// <summary>Whether a circle moving in a line touches the area, and at which fraction of its way it first does.</summary>
    internal bool Touches(Vector2 from, Vector2 to, float radius, out float when)
    {
        when = 0;
        ref readonly var world = ref Owner.WorldMatrix;
        var area = Area;
        if (area.Size.X <= 0 || area.Size.Y <= 0 || !Matrix3x2.Invert(world, out var inverse)) return false;

        // In the space where the area, grown by the radius, is the unit square or the unit circle, the circle is a point.
        var scale = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        var reach = area.Size / 2 + new Vector2(radius) / scale;
        var start = (Vector2.Transform(from, inverse) - area.Center) / reach;
        var way = (Vector2.Transform(to, inverse) - area.Center) / reach - start;
        return Shape == ColliderShape.Box ? CrossesSquare(start, way, out when) : CrossesCircle(start, way, out when);
    }

    static bool CrossesSquare(Vector2 start, Vector2 way, out float enter)
    {
        enter = 0;
        float leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            if (way[axis] == 0)
            {
                if (Math.Abs(start[axis]) > 1) return false;
                continue;
            }

            float a = (-1 - start[axis]) / way[axis], b = (1 - start[axis]) / way[axis];
            enter = Math.Max(enter, Math.Min(a, b));
            leave = Math.Min(leave, Math.Max(a, b));
        }

        return enter <= leave;
    }

    static bool CrossesCircle(Vector2 start, Vector2 way, out float enter)
    {
        enter = 0;
        float outside = start.LengthSquared() - 1;
        if (outside <= 0) return true;
        float length = way.LengthSquared(), along = Vector2.Dot(start, way);
        float discriminant = along * along - length * outside;
        if (along >= 0 || discriminant < 0) return false;
        enter = (-along - MathF.Sqrt(discriminant)) / length;
        return enter <= 1;
    }
}
