namespace Gatewake.Game;

/// <summary>What a collider is, to the crewman or projectile that touches it.</summary>
public static class Tags
{
    public const string Bay = "Bay";
    public const string Droid = "Droid";
    public const string Shield = "Shield";

    /// <summary>The reflector or absorber.</summary>
    public const string Shield2 = "Shield2";

    /// <summary>The masking field.</summary>
    public const string ShieldNoise = "ShieldNoise";
}
