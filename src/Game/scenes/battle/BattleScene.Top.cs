/*
 * Builds the blocks of the battle HUD's top row: the ship's status, the time controls, the pad of
 * camera views and the buttons that lead to other screens. Each builder takes the cGuiBattle
 * controller, points the controls' handlers back at it and stores in its fields what it holds on
 * to, so those fields are null until the builder has run. Hud, in the other half of the class,
 * calls the builders and places their results. It must come after Field, because StatusPanel looks
 * for a ship among the slots that Field creates.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

// Along the top: the ship's state, time, the views and the ways to the other screens.
public static partial class BattleScene
{
    const float TopHeight = 48;

    static ListLayout StatusPanel(cGuiBattle battle)
    {
        // Field has already filled ShipsParent, as Build evaluates it before Hud. Slot 0, the
        // player's, is the first child and the only one active.
        cGuiShip ship = battle.ShipsParent.GetInChildren<cGuiShip>()!;
        return Row(gap: 6,
            ShipViews.Gauges(ship, width: 330, lineHeight: 19).Explained(Align.Bottom, "HudDefence"),
            Grid(3, new(76, 24), gap: 0,
                Resource("GUI_RESOURCE_JUNK", "HudStockJunks", out battle.teJunks),
                Resource("GUI_RESOURCE_PLATAN", "HudStockPlatan", out battle.tePlatan),
                Resource("GUI_RESOURCE_MORALE", "HudStockMorale", out battle.teMorale),
                Resource("GUI_RESOURCE_SUBSTANCE", "HudStockSubstance", out battle.teSubstance),
                Resource("GUI_RESOURCE_ROCKET", "HudStockRockets", out battle.teRockets),
                Resource("GUI_RESOURCE_OXYGEN", "HudStockOxygen", out battle.teOxygen)))
            .OnPanel(padding: 0).Padded(12, 7).With(battle.canvParams = new Canvas(Layers.Hud + 1));
    }

    /// <summary>
    /// Hands the label back through amount, so that the caller can put it straight into a
    /// controller field; key names the group and finds its tooltip.
    /// </summary>
    static SceneObject Resource(string iconId, string key, out Label amount)
    {
        // Gains float up from the text's pivot and are sized for a ship: at half scale, and at its far end, they fit the HUD.
        const float Shrink = 0.5f, Width = 88;
        // Sizes here are before scaling: 16 / 0.5 = 32 shows as 16, and 88 by 48 as 44 by 24.
        // Starting at 26, the text ends at 70, inside the 76 wide cell.
        amount = Text(16 / Shrink).Bolded().Aligned(Align.Left).Sized(Width, 48).Offset(Width, 0);
        // Moves the far end onto the pivot; the offset by Width makes up for it, so the text still
        // starts beside the icon.
        amount.Owner.Pivot = Align.Right;
        return Group(key, Icon(iconId, 22).At(Align.Left), Group("Amount", amount).Scaled(Shrink).At(Align.Left, 26))
            .Explained(Align.Bottom, key);
    }

    static ListLayout TimeControls(cGuiBattle battle)
    {
        battle.btnPause = IconButton("GUI_ICON_PAUSE", battle.onPause, TopHeight).Explained(Align.Bottom, "HudPause");
        // A left click steps the speed forwards and a right click backwards, through the same
        // handler.
        battle.btnX5 = Button(null, () => battle.onNextGameSpeed(1), TopHeight + 8, TopHeight).Explained(Align.Bottom, "HudSpeed");
        battle.btnX5.OnBtnRightClick = () => battle.onNextGameSpeed(-1);
        battle.btnPause.WithPadHint(eHotKeyType.LeftStick, Align.TopLeft, -7, -7);
        return Row(gap: 4, battle.btnPause.InGroup(eHotKeyType.DPad), battle.btnX5.InGroup(eHotKeyType.DPad).WithKeyCap("+ −"))
            .Set(row => battle.GuiControlsParent = row.Owner);
    }

    /// <summary>Each button shows the part of the field that it frames.</summary>
    static GridLayout ViewPad(cGuiBattle battle)
    {
        // The grid fills row by row, three to a row, so the order of the entries is what puts each
        // direction in its place.
        return Grid(3, new(30, 20), gap: 1,
            View(eMoveDirection.UpLeft, Part(Align.TopLeft)),
            View(eMoveDirection.Up, Part(Align.Top)),
            View(eMoveDirection.UpRigth, Part(Align.TopRight)),
            View(eMoveDirection.Left, Icon("GUI_ICON_LEFT", 16)),
            View(eMoveDirection.Center, Part(Align.Center)),
            View(eMoveDirection.Right, Icon("GUI_ICON_RIGHT", 16)),
            View(eMoveDirection.DownLeft, Part(Align.BottomLeft)),
            View(eMoveDirection.Down, Part(Align.Bottom)),
            View(eMoveDirection.DownRight, Part(Align.BottomRight)))
            .WithPadHint(eHotKeyType.RightStick, Align.Right, -24, 0)
            .Set(pad => battle.NavigateParent = pad.Owner);

        // The enum member's name becomes part of the text key, as in HudViewCenter, so renaming a
        // member also changes the key that is looked up.
        cGuiBtn View(eMoveDirection view, SceneItem picture) =>
            Tile(30, 20, () => battle.CameraCtl.MoveCamera(view), picture).Named("View" + view)
                .Tip(Align.Bottom, "HudView" + view, "HudViewDesc");

        // A coordinate of 0.5 means centred on that axis, and the mark then takes its full length.
        // Align.Top gives 16 by 5, a corner 8 by 5, and the centre the whole 16 by 10.
        static Image Part(Vector2 side) => Shape(Theme.FaintEdge).Sized(16, 10)
            .Containing(Shape(Theme.Ink).Sized(side.X == 0.5f ? 16 : 8, side.Y == 0.5f ? 10 : 5).At(side));
    }

    /// <summary>The buttons that come and go are on the left, so that the others never move.</summary>
    static SceneObject ScreenButtons(cGuiBattle battle)
    {
        const float JumpWidth = 132;
        battle.btnShop = Shortcut("GUI_ICON_SHOP", () => battle.ShowStore(true), "HudShop", eHotKeyType.BtnX);
        battle.btnShop.imgButton.Color = Theme.Amber;
        battle.btnInv = Shortcut("GUI_ICON_SHIP", () => battle.ShowInv(true), "HudShip", eHotKeyType.BtnY).WithKeyCap("U");
        battle.btnEsc = Shortcut("GUI_ICON_MENU", () => battle.ShowSettings(true), "HudMenu", eHotKeyType.BtnMenu).WithKeyCap("Esc");

        battle.btnMap = PrimaryButton("HudJump", battle.DoJump, JumpWidth, TopHeight).OnKey(eHotKeyType.BtnBack).WithKeyCap("J");
        // Shortcut sets this for the other three buttons; this one is not made by it.
        battle.btnMap.bForceHotkey = true;
        battle.btnMap.Containing(
            Bars.Gauge(JumpWidth - 36, 4, Theme.Amber, out battle.imgGuiMapReloadFg, out battle.imgGuiMapReloadBg)
                .At(Align.Bottom, 0, 6));
        // A disabled button is never selected, yet that is when the player wants to know why: the tooltip follows the pointer.
        battle.btnMap.Explained(Align.Bottom, "HudJump");
        battle.btnMap.OnBtnDrag += button => button.GuiHelper!.EnableHelper();
        battle.btnMap.OnBtnExit += button => button.GuiHelper!.DisableHelper();

        var buttons = Row(gap: 4, battle.btnShop.Hidden(), battle.btnInv, battle.btnMap, battle.btnEsc).At(Align.TopRight);
        // The fixed width is that of all four buttons with their gaps, 132 + 3 * 52 = 288, so the
        // row takes the same room whether the shop button shows or not.
        return battle.TopBtnsParent = Group("Screens", buttons).Sized(JumpWidth + 3 * (TopHeight + 4), TopHeight);

        static cGuiBtn Shortcut(string iconId, Action onClick, string key, eHotKeyType padKey) =>
            KeyedIcon(iconId, onClick, TopHeight, TopHeight).OnKey(padKey).Explained(Align.Bottom, key)
                .Set(button => button.bForceHotkey = true);
    }

    /// <summary>An icon button that leaves its top right corner to a key cap.</summary>
    static cGuiBtn KeyedIcon(string iconId, Action onClick, float width, float height) =>
        IconButton(iconId, onClick, height * 0.88f).Sized(width, height).Set(button => button.imgButton.Offset(-3, -3));
}
