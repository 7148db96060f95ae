namespace Gatewake.Game;

/// <summary>Tells a projectile whose shield it has met; the collider's tag tells which layer.</summary>
public sealed class cGuiShield : Component
{
    public cGuiShip GuiShip = null!;
}
