/*
 * Declares the fields and entry points through which other code reaches the inventory, settings
 * and statistics components. Init publishes an inventory or settings instance in GV, replacing the
 * one set before.
 */
namespace Gatewake.Game;

// The surface of the screens while they are being built.
public sealed partial class cGuiInv : Component
{
    public SceneObject guiInv = null!;
    public List<cGuiBtn> lstGuiBtn = [];
    public cGuiBtn TabWeaponGuiBtn = null!, TabDroidGuiBtn = null!, TabCrewGuiBtn = null!;
    public cGuiBtn ActionBtn = null!, OkBtn = null!, CancelBtn = null!;
    public int iBuyCnt, iSellCnt;
    public void Init() => GV.GuiInv = this;
    public void ShowInv(bool bShow, eStoreType pStoreType, cGuiShip? showShip) { }
    public void SwitchTab(cGuiBtn pGuiBtn) { }
}
public sealed partial class cGuiSettings : Component
{
    /// <summary>
    /// Null until SettingsScreen.Build assigns the modal; the null! only quiets the compiler.
    /// </summary>
    public SceneObject guiSettings = null!;
    public void Init() => GV.GuiSettings = this;
    public void ShowSettings(bool bShow, bool bInGame, List<cGuiBtn>? aGuiBtnPrev) { }
}
public sealed partial class cGuiStats : Component
{
    public void ShowStats(bool bShow, bool bInGame, List<cGuiBtn>? aGuiBtnPrev) { }
}
