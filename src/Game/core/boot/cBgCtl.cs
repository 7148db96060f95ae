namespace Gatewake.Game;

/// <summary>
/// The root of the background scene. It boots the controllers, one per frame, and then routes between the content scenes.
/// </summary>
public sealed partial class cBgCtl : Component
{
    const float PollSeconds = 0.1f;

    public SceneObject goSplashImage = null!;
    public Slider slSplashSlider = null!;
    /// <summary>Shown one after another as the splash slider advances.</summary>
    public SceneObject[] aSpaslImage = [];
    public Label teSplashText = null!;
    public cGuiStats GuiStats = null!;
    /// <summary>The parents of the object pools and of the one-shot sounds.</summary>
    public SceneObject trPool = null!, goPool = null!;

    public cSL SL = null!;
    public cModCtl ModCtl = null!;
    public cLangCtl LangCtl = null!;
    public cGuiCtl GuiCtl = null!;
    public cListsCtl ListsCtl = null!;
    public cAUGsCtl AUGsCtl = null!;
    public cConditionCtl CondCtl = null!;
    public cAchievmentsCtl AchievmentsCtl = null!;
    public cPrefabCtl PrefabCtl = null!;
    public cQuadMapCtl QuadMapCtl = null!;
    public cMultiCtl MultiCtl = null!;
    public cGuiSettings GuiSettings = null!;
    public cGuiInv GuiInv = null!;
    public cEventsCtl EventsCtl = null!;
    public cSectorMapCtl SectorMapCtl = null!;
    public cShipCtl ShipCtl = null!;
    public cSystemCtl SystemCtl = null!;
    public cBulletCtl BulletCtl = null!;
    public cWeaponCtl WeaponCtl = null!;
    public cDroidCtl DroidCtl = null!;
    public cAiCtl AiCtl = null!;
    public cCrewCtl CrewCtl = null!;
    public cHotkeyCtl GuiHotkeyCtl = null!;
    public cLogCtl LogCtl = null!;
    public cTutorialCtl TutorialCtl = null!;

    protected override void OnEnable()
    {
        if (GV.BgCtl.IsAlive())
            return;
        GV.GameStatus = eGameStatus.StartBg;
        GV.BgCtl = this;
        goSplashImage.SetActive(true);
        slSplashSlider.Value = 0;
        Run(ieBoot());
    }

    public void onBtnStatsClose() => GuiStats.ShowStats(false, false, null);

    IEnumerator<Wait> ieBoot()
    {
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (Scenes.Active is not { IsLoaded: true });
        if (GV.GameStatus != eGameStatus.StartBg)
            yield break;

        foreach (BootStep step in BootSteps())
        {
            step.Perform();
            // The splash gets to redraw between the steps.
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A splash line names what has been done, so up to the relay it leads the step after the one it names.</summary>
    BootStep[] BootSteps() =>
    [
        new(Begin),
        new(ModCtl.Init, Before: "SL ..."),
        new(ModCtl.InitModFiles, Before: "ModCtl ..."),
        new(ModCtl.InitModAssets, Before: "ModCtl InitModFiles..."),
        new(ModCtl.InitModAudio, Before: "ModCtl InitModAssets..."),
        new(LangCtl.Init, Before: "ModCtl InitModAudio..."),
        new(GuiCtl.Init, Before: "LangCtl ..."),
        new(ListsCtl.Init, Before: "GuiCtl ..."),
        new(AUGsCtl.Init, Before: "ListsCtl ..."),
        new(() => GV.CondCtl = CondCtl, Before: "AUGsCtl ..."),
        new(AchievmentsCtl.Init, Before: "CondCtl ..."),
        new(PrefabCtl.Init, Before: "AchievmentsCtl ..."),
        new(() => (GV.QuadMapCtl, GV.MultiCtl) = (QuadMapCtl, MultiCtl), Before: "PrefabCtl ...", After: "MultiCtl ..."),
        new(GuiSettings.Init, After: "GuiSettings ..."),
        new(GuiInv.Init, After: "GuiInv ..."),
        new(EventsCtl.Init, After: "EventsCtl ..."),
        new(InitShips, After: "ShipCtl ..."),
        new(SystemCtl.Init, After: "SystemCtl ..."),
        new(BulletCtl.Init, After: "BulletCtl ..."),
        new(WeaponCtl.Init, After: "WeaponCtl ..."),
        new(DroidCtl.Init, After: "DroidCtl ..."),
        new(() => GV.AiCtl = AiCtl, After: "AiCtl ..."),
        new(CrewCtl.Init, After: "CrewCtl ..."),
        new(GuiHotkeyCtl.Init),
        new(Finish, Before: "GuiHotkeyCtl ..."),
    ];

    void Begin()
    {
        GV.GameStatus = eGameStatus.None;
        goSplashImage.SetActive(true);
        onBtnStatsClose();
        foreach (Scene stray in Scenes.Loaded.Where(scene => scene.Name != GV.SceneBG).ToList())
            Scenes.Unload(stray);
        SetFrameRate();
        GV.GameStatus = eGameStatus.Init;
        Debug2.Log("Loading ...");
        SL.Init();
    }

    static void SetFrameRate()
    {
        Platform.TargetFrameRate = Platform.IsPhone ? 30 : 60;
        if (Platform.IsPhone)
            Platform.VerticalSync = Platform.KeepScreenAwake = true;
    }

    void InitShips()
    {
        GV.SectorMapCtl = SectorMapCtl;
        ShipCtl.Init();
    }

    void Finish()
    {
        ReleaseTheLastBoot();
        TableReader.TellUnreadTables();
        ContentCheck.AtStart();
        LogCtl.Init();
        GV.TutorialCtl = TutorialCtl;
        ModCtl.InitStartMusic();
        ModCtl.CheckMusic();
        GV.GameStatus = eGameStatus.SceneLoad;
        Run(ieLoadScene(GV.SceneStart));
    }

    /// <summary>
    /// A boot reads every package anew into large buffers. Those of the boot before are garbage now, but large buffers are
    /// never moved, so without one compaction the gaps they leave stay with the process after every new run and language.
    /// </summary>
    static void ReleaseTheLastBoot()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    sealed record BootStep(Action Work, string? Before = null, string? After = null)
    {
        public void Perform()
        {
            if (Before is not null)
                Debug2.Log(Before);
            Work();
            if (After is not null)
                Debug2.Log(After);
        }
    }
}
