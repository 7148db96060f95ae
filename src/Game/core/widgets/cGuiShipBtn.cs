namespace Gatewake.Game;

/// <summary>A button that stands for a ship: its hull, or its slot on the battle screen.</summary>
public sealed class cGuiShipBtn : cGuiBtn
{
    public cGuiShip GuiShip = null!;
}
