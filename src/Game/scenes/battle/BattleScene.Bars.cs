/*
 * Builds the battle screen's crew, weapon and system bars and the row of crew orders, and stores
 * their containers in cGuiBattle. Entries are made ahead in fixed numbers and start hidden. Each
 * begins as a tile with pictures and gauges whose images are kept in the button's fields; Entry
 * then joins it to an action button and a tooltip under one cGuiBtnsHolder. InGroup decides which
 * gamepad controls reach a button, and must agree with the groups that cHotkeyCtl polls.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

// The three bars of entries: crew down the left, weapons down the right, systems along the bottom.
public static partial class BattleScene
{
    const float CrewWidth = 140, WeaponWidth = 112, SystemWidth = 60;
    const int SystemEntries = 18, SwapChoices = 6;

    /// <summary>The energy bars that the gauge of a swap choice holds.</summary>
    const int SwapGaugeBars = 8;

    static ListLayout CrewOrders(cGuiBattle battle)
    {
        return Row(gap: 4,
            battle.btnManSave = Order("GUI_ICON_SAVE", battle.OnBtnSavePosClick, "HudSavePosts"),
            battle.btnManRestore = Order("GUI_ICON_RESTORE", battle.OnBtnRestorePosClick, "HudRestorePosts").WithKeyCap("V"),
            battle.btnManAi = Order("GUI_ICON_AI", battle.ToggleCrewAi, "HudCrewAi").WithKeyCap("B"))
            .WithPadHint(eHotKeyType.DPad, Align.Right, -26, 0)
            .Set(row => battle.CrewActionBtnsParent = row.Owner);

        // The orders share the DPad group with the crew and weapon entries, so the focus can
        // travel between them.
        static cGuiBtn Order(string iconId, Action onClick, string key) =>
            KeyedIcon(iconId, onClick, 44, 36).InGroup(eHotKeyType.DPad).Explained(Align.Right, key);
    }

    /// <summary>
    /// The assignment is also the result, so the battle and the caller hold the same object.
    /// </summary>
    static SceneObject CrewBar(cGuiBattle battle) =>
        battle.GuiCrewmansParent = Column(gap: 3, Many(Ship_c.CrewSlots, CrewEntry)).Owner;

    static SceneObject WeaponBar(cGuiBattle battle) =>
        battle.GuiWeaponsParent = Column(gap: 4, Many(2 * Ship_c.DroidSlots, WeaponEntry)).Owner;

    /// <summary>
    /// The hints match cHotkeyCtl's table of moves: LB and RB step through group BtnRB, the
    /// systems, while LT and RT step through group BtnRT, their skill buttons.
    /// </summary>
    static SceneObject SystemBar(cGuiBattle battle) =>
        battle.GuiSystemsParent = Row(gap: 3, Many(SystemEntries, () => SystemEntry(battle)))
            .WithPadHint(eHotKeyType.BtnLT, Align.TopRight, -26, -28).WithPadHint(eHotKeyType.BtnRT, Align.TopRight, -50, -28)
            .WithPadHint(eHotKeyType.BtnLB, Align.Right, -26, 0).WithPadHint(eHotKeyType.BtnRB, Align.Right, -50, 0).Owner;

    /// <summary>
    /// Calls build once for each item and at once, so no two entries share an object.
    /// </summary>
    static SceneItem[] Many(int count, Func<SceneItem> build) => [.. Enumerable.Range(0, count).Select(_ => build())];

    static cGuiBtnsHolder CrewEntry()
    {
        // The face ends at 4 + 39 = 43, so 46 leaves a gap of 3. The gauges get 140 - 46 - 8 = 86.
        const float Left = 46, GaugeWidth = CrewWidth - Left - 8;
        cGuiBtn button = Tile(CrewWidth, 45, null).InGroup(eHotKeyType.DPad);
        // The handler looks up GuiCrewmen at the click, so linking the entry to another crewman
        // needs no new handler.
        button.OnBtnClick = button.OnBtnCrewClick;

        // The selection mark belongs to the ship's choice of crew here, so the pointer's highlight is shown apart from it.
        button.With(new ShownWhileSelected(button, button.imgSelected));
        (button.imgSelected, button.bNeedSelect) = (button.imgChecked, false);

        // The skill reload and duration bars lie on the same spot, 36 down, so they cover each
        // other if both are filled.
        button.Containing(
            button.imgButton = Picture(39, 39).With(new HSVRange()).At(Align.Left, 4)
                .Set(face => face.FillMode = FillMode.FromBottom),
            button.imgTp = Picture(39, 39).At(Align.Left, 4).Hidden(),
            button.imgDeathCrew = Icon("GUI_ICON_SKULL", 30).Tinted(Theme.Red).At(Align.Left, 8).Hidden(),
            button.btnCaption = Text(Theme.SmallText).Aligned(Align.Left).At(Align.TopLeft, Left, 2)
                .With(new Narrowed(GaugeWidth + 4)),
            Bars.Gauge(GaugeWidth, 8, Theme.Green, out button.imgPowerFG, out button.imgPowerBG).At(Align.TopLeft, Left, 21),
            Bars.Gauge(GaugeWidth, 3, Theme.Violet, out button.imgReloadFG, out button.imgReloadBG).At(Align.TopLeft, Left, 31),
            button.imgSkillReloadFG = Shape(Theme.Amber).Sized(GaugeWidth, 3).At(Align.TopLeft, Left, 36),
            button.imgDurationFG = Shape(Theme.Cyan).Sized(GaugeWidth, 3).At(Align.TopLeft, Left, 36));
        return Entry(button, Align.Right, NoAction());
    }

    static cGuiBtnsHolder WeaponEntry()
    {
        const float GaugeWidth = WeaponWidth - 16;
        cGuiBtn button = Switch(WeaponWidth, 56).InGroup(eHotKeyType.DPad);
        button.Containing(
            button.imgButton = Picture(72, 36).At(Align.TopRight, 10, 1),
            button.imgDroid = Picture(30, 30).At(Align.TopLeft, 4, 4),
            button.teNpp = Text(18, Theme.Amber).Bolded().At(Align.TopLeft, 10, 6),
            Track(GaugeWidth, 5, Theme.Amber, out button.imgReloadFG).At(Align.Bottom, 0, 14),
            Bars.Gauge(GaugeWidth, 6, Theme.Green, out button.imgPowerFG, out button.imgPowerBG, ActorTemplates.WeaponGaugeBars)
                .At(Align.Bottom, 0, 6));

        cGuiBtnsHolder entry = Entry(button, Align.Left, NoAction());
        // The list holds only the choices. The close button joins the row below but must stay out
        // of the list, since it offers no weapon.
        entry.aWeaponsForChange = [.. Enumerable.Range(0, SwapChoices).Select(_ => SwapChoice())];
        // The offset of 112 + 4 = 116 clears the entry's width and leaves a gap of 4. The close
        // handler reads MyShip at the click, not while the panel is built.
        entry.goChangeWeapon = Row(gap: 3, [.. entry.aWeaponsForChange])
            .Containing(IconButton("GUI_ICON_CLOSE", () => GV.MultiCtl.MyShip.HideHotBarrel(), 30).OnKey(eHotKeyType.BtnB))
            .OnPanel(padding: 5).At(Align.Right, WeaponWidth + 4).Hidden().Owner;
        return entry.Containing(entry.goChangeWeapon);
    }

    static cGuiBtn SwapChoice()
    {
        cGuiBtn choice = Tile(76, 44, null).InGroup(eHotKeyType.LeftStick);
        return choice.Containing(
            choice.imgButton = Picture(64, 32).At(Align.Top, 0, 1),
            Bars.Gauge(62, 5, Theme.Green, out choice.imgPowerFG, out choice.imgPowerBG, SwapGaugeBars).At(Align.Bottom, 0, 5))
            .Tip(Align.Bottom,
                tip => tip.SetName(Offered()?.LangName ?? ""),
                tip => tip.SetDesc(Offered()?.GetDesc().TrimEnd() ?? ""));

        // Looked up whenever a text is asked for, because the cargo is linked after the choice is
        // built. If no weapon is found, both texts are empty.
        WeaponString? Offered() => GV.WeaponCtl.GetWeaponStrByID(choice.changeCargo_c?.CargoID);
    }

    static cGuiBtnsHolder SystemEntry(cGuiBattle battle)
    {
        const float GaugeWidth = SystemWidth - 10, SkillHeight = 28;
        cGuiBtn button = Switch(SystemWidth, 64).InGroup(eHotKeyType.BtnRB);
        // Made before the children are listed, because the picture must be both in this array,
        // which Init hides, and in the tree.
        button.aImgSystemsMan = [Picture(16, 16).At(Align.TopRight, 2, 2)];
        button.Containing(
            button.imgButton = Picture(36, 36).At(Align.Top, 0, 5),
            button.aImgSystemsMan[0]!,
            button.goEnvironRestrict = Icon("GUI_ICON_LOCK", 16).Tinted(Theme.Red).At(Align.TopLeft, 4, 4).Hidden().Owner,
            button.imgReloadFG = Shape(Theme.Amber).Sized(GaugeWidth, 3).At(Align.Bottom, 0, 17),
            button.imgDurationFG = Shape(Theme.Cyan).Sized(GaugeWidth, 3).At(Align.Bottom, 0, 17),
            Bars.Gauge(GaugeWidth, 9, Theme.Green, out button.imgPowerFG, out button.imgPowerBG, cGuiSystem.GaugeBars)
                .At(Align.Bottom, 0, 6));

        // BtnAction makes cGuiBtn.OnClick skip ActOnShip; without it, a click on a button linked
        // to a system would switch the system instead of using the skill. The forced hotkey lets
        // the button register with cHotkeyCtl although it starts hidden.
        cGuiBtn skill = PrimaryButton(null, null, SystemWidth, SkillHeight).Named("Skill").InGroup(eHotKeyType.BtnRT);
        (skill.BtnInvType, skill.bForceHotkey) = (eBtnInvType.BtnAction, true);
        skill.OnBtnClick = () => battle.OnBtnControlActionClick(skill);
        skill.btnCaption.Fill(1, 2).Set(caption => (caption.FontSize, caption.Bold) = (Theme.SmallText, false));
        // Entry makes this the holder's action button, so GetName and GetDesc give the texts of
        // the system's action. The offset of -28 - 3 puts it above the entry with a gap of 3.
        skill.Tip(Align.Top, skill.GetName, skill.GetDesc).At(Align.Top, 0, -SkillHeight - 3).Hidden();
        return Entry(button, Align.Top, skill);
    }

    /// <summary>A button whose click switches the system or weapon behind it on and off.</summary>
    static cGuiBtn Switch(float width, float height)
    {
        cGuiBtn button = Tile(width, height, null);
        // LoadSounds supplies defaults only for the first and third sounds, so these two are named
        // here, before Init loads them all.
        cAudioCtl sounds = button.Owner.Require<cAudioCtl>();
        (sounds.sSecond, sounds.sFourth) = ("ui_on", "ui_off");
        return button;
    }

    /// <summary>
    /// Stands in where an entry has no action, so that btnAction is never null and Entry can set
    /// its holder.
    /// </summary>
    static cGuiBtn NoAction() => Holder(new cGuiBtn(), "No action").Hidden();

    /// <summary>A gauge whose whole length always shows.</summary>
    static SceneObject Track(float width, float height, Color color, out Image fill)
    {
        // The background image is not passed on, so callers can change only the fill.
        SceneObject gauge = Bars.Gauge(width, height, color, out fill, out Image track);
        track.FillAmount = 1;
        return gauge;
    }

    static cGuiBtnsHolder Entry(cGuiBtn button, Vector2 tooltipSide, cGuiBtn action)
    {
        var entry = Holder(new cGuiBtnsHolder { btnBase = button, btnAction = action }, "Entry")
            .Sized(button.Owner.Width, button.Owner.Height);
        // Both buttons share the holder, and cGuiBtn tells the action button from the other by
        // comparing itself with btnAction.
        button.GuiBtnsHolder = action.GuiBtnsHolder = entry;
        // The tooltip hangs beside the button, not under it, so that it does not fade when the button is switched off.
        entry._CanvasGroup = button.Owner.Add<AlphaGroup>();
        SceneObject tip = Group("Tooltip holder").Fill().Tip(tooltipSide, button.GetName, button.GetDesc);
        // The holder fills the whole entry and would otherwise take the pointer from the button.
        tip.Require<Graphic>().CatchesPointer = false;
        // With GuiBtn set, the helper ignores the pointer and opens and closes with the button's
        // Select and UnSelect.
        button.GuiHelper = tip.Require<cGuiHelper>().Set(helper => helper.GuiBtn = button);
        button.goHelper = button.GuiHelper.goHelper;
        return entry.Containing(button, action, tip).Hidden();
    }

    /// <summary>
    /// Takes the image itself, because CrewEntry then points imgSelected at the check mark. With
    /// bNeedSelect off, Select no longer shows any picture, so the state is read each frame.
    /// </summary>
    sealed class ShownWhileSelected(cGuiBtn button, Image highlight) : Component
    {
        protected override void OnFrame() => highlight.SetActive(button.bSelected);
    }

    /// <summary>Squeezes a line of text that is too long for its place.</summary>
    sealed class Narrowed(float width) : Component
    {
        /// <summary>
        /// Only the width shrinks: in a place 90 wide, a text of 180 is scaled to 0.5 and one of 60
        /// stays at 1. The inner Max avoids dividing by zero for an empty text.
        /// </summary>
        protected override void OnFrame() => Owner.LocalScale = new(Math.Min(1, width / Math.Max(1, Owner.Width)), 1);
    }
}
