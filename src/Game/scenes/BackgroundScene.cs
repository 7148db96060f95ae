/*
 * Builds the object tree of the controllers and shared screens, and keeps most of them in fields
 * of one cBgCtl. The assignments inside Build's long call do both jobs at once: they fill the
 * field and hand the object over as a child. Packages, Templates and Palettes prepare the three
 * controllers that need more than a bare constructor.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The scene that is always loaded: every controller, the templates, and the screens that any scene may open.</summary>
public static class BackgroundScene
{
    public static void Build(SceneObject root)
    {
        var bg = Holder(new cBgCtl());
        // Made ahead of the tree because Palettes and EventWindow both take it.
        var camera = Holder(new Camera { Zoom = 6 }, "Background camera");
        bg.trPool = Group("Pools");
        bg.goPool = Group("Sounds");

        // Arguments are evaluated from left to right, so order matters to the builders that take
        // bg: Splash sees only the two pool groups set, while StatisticsScreen, at the end, sees
        // the fields assigned before it. The root receives the tree only when all of it is built.
        root.AddChildren(bg.Containing(
            camera, bg.trPool, bg.goPool,
            LoadingScreens.Splash(bg),
            LoadingScreens.Progress(bg),

            bg.SL = SaveNotice.Build(),
            bg.ModCtl = Packages(),
            bg.LangCtl = Holder(new cLangCtl()),
            bg.GuiCtl = Palettes(camera),
            bg.ListsCtl = Holder(new cListsCtl()),
            bg.AUGsCtl = Holder(new cAUGsCtl()),
            bg.CondCtl = Holder(new cConditionCtl()),
            bg.PrefabCtl = Templates(),
            bg.MultiCtl = Holder(new cMultiCtl()),
            bg.GuiHotkeyCtl = Holder(new cHotkeyCtl()),
            FocusMark.Build(),
            Holder(new cNameGenCtl()),

            bg.ShipCtl = Holder(new cShipCtl()),
            bg.SystemCtl = Holder(new cSystemCtl()),
            bg.AiCtl = Holder(new cAiCtl()),
            bg.BulletCtl = Holder(new cBulletCtl()),
            bg.WeaponCtl = Holder(new cWeaponCtl()),
            bg.DroidCtl = Holder(new cDroidCtl()),
            bg.CrewCtl = Holder(new cCrewCtl()),
            bg.LogCtl = LogPanel.Build(),

            bg.AchievmentsCtl = Holder(new cAchievmentsCtl()),
            bg.EventsCtl = EventWindow.Build(camera),
            bg.QuadMapCtl = MapScreens.QuadrantMap(),
            bg.SectorMapCtl = MapScreens.GateMap(),
            bg.TutorialCtl = TutorialPanel.Build(),

            bg.GuiInv = InventoryScreen.Build(),
            bg.GuiSettings = SettingsScreen.Build(),
            bg.GuiStats = StatisticsScreen.Build(bg)));
    }

    static cModCtl Packages()
    {
        // Both sources start at volume 0, so neither is heard until its volume is raised. Each is
        // wrapped for the controller and also becomes its child.
        var peace = Holder(new AudioSource(cAudioCtl.MusicBus) { Volume = 0 }, "Peace music");
        var battle = Holder(new AudioSource(cAudioCtl.MusicBus) { Volume = 0 }, "Battle music");
        return Holder(new cModCtl { PeaceMusic = new(peace), BattleMusic = new(battle) }).Containing(peace, battle);
    }

    static cPrefabCtl Templates()
    {
        var templates = Holder(new cPrefabCtl { goInfoMessage = CoreTemplates.InfoMessage, AudioPrefab = CoreTemplates.Sound });
        templates.AudioCtl = templates.Owner.Add<cAudioCtl>();
        templates.IntoCache.AddRange(CoreTemplates.InfoMessage, CoreTemplates.Sound);
        // Both Fill calls write into tables that the controller already holds, so it must exist
        // first.
        BayTemplates.Fill(templates.goBays);
        ActorTemplates.Fill(templates);
        return templates;
    }

    /// <summary>Each palette runs from empty or wrecked to full or sound.</summary>
    static cGuiCtl Palettes(Camera camera)
    {
        Color orange = Color.Hex("#FF8A3E"), thinAir = Color.Hex("#E8788A");
        // The oxygen colours keep this one tint and fade over eight steps, with alpha 1 - i / 7: 1
        // at i = 0, about 0.57 at i = 3, 0 at i = 7.
        return Holder(new cGuiCtl
        {
            CameraBg = camera,
            aHpColors = [Theme.Red, Theme.Red, orange, Theme.Amber, Theme.Green, Theme.Green],
            aPowerColors = [orange, orange, Theme.Amber, Theme.Green],
            aParamColors = [Theme.Ink, Theme.Green, Theme.Blue, Theme.Violet, Theme.Amber],
            aSysColors = [Theme.Red, orange, Theme.Amber, Theme.Amber, Color.White],
            aSysGuiColors = Blend(Color.Hex("#5A1C1CF5"), Theme.Raised, steps: 5),
            aOxygenLessColors = [.. Enumerable.Range(0, 8).Select(i => thinAir.WithAlpha(1 - i / 7f))],
        });
    }

    /// <summary>
    /// Both ends are included because the divisor is steps - 1: five steps give the weights 0,
    /// 0.25, 0.5, 0.75 and 1. It needs at least two steps, as one would divide zero by zero.
    /// </summary>
    static Color[] Blend(Color from, Color to, int steps) =>
        [.. Enumerable.Range(0, steps).Select(i => Color.Lerp(from, to, i / (steps - 1f)))];
}
