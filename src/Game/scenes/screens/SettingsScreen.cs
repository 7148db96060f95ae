/*
 * Builds the settings modal as a tree of widgets around one cGuiSettings, filing the controls in
 * its fields as they are made. The component comes first, because the buttons bind to its methods.
 * Build then makes the tabs, the closing row and the two page objects that the three tabs share,
 * goSettings and goAch, and stacks them in one hidden modal.
 */
using static Gatewake.Game.TabbedPanel;
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The settings and, in a run, the pause menu with its two pages of achievements.</summary>
public static class SettingsScreen
{
    /// <summary>
    /// Three tabs and two gaps of 6 fill the page exactly: 3 × 216 + 2 × 6 = 660, which is
    /// PageWidth. The closing row repeats these widths to line up with the tabs.
    /// </summary>
    const float ListHeight = 370, RowHeight = 44, TabWidth = 216;
    /// <summary>The panel hangs from its top, so that the tabs stay under the pointer when a page of another height opens.</summary>
    const float PanelTop = 280;
    /// <summary>
    /// The range spans 40 decibels, so 20 steps of 2 lead from one end to the other.
    /// </summary>
    const float QuietestSlider = -40, LoudestSlider = 0, VolumeStep = 2;

    public static cGuiSettings Build()
    {
        var settings = Holder(new cGuiSettings());
        var tabs = Row(gap: 6,
            settings.SettingsGuiBtn = Button("SettingsGeneral", settings.OnSettingsClick, TabWidth).AsTab(),
            settings.AchGuiBtn = Button("SettingsMarks", settings.OnAchClick, TabWidth).AsTab(),
            settings.AchUpcomingGuiBtn = Button("SettingsUpcoming", settings.OnAchUpcomingClick, TabWidth).AsTab());
        var closing = Row(gap: 6,
            settings.GuiBtnMain = Button("SettingsMainMenu", settings.onBtnMainClick, TabWidth, 44).OnKey(eHotKeyType.BtnY),
            settings.GuiBtnExit = Button("SettingsQuit", settings.onBtnQuitClick, TabWidth, 44).OnKey(eHotKeyType.BtnBack),
            PrimaryButton("SettingsClose", settings.onBtnClick, TabWidth).OnKey(eHotKeyType.BtnB));

        // This has to run before the modal is put together, which reads GuiAch.Owner.
        settings.GuiAch = Achievements(ListHeight, "SettingsNothingYet");
        settings.guiSettings = Modal("Settings", Layers.Settings,
            Column(gap: 16,
                Title("Settings"),
                settings.goTabs = tabs.WithBumperGlyphs().Owner,
                settings.goSettings = General(settings).Owner,
                settings.goAch = settings.GuiAch.Owner,
                closing).OnPanel(padding: 24).Offset(0, PanelTop).Set(panel => panel.Owner.Pivot = Align.Top)).Hidden();
        return settings.Containing(settings.guiSettings);
    }

    static ListLayout General(cGuiSettings settings)
    {
        // The whole buttons go into the column, but the settings keep only the toggles inside
        // them, so CheckBox must have filled pToggle.
        var dodging = Option("SettingsDodging", settings.onNeedDodgingClick);
        var helpers = Option("SettingsHelpers", settings.onNeedHelpersClick);
        (settings.NeedDodging, settings.NeedHelpers) = (dodging.pToggle!, helpers.pToggle!);
        settings.GuiBtnLang = Tile(PageWidth, RowHeight, settings.onBtnLangClick,
            Heading("GUI_ICON_GLOBE", "SettingsLanguage"),
            settings.teLang = Text(color: Theme.Amber).Bolded().At(Align.Right, 18)).Named("Language")
                .InGroup(eHotKeyType.LeftStick);

        // GV.ModCtl is looked up when a slider reports a level, not while the row is built.
        return Column(gap: 8,
            Volume("GUI_ICON_MUSIC", "SettingsMusic", level => GV.ModCtl.SetMusic(level), out settings.slMusic),
            Volume("GUI_ICON_SOUND", "SettingsSound", level => GV.ModCtl.SetSound(level), out settings.slSound),
            dodging, helpers, settings.GuiBtnLang);
    }

    static cGuiBtn Option(string key, Action<bool> onChanged) =>
        CheckBox(key, onChanged, PageWidth, RowHeight).InGroup(eHotKeyType.LeftStick);

    static Image Volume(string icon, string key, Action<float> onChanged, out Slider slider)
    {
        // The slider has to exist before the row, since both step buttons take it as their target.
        slider = DragSlider(320, QuietestSlider, LoudestSlider, onChanged);
        return Well(PageWidth, RowHeight + 4,
            Heading(icon, key),
            Row(gap: 18, Step("GUI_ICON_MINUS", slider, -VolumeStep), slider, Step("GUI_ICON_PLUS", slider, VolumeStep))
                .At(Align.Right, 8));
    }

    static cGuiBtn Step(string icon, Slider slider, float decibels)
    {
        // No handler is passed here, because the click calls ChangeSliderVal on the button itself,
        // which exists only after this line.
        var button = IconButton(icon, null, 34).InGroup(eHotKeyType.LeftStick);
        button.pSlider = slider;
        button.OnBtnClick = () => button.ChangeSliderVal(decibels);
        return button;
    }

    static ListLayout Heading(string icon, string key) =>
        Row(gap: 9, Icon(icon, 22).Tinted(Theme.Cyan), Lang(key)).At(Align.Left, 9);
}
