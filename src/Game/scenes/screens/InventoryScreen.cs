/*
 * Builds the whole inventory screen in code and hands back the cGuiInv that runs it. Build passes
 * that one object to the helpers, which store their controls in its fields as they create them.
 * Tabs, list entries and the closing buttons all go through Role, which sends their clicks to
 * inv.Click and their selection to inv.SelectGuiBtn. The lists are filled with a fixed number of
 * hidden entries up front, so showing an item means filling and activating an entry.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The inventory: tabs over three lists (ship, hold and, in a shop, trader) and the information panel.</summary>
public static partial class InventoryScreen
{
    const float ListWidth = 276, BodyHeight = 490, HeadHeight = 32;
    /// <summary>
    /// An entry and the list's side padding take 246 + 8 = 254 of the scroll view's 264 units,
    /// which leaves room for the bar.
    /// </summary>
    const float EntryWidth = ListWidth - 30, EntryHeight = 56;
    const int SlotEntries = 22, StockEntries = 24;

    public static cGuiInv Build()
    {
        var inv = Holder(new cGuiInv());
        inv.AudioCtl = inv.Owner.Add(new cAudioCtl { sFirst = "ui_buy", sSecond = "ui_prize", sThird = "ui_equip" });

        // With the trader the row is 3 * 276 + 346 + 3 * 10 = 1204 wide, or 1240 with the frame's
        // padding, within the window's 1280. Switching goShop off takes the whole trader list out,
        // and the row closes up.
        var body = Row(gap: 10,
            ItemList(inv, eBtnInvType.Slot, SlotEntries, "InvOnBoard", out inv.goEquipHighlight),
            ItemList(inv, eBtnInvType.Cargo, Ship_c.CargoSlots, "InvHold", out inv.goCargoHighlight)
                .Containing(inv.teHoldCount = Text(14, Theme.DimInk).At(Align.TopRight, 14, 8)),
            inv.goShop = ItemList(inv, eBtnInvType.Shop, StockEntries, "InvTrader", out inv.goShopHighlight).Owner,
            Information(inv));
        var closing = Row(gap: 10,
            inv.CancelBtn = Button(null, null, 200, 42).Named("Rollback").Role(inv, eBtnInvType.Cancel).OnKey(eHotKeyType.BtnB),
            inv.OkBtn = PrimaryButton(null, null, 200, 42).Named("Accept").Role(inv, eBtnInvType.Ok).OnKey(eHotKeyType.BtnMenu));

        // The spacers keep room for the floating items, which the column does not count: caption
        // and purse above, hint and closing buttons below. The lower 42 is the height of those
        // buttons.
        var frame = Column(gap: 10, Spacer(0, 36), Tabs(inv), body, Spacer(0, 42)).Aligned(Align.Left).OnPanel(padding: 18).Containing(
            inv.teInvCaption = Text(Theme.TitleText, Theme.Cyan).Bolded().Floating().At(Align.TopLeft, 20, 14),
            Purse(inv).Floating().At(Align.TopRight, 20, 20),
            inv.teHint = Text(14, Theme.DimInk).Aligned(Align.Left).Sized(480, 42).Floating().At(Align.BottomLeft, 20, 18),
            closing.Floating().At(Align.BottomRight, 18, 18));
        inv.trFrame = frame.Owner;
        // Only the modal is hidden. The cGuiInv sits on the object above it and stays active while
        // the screen is closed.
        inv.guiInv = Modal("Inventory", Layers.Inventory, frame).Hidden();
        return inv.Containing(inv.guiInv);
    }

    static ListLayout Tabs(cGuiInv inv) =>
        Row(gap: 6, [.. Enumerable.Range(0, cGuiInv.MaxTabs).Select(_ => Tab(inv))]).WithBumperGlyphs();

    static cGuiBtn Tab(cGuiInv inv)
    {
        var icon = Picture(24, 24).At(Align.Left, 12);
        var caption = Text().Bolded().Fill(left: 40, top: 2, right: 8, bottom: 2);
        // Tile has bound imgButton to its face and no caption, so both are set below.
        var tab = Tile(166, 38, null, icon, caption).Named("Tab").Role(inv, eBtnInvType.Tab).AsTab();
        (tab.imgButton, tab.btnCaption) = (icon, caption);
        return tab;
    }

    static ListLayout Purse(cGuiInv inv)
    {
        ListLayout Amount(eParamType bar, string icon, string key)
        {
            var amount = Text(18).Bolded();
            // Building the row also registers the amount, so Purse lists the values in the order
            // they are shown.
            inv.Purse.Add((bar, amount));
            return Row(gap: 5, Icon(icon, 24), Lang(key, Theme.SmallText, Theme.DimInk), amount);
        }

        return Row(gap: 16,
            Amount(eParamType.Hp, "GUI_RESOURCE_HULL", "InvHull"),
            Amount(eParamType.Platan, "GUI_RESOURCE_PLATAN", "Platan"),
            Amount(eParamType.Rockets, "GUI_RESOURCE_ROCKET", "Rockets"),
            Amount(eParamType.Substance, "GUI_RESOURCE_SUBSTANCE", "Substance"),
            Amount(eParamType.Junks, "GUI_RESOURCE_JUNK", "Junks"));
    }

    static Image ItemList(cGuiInv inv, eBtnInvType role, int entries, string titleKey, out SceneObject highlight)
    {
        // Made before the well, because both the empty notice and the scroll view need it.
        var list = Column(gap: 5, [.. Enumerable.Range(0, entries).Select(_ => Entry(inv, role))]).Padded(4, 3);
        // The highlight comes first so that the title and the entries are drawn over it.
        return Well(ListWidth, BodyHeight,
            highlight = Shape(Theme.Edge, new Box { Cut = 8, Edge = 1.5f }).Fill().Owner,
            Lang(titleKey, 15, Theme.Cyan).Bolded().At(Align.TopLeft, 12, 7),
            Lang("InvNothing", 14, Theme.DimInk).Sized(EntryWidth, 40).At(Align.Top, 0, HeadHeight + 10)
                .With(new ShownWhileEmpty(list.Owner)),
            Scroll(ListWidth - 12, BodyHeight - HeadHeight - 8, list).At(Align.TopLeft, 6, HeadHeight)).Named(titleKey);
    }

    /// <summary>Picture on the left; name over the power gauge and the fitted cubes.</summary>
    static cGuiBtn Entry(cGuiInv inv, eBtnInvType role)
    {
        const float TextLeft = 72;
        var pips = new Box { Segments = 8 };
        var entry = Tile(EntryWidth, EntryHeight, null).Named(role.Name()).Role(inv, role).InGroup(eHotKeyType.LeftStick);
        entry.aImgCubes = [Picture(17, 17), Picture(17, 17), Picture(17, 17)];
        // The cubes are laid out in reverse, so aImgCubes[0] is the rightmost. The row is pinned
        // to the right and as large as its active pictures, so hiding later ones leaves the rest
        // at the edge.
        return entry.Containing(
            entry.imgDroid = ItemPicture(30, 30).At(Align.BottomLeft, 3, 2),
            entry.imgButton = ItemPicture(58, 44).At(Align.Left, 7),
            entry.btnCaption = Text(15).Aligned(Align.Left).Fill(left: TextLeft, top: 2, right: 6, bottom: 16),
            Shape(Theme.Well, pips).Sized(96, 7).At(Align.BottomLeft, TextLeft, 8).Containing(
                entry.imgPowerBG = Shape(Theme.Edge.WithAlpha(0.85f), pips).Fill(),
                entry.imgPowerFG = Shape(Theme.Green, pips).Fill()),
            Row(gap: 1, [.. entry.aImgCubes.Reverse()]).At(Align.BottomRight, 9, 3)).Hidden();
    }

    static Image ItemPicture(float width, float height) => Picture(width, height).With(new HSVRange { Enabled = false });

    /// <summary>Entries come and go while the screen is open, so the gamepad keeps the hidden ones too.</summary>
    static cGuiBtn Role(this cGuiBtn button, cGuiInv inv, eBtnInvType role)
    {
        button.BtnInvType = role;
        button.bForceHotkey = true;
        button.OnParentSelect += inv.SelectGuiBtn;
        // This replaces any click handler given earlier, which is why callers pass null to Tile
        // and Button.
        button.OnBtnClick = () => inv.Click(button);
        return button;
    }

    /// <summary>
    /// With no active entry the list is only its padding high, 3 + 3 = 6; a single entry makes it
    /// 62, past the limit of 56. It switches the label and not the object, so this component stays
    /// active to turn it on again.
    /// </summary>
    sealed class ShownWhileEmpty(SceneObject list) : Component
    {
        protected override void OnFrame() => Owner.Require<Label>().Enabled = list.Height < EntryHeight;
    }
}
