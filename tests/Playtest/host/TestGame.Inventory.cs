namespace Gatewake.Playtest;

// The way through the inventory and the shop.
public sealed partial class TestGame
{
    public static List<cGuiBtn> SlotsOnBoard => InventoryButtons(eBtnInvType.Slot);

    public static List<cGuiBtn> InHold => InventoryButtons(eBtnInvType.Cargo);

    public static List<cGuiBtn> OnSale => InventoryButtons(eBtnInvType.Shop);

    /// <summary>The buttons of one role that the open inventory shows.</summary>
    public static List<cGuiBtn> InventoryButtons(eBtnInvType role) =>
        GV.GuiInv.lstGuiBtn.FindAll(button => button.BtnInvType == role && button.Owner.ActiveInHierarchy);

    public void OpenInventory() => OpenWith(GV.GuiBattle.btnInv);

    public void OpenShop() => OpenWith(GV.GuiBattle.btnShop);

    public void OpenTab(eCargoType kind) => Click(InventoryButtons(eBtnInvType.Tab).Single(tab => tab.CargoType == kind));

    /// <summary>Marks an entry and presses the action button.</summary>
    public void ActOn(cGuiBtn entry)
    {
        Click(entry);
        Click(GV.GuiInv.ActionBtn);
    }

    void OpenWith(cGuiBtn hudButton)
    {
        // The HUD slides back in after the last visit.
        RunUntil(() => CanReach(hudButton));
        Run(seconds: 0.5f);
        Click(hudButton);
    }
}
