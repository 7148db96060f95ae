namespace Gatewake.Engine;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> MainCameras = [];

    /// <summary>The main camera that was enabled last.</summary>
    public static Camera? Main => MainCameras.Count > 0 ? MainCameras[^1] : null;

    public bool IsMain { get; init; }

    /// <summary>World units from the centre to the top edge of a 16:9 window.</summary>
    public float Zoom { get; set; } = 5;

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Owner.Position) * Matrix3x2.CreateScale(Screen.ReferenceSize.Y / (2 * Zoom)) * Screen.View;

    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        Matrix3x2.Invert(View, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Owner.Position;

    protected internal override void OnEnable()
    {
        if (IsMain) MainCameras.Add(this);
    }

    protected internal override void OnDisable() => MainCameras.Remove(this);
}
