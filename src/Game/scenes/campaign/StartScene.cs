/*
 * Builds the start menu around one cGuiStart, whose methods receive the clicks. Two animations
 * drive the same Pose function, which fades the whole layer and slides the column of entries. The
 * component is attached last, once its fields are filled. Turning rotates the gate on every frame.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The start menu: the title and the buttons on the left, the great gate on the right.</summary>
public static class StartScene
{
    const float Indent = 90, ButtonWidth = 300, Slide = 40;

    public static void Build(SceneObject root)
    {
        var menu = new cGuiStart();
        var gate = Icon("GUI_MENU_GATE", 680);
        var entries = Column(gap: 8,
            Text(60, Theme.Ink, "GATEWAKE").Bolded(),
            Lang("Tagline", 17, Theme.Cyan),
            Spacer(0, 18),
            menu.ContinueGuiBtn = Listed(PrimaryButton("Continue", menu.onBtnContinueClick, ButtonWidth)),
            Listed(PrimaryButton("NewGame", menu.onBtnNewGameClick, ButtonWidth)),
            MenuButton("Tutorial", () => menu.onBtnTutorialClick(false)),
            MenuButton("QuickRun", () => menu.onBtnTutorialClick(true)).Tip(Align.Right, "QuickRun", "QuickRunDesc"),
            MenuButton("Statistics", menu.onBtnStatsClick),
            MenuButton("Mods", menu.onBtnModsClick),
            MenuButton("Settings", menu.onBtnSettingsClick),
            MenuButton("Quit", menu.onBtnQuitClick)).Aligned(Align.Left).At(Align.Left, Indent);

        // Alpha starts at 0, so the menu stays invisible until DoIn has run.
        var fade = new AlphaGroup { Alpha = 0 };
        // Shown runs from 0 to 1: the column stands at 50 when it is 0, at 70 when it is 0.5 and
        // at its Indent of 90 when it is 1.
        void Pose(float shown) => (fade.Alpha, entries.Owner.LocalPosition) = (shown, new(Indent - Slide * (1 - shown), 0));
        // DoOut plays the same pose backwards, so both ends match.
        menu.cAnim = new Animator().On("DoIn", 0.4f, Pose).On("DoOut", 0.3f, t => Pose(1 - t));

        root.AddChildren(ScreenLayer("Start menu", Layers.Menu,
            Group("Emblem", gate.With(new Turning()), Icon("GUI_MENU_SHIP", 330).Offset(-120, -70)).At(Align.Right, 390),
            entries,
            menu.teNotice = Text(18, Theme.Red).Bolded().WithOutline().At(Align.Top, 0, 28),
            Text(Theme.SmallText, Theme.DimInk, GV.GameVersion).At(Align.BottomLeft, 16, 12),
            IconButton("GUI_ICON_DICE", menu.onChangeBgClick).OnKey(eHotKeyType.BtnY).At(Align.BottomRight, 16, 16)
                .Tip(Align.Top, "ChangeSky", "ChangeSkyDesc"))
            .With(fade).With(menu.cAnim).With(menu));
    }

    static cGuiBtn MenuButton(string key, Action onClick) => Listed(Button(key, onClick, ButtonWidth));

    /// <summary>
    /// One shared group lets the stick move up and down through all the entries.
    /// </summary>
    static cGuiBtn Listed(cGuiBtn button) => button.InGroup(eHotKeyType.LeftStickUpDown);

    sealed class Turning : Component
    {
        const float DegreesPerSecond = 1.5f;

        /// <summary>
        /// Scaling by frame time keeps the speed independent of the frame rate; a full turn takes
        /// 360 / 1.5 = 240 seconds.
        /// </summary>
        protected override void OnFrame() => Owner.LocalRotation -= DegreesPerSecond * Clock.RealDeltaTime;
    }
}
