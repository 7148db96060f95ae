namespace Gatewake.Game;

/// <summary>One element of a background string: an effect behind the ships, which may also be a hazard.</summary>
public sealed class BG_c
{
    const string CountdownKey = "count_down";
    const string TypeKey = "bg_type";

    public readonly eBgType BgType;

    /// <summary>The start speed of drifting stars and rings.</summary>
    public readonly float SpeedX;
    public readonly string? Color1;
    public readonly int RotateZ;

    /// <summary>Seconds between two strikes of the hazard.</summary>
    public readonly float Countdown;

    /// <summary>The interval written, in seconds, where it was shorter than the game allows and another serves.</summary>
    public readonly float? RaisedFrom;

    /// <exception cref="ContentException">The type names no member.</exception>
    public BG_c(string cString)
    {
        var element = new Markup(cString);
        BgType = element.Enum<eBgType>(TypeKey);
        SpeedX = element.Float("speed") / 1000;
        Color1 = element.Text("color1");
        RotateZ = element.Int("rotate_z");

        // A hazard type sets its own interval, which overrides one written before it.
        float? own = BgType switch { eBgType.Protostar => 60, eBgType.MeteorStorm => 20, eBgType.NebulaStorm => 40, _ => null };
        bool writtenLast = cString.LastIndexOf(CountdownKey + "=") > cString.LastIndexOf(TypeKey + "=");
        Countdown = own is { } seconds && !writtenLast ? seconds : element.Int(CountdownKey, 100) / 10f;
        if (Countdown < ContentLimits.ShortestHazardInterval)
            (RaisedFrom, Countdown) = (Countdown, own ?? ContentLimits.ShortestHazardInterval);
    }
}

/// <summary>One element of a planet string.</summary>
public sealed class Planet_c
{
    public const int AnyRotation = -1;

    /// <summary>Both 0 means anywhere.</summary>
    public readonly float PozX, PozY;
    public readonly float ScaleX, ScaleY;

    /// <summary>A list id, or the name of a sprite of the base package.</summary>
    public readonly string SpriteName;
    public readonly int RotateZ;

    public Planet_c(string cString)
    {
        var element = new Markup(cString);
        (PozX, PozY) = (element.Float("pos_x"), element.Float("pos_y"));
        (ScaleX, ScaleY) = (element.Float("scale_x", 1), element.Float("scale_y", 1));
        SpriteName = element.Text("planet") ?? "";
        RotateZ = element.Int("rotate_z");
    }
}
