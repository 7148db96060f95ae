using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The battle scene: the field with its four ship slots, the HUD around it, and the end panel.</summary>
public static partial class BattleScene
{
    const float Margin = 8;

    /// <summary>The right-hand ships stand a little inside their quadrants, clear of the weapon bar in the view of a pair.</summary>
    const float RightSlotX = 4.8f;

    /// <summary>Out of every view, and of the way of every shot.</summary>
    static readonly Vector2 FarAway = new(0, 100);

    public static void Build(SceneObject root)
    {
        var battle = Holder(new cGuiBattle(), "Battle");
        root.AddChildren(battle.Containing(battle.CameraCtl = CameraRig(), Field(battle), Hud(battle), EndPanel(battle)));
    }

    static cCameraCtl CameraRig()
    {
        var camera = Holder(new cCameraCtl(), "Camera rig");
        camera.MainCam = camera.Owner.Add(new Camera { IsMain = true, Zoom = 4.3f });
        camera.MyShakeCtl = camera.Owner.Add<cMyShakeCtl>();
        camera.MyShakeCtl.RestPosition = cCameraCtl.Quadrant * new Vector2(-1, 1);
        return camera;
    }

    static SceneObject Field(cGuiBattle battle)
    {
        (float left, float top) = (-cCameraCtl.Quadrant.X, cCameraCtl.Quadrant.Y);
        battle.GuiShipBg = ShipViews.Background();
        return Group("Field",
            battle.ShipsParent = Group("Ships",
                Slot(0).Offset(left, top),
                Slot(1).Offset(RightSlotX, top),
                Slot(2).Offset(RightSlotX, -top),
                Slot(3).Offset(left, -top)),
            battle.GuiShipBg.Mount.Offset(FarAway.X, FarAway.Y),
            battle.BulletsParent = Group("Projectiles").Scaled(ShipViews.WorldScale * ActorTemplates.ShotLayerScale)
                .With(new Canvas(Layers.Effects)))
            .With(new Canvas(Layers.Ships) { Camera = battle.CameraCtl.MainCam });

        // The player's gauges are in the HUD; the other slots stay empty until an event fills them.
        static SceneObject Slot(int slot) => ShipViews.Slot(slot, withPlate: slot != 0).Set(view => view.SetActive(slot == 0)).Mount;
    }

    static SceneObject Hud(cGuiBattle battle)
    {
        var fade = new AlphaGroup { Alpha = 0 };
        battle.animGui = new Animator().On("IsOn", 0.4f, t => fade.Alpha = t).On("IsOff", 0.4f, t => fade.Alpha = 1 - t);
        // Each block of panels is drawn as one picture while it holds still; one picture per block keeps it no larger than
        // the panels themselves, where one for the whole layer would span the window.
        return ScreenLayer("HUD", Layers.Hud,
            battle.CameraCtl.SelectBand =
                Shape(Theme.Cyan.WithAlpha(0.12f), new Box { Edge = 1.5f, EdgeColor = Theme.Cyan }).Hidden().Owner,
            Row(gap: 8, StatusPanel(battle).Flattened(), ViewPad(battle).Flattened()).At(Align.TopLeft, Margin, Margin),
            Row(gap: 8, PauseNotice(battle), TimeControls(battle), ScreenButtons(battle)).At(Align.TopRight, Margin, Margin)
                .Flattened(),
            Column(gap: 6, CrewOrders(battle), CrewBar(battle)).At(Align.TopLeft, Margin, 78).Flattened(),
            WeaponBar(battle).At(Align.TopRight, Margin, 78).Flattened(),
            SystemBar(battle).At(Align.BottomLeft, Margin, Margin).Flattened(),
            ActionMenu(battle))
            .With(fade).With(battle.animGui);
    }

    /// <summary>Beside the pause button, in the top row, which no ship's plate enters.</summary>
    static SceneObject PauseNotice(cGuiBattle battle) =>
        battle.goPauseNotice = Lang("HudPaused", 18, Theme.Amber).Bolded().WithOutline().Hidden().Owner;

    static SceneObject ActionMenu(cGuiBattle battle)
    {
        cGuiBtn[] slots = [.. Enumerable.Range(0, BayActions.MostEntries + 1).Select(_ => MenuEntry(battle))];
        slots[cGuiBattle.CancelSlot].OnKey(eHotKeyType.BtnB);
        var menu = Column(gap: 3, slots).OnPanel(padding: 8).Named("Action menu").With(new Canvas(Layers.Menu)).Hidden();
        menu.Owner.Pivot = Align.TopLeft;
        return battle.GuiActionsParent = menu.Owner;
    }

    static cGuiBtn MenuEntry(cGuiBattle battle)
    {
        Image icon = Picture(40, 26).At(Align.Left, 5);
        Label caption = Text(15).Aligned(Align.Left).Fill(left: 52, top: 2, right: 6, bottom: 2);
        cGuiBtn entry = Tile(210, 32, null, icon, caption).Named("Action").InGroup(eHotKeyType.LeftStickUpDown);
        (entry.imgButton, entry.btnCaption) = (icon, caption);
        entry.OnBtnClick = () => battle.OnBtnActionClick(entry);
        return entry;
    }

    static SceneObject EndPanel(cGuiBattle battle)
    {
        const float Width = 600;
        return battle.goGameOver = Modal("End panel", Layers.EndScreen,
            Column(gap: 18,
                battle.teTitleGameOver = Text(40, Theme.Cyan).Bolded(),
                Divider(Width),
                battle.teGameOver = Text(18).Paragraph(Width),
                Row(gap: 12, Lang("StatsScore", 24), battle.teYourRank = Text(24, Theme.Amber).Bolded()),
                battle.btnGameOverOk = PrimaryButton("Continue", battle.onGameOver, 240).OnKey(eHotKeyType.BtnA))
                .OnPanel(padding: 32)).Hidden();
    }

    /// <summary>The name of the key that does the same, in a button's corner.</summary>
    static T WithKeyCap<T>(this T button, string key) where T : SceneItem =>
        button.Containing(Text(Theme.SmallText, Theme.DimInk, key).Bolded().WithOutline().At(Align.TopRight, 3, -1));

    /// <summary>A tooltip whose description is under the name's key with "Desc" behind it.</summary>
    static T Explained<T>(this T item, Vector2 side, string key) where T : SceneItem => item.Tip(side, key, key + "Desc");
}
