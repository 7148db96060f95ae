namespace Gatewake.Game;

/// <summary>Where the origin of the bay grid lies in the ship view.</summary>
public sealed class StartPoint_c(string cell)
{
    public float PozX = new Markup(cell).Float("pos_x");
    public float PozY = new Markup(cell).Float("pos_y");
}

/// <summary>Where a picture lies in the ship view, and at what scale.</summary>
public abstract class PicturePoint(Markup element, float defaultScale)
{
    public float PozX = element.Float("pos_x");
    public float PozY = element.Float("pos_y");
    public float ScaleX = element.Float("scale_x", defaultScale);
    public float ScaleY = element.Float("scale_y", defaultScale);
}

/// <summary>The anchor of the hull picture.</summary>
public sealed class SpritePoint_c(string cell) : PicturePoint(new Markup(cell), defaultScale: 1);

/// <summary>The anchor of the shields. Without a scale they have no size.</summary>
public sealed class ShieldPoint_c(string cell) : PicturePoint(new Markup(cell), defaultScale: 0);

/// <summary>The anchor of the emblem, which keeps its native size whatever the scale.</summary>
public sealed class EmblemaPoint_c(string cell) : PicturePoint(new Markup(cell), defaultScale: 1);
