namespace Gatewake.Game;

/// <summary>One entry of a list on screen: its icon button and the action button beside it.</summary>
public sealed class cGuiBtnsHolder : Component
{
    public cGuiBtn btnBase = null!, btnAction = null!;
    public AlphaGroup _CanvasGroup = null!;
    /// <summary>A weapon entry's swap panel and the choices in it.</summary>
    public SceneObject goChangeWeapon = null!;
    public List<cGuiBtn> aWeaponsForChange = [];
}
