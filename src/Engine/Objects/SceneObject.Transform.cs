namespace Gatewake.Engine;

// Y points up and angles are degrees, counter-clockwise. Under a screen canvas "world" means that canvas's units.
public sealed partial class SceneObject
{
    Matrix3x2 worldMatrix;
    bool worldIsStale = true;

    /// <summary>Where the pivot lies, measured from the anchor.</summary>
    public Vector2 LocalPosition { get; set => Move(ref field, value); }

    /// <summary>A negative component mirrors the object and all under it.</summary>
    public Vector2 LocalScale { get; set => Move(ref field, value); } = Vector2.One;

    public float LocalRotation { get; set => Move(ref field, value); }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    /// <summary>The turn as seen on screen. A mirrored object stays mirrored along its own, turned, axis.</summary>
    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + (Parent.IsMirrored ? -LocalRotation : LocalRotation);
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * (Parent.IsMirrored ? -1 : 1);
    }

    /// <summary>The product of all local scales from the top, with their signs.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0) LocalScale = value / above;
        }
    }

    public bool IsMirrored => WorldMatrix.GetDeterminant() < 0;

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldIsStale) UpdateWorldMatrix();
            return ref worldMatrix;
        }
    }

    /// <summary>Rises whenever the world matrix has been worked out anew or the rectangle has changed.</summary>
    internal int ShapeVersion { get; private set; }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    void UpdateWorldMatrix()
    {
        var local = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        local.Translation = AnchorPoint + LocalPosition;
        worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        worldIsStale = false;
        ShapeVersion++;
    }

    void Move<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value)) return;
        stored = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        // Everything under a stale object is stale already.
        if (worldIsStale) return;
        worldIsStale = true;
        foreach (var child in children) child.MarkMoved();
    }
}
