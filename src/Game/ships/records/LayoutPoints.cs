namespace Gatewake.Game;

/// <summary>Where the bay grid's origin lies in the ship view.</summary>
public sealed class StartPoint_c
{
    public float PozX, PozY;
}

public sealed class SpritePoint_c
{
    public float PozX, PozY, ScaleX = 1, ScaleY = 1;
}

public sealed class ShieldPoint_c
{
    public float PozX, PozY, ScaleX, ScaleY;
}

public sealed class EmblemaPoint_c
{
    public float PozX, PozY, ScaleX = 1, ScaleY = 1;
}
