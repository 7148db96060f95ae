namespace Gatewake.Game;

/// <summary>The settings screen of the start menu, which is also the pause menu of a run.</summary>
public sealed class cGuiSettings : Component
{
    public SceneObject guiSettings = null!, goTabs = null!, goSettings = null!, goAch = null!;
    public Label teLang = null!;
    /// <summary>Decibels.</summary>
    public Slider slMusic = null!, slSound = null!;
    public Toggle NeedDodging = null!, NeedHelpers = null!;
    public cGuiBtn GuiBtnLang = null!, GuiBtnExit = null!, GuiBtnMain = null!;
    public cGuiBtn SettingsGuiBtn = null!, AchGuiBtn = null!, AchUpcomingGuiBtn = null!;
    public cGuiAchievements GuiAch = null!;

    /// <summary>The language when the screen was opened.</summary>
    string tmpLang = "";
    List<cGuiBtn>? lstPrevGuiBtn;

    static Save_global_c Profile => GV.vSaveGlobal;

    static bool InRun => GV.GuiBattle.IsAlive();

    /// <summary>The Escape key opens the pause menu over the inventory too.</summary>
    static bool IsOverInventory => GV.GuiInv.guiInv.ActiveSelf;

    public void Init()
    {
        GV.GuiSettings = this;
        cGuiBtn.InitAllUnder(guiSettings);
        GV.ModCtl.SetMusic(Profile.VolumeMusic);
        GV.ModCtl.SetSound(Profile.VolumeSound);
        ShowProfile();
        guiSettings.SetActive(false);
    }

    /// <param name="bInGame">Not consulted: the screen sees for itself whether a battle screen exists.</param>
    /// <param name="aGuiBtnPrev">The caller's buttons, which get the gamepad back on closing.</param>
    public void ShowSettings(bool bShow, bool bInGame, List<cGuiBtn>? aGuiBtnPrev)
    {
        guiSettings.SetActive(bShow);
        if (bShow)
            Open(aGuiBtnPrev);
        else
            Close();
    }

    void Open(List<cGuiBtn>? callersButtons)
    {
        tmpLang = Profile.LangType;
        lstPrevGuiBtn = callersButtons;
        ShowProfile();
        GuiBtnLang.SetActive(!InRun);
        GuiBtnExit.SetActive(InRun);
        GuiBtnMain.SetActive(InRun);
        // Outside a run there is only the one page.
        goTabs.SetActive(InRun);
        OnSettingsClick();
    }

    void Close()
    {
        GV.SL.SaveGlobal();
        if (IsOverInventory)
            GV.HotkeyCtl.FillBtnsCtl(GV.GuiInv.lstGuiBtn, false);
        else if (InRun)
            GV.GuiBattle.SetHotkeys();
        else
            GV.HotkeyCtl.FillBtnsCtl(lstPrevGuiBtn ?? [], false);
    }

    void ShowProfile()
    {
        teLang.Text = GV.LangCtl.GetLang(Profile.LangType);
        slMusic.SetSilently(Profile.VolumeMusic);
        slSound.SetSilently(Profile.VolumeSound);
        NeedDodging.SetSilently(Profile.bNeedDodging);
        NeedHelpers.SetSilently(Profile.bNeedHelpers);
    }

    public void OnSettingsClick() => ShowPage(SettingsGuiBtn);

    public void OnAchClick() => ShowPage(AchGuiBtn);

    public void OnAchUpcomingClick() => ShowPage(AchUpcomingGuiBtn);

    void ShowPage(cGuiBtn tab)
    {
        goSettings.SetActive(tab == SettingsGuiBtn);
        goAch.SetActive(tab != SettingsGuiBtn);
        if (goAch.ActiveSelf)
            GuiAch.Init(bGivedAch: false, bUpcomingAch: tab == AchUpcomingGuiBtn);
        Pages.Present(guiSettings, tab);
    }

    /// <summary>The close button. Every table holds texts, so a new language takes a new boot.</summary>
    public void onBtnClick()
    {
        ShowSettings(false, false, null);
        if (!InRun && Profile.LangType != tmpLang)
            Scenes.LoadAlone(GV.SceneBG);
    }

    public void onBtnLangClick()
    {
        Profile.LangType = MyTools.GetNextEnum<eLang>(Profile.LangType).Name();
        ShowProfile();
    }

    public void onNeedDodgingClick(bool isOn) => Profile.bNeedDodging = isOn;

    public void onNeedHelpersClick(bool isOn) => Profile.bNeedHelpers = isOn;

    /// <summary>The battle screen saves the run when the program quits.</summary>
    public void onBtnQuitClick() => Platform.Quit();

    /// <summary>Leaves the run so that the start menu can continue it.</summary>
    public void onBtnMainClick()
    {
        if (IsOverInventory)
            GV.GuiInv.onBtnOkClick();
        GV.bIsLoad = false;
        foreach (cGuiShipBtn slot in GV.GuiBattle.lstGuiShip.Where(slot => slot.Owner.ActiveInHierarchy))
            slot.GuiShip.TpOut();
        GV.ShipCtl.StopRoutines();
        GV.EventsCtl.StopRoutines();
        GV.GuiBattle.SaveRun();
        if (GV.GuiBattle.cCompaignString.CampagnType == eCampagnType.Tutorial)
            GV.TutorialCtl.DisableTutorial(true);
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
        guiSettings.SetActive(false);
    }
}
