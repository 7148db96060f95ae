/*
 * Builds the new-game screen and the mod screen around one cGuiOptions, which holds the references
 * to the widgets and receives their clicks. Build creates that component first, because the
 * builders below write into its fields and bind its methods. NewGame stacks the ship preview, the
 * controls, the two pickers and the paint panel; Mods is a dialog beside it in the same layer.
 * Both start hidden, so nothing is seen until one of them is switched on.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The options scene: the new-game screen and the mod screen.</summary>
public static partial class OptionsScene
{
    const float Margin = 24, SideWidth = 340, OptionHeight = 36;

    /// <summary>The middle of the room to the right of the campaign panel.</summary>
    const float StageX = 205;

    public static void Build(SceneObject root)
    {
        var screen = new cGuiOptions();
        // The arguments are evaluated before With, so the component joins the layer with its
        // widget fields already filled.
        root.AddChildren(ScreenLayer("Options", Layers.Menu, NewGame(screen), Mods(screen)).With(screen));
    }

    static SceneObject NewGame(cGuiOptions screen)
    {
        // The dialogs and the paint panel bind some of these keys again, such as B and Menu, so
        // check them too when changing a key here.
        var controls = screen.goControls = Group("Controls",
            CampaignPanel(screen).At(Align.Left, Margin),
            ShipHeader(screen).At(Align.Top, StageX, Margin),
            Row(gap: 12,
                screen.btnBack = Button("Back", screen.onBtnBackClick, 160, 48).OnKey(eHotKeyType.BtnB),
                Button("ChooseShip", () => screen.ShowShipsView(true), 200, 48).OnKey(eHotKeyType.BtnY),
                Button("Paint", () => screen.ShowTuning(true), 180, 48).OnKey(eHotKeyType.BtnBack),
                screen.btnStart = PrimaryButton("StartRun", screen.onBtnStartClick, 240, 48).OnKey(eHotKeyType.BtnMenu))
                .At(Align.Bottom, StageX, Margin)).Fill();

        screen.MyGuiShip = ShipViews.Preview(scale: 0.72f);
        // The preview is a sibling of the controls, not a child, so fading the controls leaves the
        // ship visible.
        screen.goShipsBody = Group("Preview", screen.MyGuiShip.Mount).Offset(StageX, -20).Hidden();

        // On Start the controls fade and the ship gathers speed.
        var fade = controls.Add(new AlphaGroup());
        // The position is computed afresh from t, not added up, so t = 0 gives the resting place
        // set above; keep StageX and -20 the same in both. The ship is at 530 when t is 0.5 and at
        // 1505 when t is 1.
        screen.cAnim = controls.Add(new Animator()).On("DoOut", 1.5f, t =>
        {
            // The controls are gone by t = 0.25; without Max the alpha would go on down to -3.
            fade.Alpha = Math.Max(0, 1 - 4 * t);
            screen.goShipsBody.Offset(StageX + 1300 * t * t, -20);
        });

        // Later children lie over earlier ones, so the dialogs and the paint panel come after the
        // controls. This AlphaGroup covers the ship as well, unlike the one on the controls.
        return screen.goSingle = Group("New game",
            screen.goShipsBody, controls, CampaignPicker(screen), ShipPicker(screen), Tuning(screen))
            .Fill().With(new AlphaGroup()).Hidden();
    }

    static Image CampaignPanel(cGuiOptions screen)
    {
        // Steps, keys and values are matched by position, so an option must have the same index in
        // all three. Zip stops at the shorter array: a forgotten entry drops a row without an
        // error.
        Action[] steps =
        [
            screen.onBtnCompTypeClick, screen.onBtnStageClick, screen.onBtnSizeClick,
            screen.onBtnUseMoralClick, screen.onBtnUseStressClick,
        ];
        string[] keys = ["OptionType", "OptionStage", "OptionSize", "OptionMorale", "OptionStress"];
        // Each assignment also yields the label, so one expression fills both the screen's field
        // and the array.
        Label[] values =
        [
            screen.teCompCampType = OptionValue(), screen.teCompStage = OptionValue(), screen.teCompSize = OptionValue(),
            screen.teCompMorale = OptionValue(), screen.teCompStress = OptionValue(),
        ];

        // The buttons lie under the texts, which stay when a campaign allows no choice.
        screen.goThisParamsCanSelect = Column(gap: 4, [.. keys.Zip(steps, OptionButton)]).Owner;
        // Both columns use the same gap and row height, which keeps each text on its button. Five
        // rows of 36 + 4 take the 200 reserved for the group below.
        var options = Group("Options", screen.goThisParamsCanSelect, Column(gap: 4, [.. keys.Zip(values, OptionTexts)]));

        return Panel(SideWidth + 40, 720 - 2 * Margin,
            Column(gap: 10,
                Title("NewGame"),
                Divider(SideWidth),
                screen.teCompCaption = Text(Theme.LargeText, Theme.Amber).Bolded().Sized(SideWidth, 28).Aligned(Align.Left),
                screen.teCompDesc = Text(15).Sized(SideWidth, 126).Aligned(Align.TopLeft),
                Button("ChooseCampaign", () => screen.ShowCompaignView(true), SideWidth).InGroup(eHotKeyType.LeftStickUpDown),
                Spacer(0, 2),
                options.Sized(SideWidth, keys.Length * (OptionHeight + 4)),
                screen.teCompRule = Text(14, Theme.DimInk).Sized(SideWidth, 110).Aligned(Align.TopLeft))
                .Aligned(Align.Left).At(Align.Top, 0, 16));
    }

    /// <summary>
    /// The right inset of 34 keeps the value off the arrow, which is 16 wide and 10 from the edge
    /// and so takes up 26.
    /// </summary>
    static Label OptionValue() => Text(color: Theme.Amber).Bolded().Aligned(Align.Right).Fill(left: 150, top: 2, right: 34, bottom: 2);

    static SceneObject OptionTexts(string key, Label value) =>
        Group(key, Lang(key).At(Align.Left, 12), value).Sized(SideWidth, OptionHeight);

    /// <summary>
    /// The tile carries only the arrow, as the texts come from OptionTexts. Its tip uses two keys,
    /// for example OptionSize and OptionSizeDesc, so a new option needs both.
    /// </summary>
    static cGuiBtn OptionButton(string key, Action step) =>
        Tile(SideWidth, OptionHeight, step, Icon("GUI_ICON_RIGHT", 16).Tinted(Theme.Amber).At(Align.Right, 10))
            .Named(key).InGroup(eHotKeyType.LeftStickUpDown).Tip(Align.Right, key, key + "Desc");

    static ListLayout ShipHeader(cGuiOptions screen) => Column(gap: 8,
        Row(gap: 10,
            screen.inInputField = TextField(380, 44, Ship_c.LongestName, screen.onShipNameChange),
            Button("Rename", screen.onBtnEditShipName, 170, 44).OnKey(eHotKeyType.BtnX)),
        screen.teShipDesc = Text(15).WithOutline().Sized(760, 44).Aligned(Align.Top));

    /// <summary>It takes the place of the other controls and leaves the ship in view.</summary>
    static SceneObject Tuning(cGuiOptions screen)
    {
        // A dial fills SideWidth exactly: 30 + 10 + 260 + 10 + 30 = 340, two buttons, two gaps and
        // the slider.
        const float Width = SideWidth - 2 * 40, Step = 0.05f;

        ListLayout Dial(string key, Slider slider)
        {
            // The handler gets the slider instead of the new value, so one method can serve all
            // three dials and tell them apart.
            slider.OnValueChanged = _ => screen.onTuningChange(slider);

            // A press shifts the value by a fixed step, for example from 0.10 to 0.15 with plus or
            // to 0.05 with minus.
            cGuiBtn Nudge(string icon, float by) =>
                IconButton(icon, () => slider.Value += by, 30).InGroup(eHotKeyType.LeftStick);

            return Column(gap: 2, Lang(key), Row(gap: 10, Nudge("GUI_ICON_MINUS", -Step), slider, Nudge("GUI_ICON_PLUS", Step)))
                .Aligned(Align.Left);
        }

        // The panel has the size and left margin of the campaign panel, 380 by 672, so it stands
        // in exactly the same place.
        return screen.goTuning = Group("Tuning",
            Panel(SideWidth + 40, 720 - 2 * Margin,
                Column(gap: 22,
                    Title("Paint"),
                    Dial("PaintHue", screen.SliderColor = DragSlider(Width, -0.5f, 0.5f)),
                    Dial("PaintSaturation", screen.SliderContrast = DragSlider(Width, -0.5f, 0.5f)),
                    Dial("PaintBrightness", screen.SliderBright = DragSlider(Width, -0.3f, 0.3f)),
                    Button("PaintRandom", screen.onBtnRandom, SideWidth).OnKey(eHotKeyType.BtnY))
                    .Aligned(Align.Left).At(Align.Top, 0, 16),
                PrimaryButton("Done", screen.onTuningOk, SideWidth).OnKey(eHotKeyType.BtnB).At(Align.Bottom, 0, 20))
                .At(Align.Left, Margin))
            .Fill().Hidden();
    }

    static SceneObject Mods(cGuiOptions screen)
    {
        const float ListWidth = 420, Height = 340;
        // Rows are 406 wide, 14 less than the scroll that holds them.
        screen.preBtnMod = new Template("Mod", () => ModButton(screen, ListWidth - 14));
        screen.goModsBtn = Column(gap: 6).Owner;
        // Cancel and Apply call the same method, and only its argument tells them apart: false for
        // Cancel, true for Apply.
        return screen.goMods = Dialog("Mods",
            Row(gap: 16,
                Scroll(ListWidth, Height, screen.goModsBtn),
                Well(380, Height, screen.teModDesc = Text().Fill(16).Aligned(Align.TopLeft))),
            Lang("ModsHint", 14, Theme.DimInk).Paragraph(800),
            Confirmation(
                Button("Cancel", () => screen.onBtnModOkClick(false), height: 44),
                PrimaryButton("Apply", () => screen.onBtnModOkClick(true))));
    }

    static cGuiBtn ModButton(cGuiOptions screen, float width)
    {
        // Tick and well share a centre at 26 from the left: 16 + 20 / 2 and 12 + 28 / 2.
        var tick = Icon("GUI_ICON_CHECK", 20).Tinted(Theme.Amber).At(Align.Left, 16);
        var name = Text(18).Bolded().Aligned(Align.Left).Fill(left: 52, top: 6, right: 10, bottom: 26);
        var file = Text(Theme.SmallText, Theme.DimInk).Aligned(Align.Left).Fill(left: 52, top: 32, right: 10, bottom: 6);
        // The two lines of text share the height of 58: the name takes 6 to 32, the file 32 to 52.
        var button = Tile(width, 58, null, Well(28, 28).At(Align.Left, 12), name, file).InGroup(eHotKeyType.LeftStickUpDown);
        // The tick is a child of imgChecked, so switching that image switches both; a new row
        // starts unticked.
        button.imgChecked.Containing(tick).SetActive(false);
        // Order among siblings decides what is drawn on top, so this sets what the tick lies over.
        // Both images must already be in the tile.
        button.imgChecked.Owner.SiblingIndex = button.imgDisabled.Owner.SiblingIndex;
        (button.btnCaption, button.teNpp) = (name, file);
        button.OnBtnClick = () => screen.onBtnModClick(button);
        // Added with +=, so handlers already there stay, while the click handler above is
        // replaced.
        button.OnParentSelect += screen.SelectGuiModBtn;
        return button;
    }

    /// <summary>
    /// The full-size shade catches the pointer, so clicks beside the panel do not reach the
    /// controls below. It is also the object returned, so showing or hiding it takes the whole
    /// dialog along. The key serves as both object name and title.
    /// </summary>
    static SceneObject Dialog(string titleKey, params ReadOnlySpan<SceneItem> rows) =>
        Shape(Theme.Shade).Fill().Catching().Named(titleKey).Hidden()
            .Containing(Column(gap: 12, [Title(titleKey), .. rows]).OnPanel(padding: 20)
                .Set(panel => panel.Owner.Require<Image>().Color = Theme.Slate.WithAlpha(1))).Owner;

    /// <summary>
    /// Gives every dialog here the same keys, B to cancel and Menu to confirm, so callers pass
    /// buttons without a key.
    /// </summary>
    static ListLayout Confirmation(cGuiBtn cancel, cGuiBtn ok) =>
        Row(gap: 12, cancel.OnKey(eHotKeyType.BtnB), ok.OnKey(eHotKeyType.BtnMenu));
}
