namespace Gatewake.Game;

/// <summary>The start menu.</summary>
public sealed class cGuiStart : MenuScreen
{
    public cGuiBtn ContinueGuiBtn = null!;
    public Animator cAnim = null!;
    public Label teNotice = null!;

    /// <summary>The text key of a message that the menu shows the next time it opens.</summary>
    public static string? Notice { private get; set; }

    /// <summary>The menu stays on screen for a moment after a button has asked for another scene.</summary>
    static bool IsLeaving => GV.GameStatus != eGameStatus.SceneStart;

    public void onBtnNewGameClick() => Leave(eOptionsStatus.InitSingle, eGameStatus.SceneOptionsInit);

    public void onBtnModsClick() => Leave(eOptionsStatus.InitMods, eGameStatus.SceneOptionsInit);

    public void onBtnContinueClick() => Leave(eOptionsStatus.InitSingle, eGameStatus.SceneBattleInit);

    /// <param name="bOnlyDemo">A free run with the tutorial's ship, and no lessons.</param>
    public void onBtnTutorialClick(bool bOnlyDemo)
    {
        if (IsLeaving)
            return;

        GV.vSaveGlobal.aShipListID[0] = TutorialShipID;
        OpenRecord(bOnlyDemo ? CompaignString.PlayerSelectID : CompaignString.TutorialID);
        GV.ShipCtl.InitPlayersShips(false);
        if (!bOnlyDemo)
            GV.TutorialCtl.Init();
        GV.SL.Save();
        Leave(eOptionsStatus.None, eGameStatus.SceneBattleInit);
    }

    public void onBtnSettingsClick() => GV.GuiSettings.ShowSettings(true, false, lstGuiBtn);

    public void onBtnStatsClick() => GV.BgCtl.GuiStats.ShowStats(true, false, lstGuiBtn);

    public void onBtnQuitClick()
    {
        cAnim.SetTrigger("DoOut");
        Platform.Quit();
    }

    public void onChangeBgClick()
    {
        (GV.vSaveGlobal.BgString, GV.vSaveGlobal.PlanetString) = MenuBackdrop.Draw();
        GV.SL.SaveGlobal();
        MenuBackdrop.Show();
    }

    protected override void OnStart()
    {
        Clock.TimeScale = 1;
        Debug2.Log("Start ... Start");
        PutAwayRunScreens();
        base.OnStart();
    }

    protected override void Build()
    {
        Debug2.Log("Start ... ieInit");
        GV.GameStatus = eGameStatus.SceneStartInit;
        ContinueGuiBtn.SetActive(CanContinue);
        teNotice.Text = Notice == null ? "" : GV.LangCtl.GetLang(Notice);
        Notice = null;
        AdoptButtons(Owner);
        cAnim.SetTrigger("DoIn");
        GV.GameStatus = eGameStatus.SceneStart;
        MenuBackdrop.Show();
        if (GV.bNeedStats)
            onBtnStatsClick();
        GV.bNeedStats = false;
    }

    /// <summary>These belong to the background scene, so they outlive a run that is left while they are open.</summary>
    static void PutAwayRunScreens()
    {
        GV.LogCtl.goLog.SetActive(false);
        GV.EventsCtl.GuiEvents.Close();
        GV.SectorMapCtl.guiGates.SetActive(false);
        GV.QuadMapCtl.guiSectors.SetActive(false);
        GV.TutorialCtl.DisableTutorial(true);
    }

    void Leave(eOptionsStatus purpose, eGameStatus scene)
    {
        if (IsLeaving)
            return;

        cAnim.SetTrigger("DoOut");
        GV.OptionsStatus = purpose;
        GV.BgCtl.CheckGameStatus(scene);
    }
}
