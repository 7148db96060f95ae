namespace Gatewake.Game;

/// <summary>The root of the battle scene. This file sets the screen up, keeps the battle status and sees the run out.</summary>
public sealed partial class cGuiBattle : Component
{
    public const int ShipSlots = 4;

    const float LoadPoll = 0.1f;
    const float StatusCheckSeconds = 0.3f;

    public eBattleStatus BattleStatus = eBattleStatus.InitBattle;

    /// <summary>Raised only while a run is being started or resumed.</summary>
    public bool bInitBattle;

    /// <summary>The row of the running campaign.</summary>
    public CompaignString cCompaignString = null!;

    bool bCheck;

    /// <summary>The run has been started or resumed, so its maps and ship are the ones in memory.</summary>
    public bool IsRunUp { get; private set; }

    /// <summary>The receiving side of the relay.</summary>
    public void SetBattleStatus(int IdShip, eBattleStatus cBattleStatus) => BattleStatus = cBattleStatus;

    public void CheckBattleStatus()
    {
        if (bCheck)
            return;
        bCheck = true;
        try
        {
            if (BattleStatus == eBattleStatus.InitBattle)
                BringRunUp();
            if (IsRunUp)
                FollowBattleFlag();
        }
        finally
        {
            bCheck = bInitBattle = false;
        }
    }

    /// <summary>The end panel's button.</summary>
    public void onGameOver()
    {
        HideAction();
        GV.OptionsStatus = eOptionsStatus.None;
        GV.bNeedStats = true;
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
    }

    /// <summary>Saves the profile, the game record, both maps and the player's ships.</summary>
    public void SaveRun()
    {
        int slot = GV.vSave.IdShip;
        GV.SL.Save();
        GV.SL.SaveQuad(slot, GV.QuadMapCtl.Quad);
        GV.SL.SaveSector(slot, GV.SectorMapCtl.Sector[slot]);
        GV.ShipCtl.SavePlayersShips();
    }

    protected override void OnStart()
    {
        if (GV.GameStatus is eGameStatus.None or eGameStatus.StartBg)
            return;
        if (!GV.GuiBattle.IsAlive())
            GV.GuiBattle = this;
        Run(ieInit());
    }

    // Before the run is up, memory holds no maps or those of another run.
    protected override void OnQuit()
    {
        if (IsRunUp)
            SaveRun();
    }

    IEnumerator<Wait> ieInit()
    {
        bTacticalPause = false;
        while (GV.GameStatus != eGameStatus.SceneLoaded)
            yield return Wait.Seconds(LoadPoll);

        SetUpScreen();
        while (GV.GameStatus == eGameStatus.SceneBattle)
        {
            CheckBattleStatus();
            yield return Wait.Seconds(StatusCheckSeconds);
        }
    }

    void SetUpScreen()
    {
        goGameOver.SetActive(false);
        animGui.SetTrigger("IsOn");
        GV.CameraCtl = CameraCtl;
        GV.GameStatus = eGameStatus.SceneBattleInit;
        AdoptButtons();
        BuildBackgroundShip();
        HideParticles();
        GV.LangCtl.FindAndReplace();
        GV.GuiCtl.FindAndReplaceGuiimg();
        ShowGameSpeed();
        BattleStatus = eBattleStatus.InitBattle;
        GV.GameStatus = eGameStatus.SceneBattle;
    }

    /// <summary>The unseen ship on nobody's side: it throws the meteors, and a defector with no enemy to join goes over to it.</summary>
    void BuildBackgroundShip()
    {
        Ship_c ship = GV.ShipCtl.PreBuildShip(GV.ListsCtl.GetElement("SHIP_BG_NEBULA"), false);
        (ship.ShipTeam, ship.ShipIdx) = (Ship_c.BackgroundTeam, Ship_c.BackgroundIdx);
        GV.ShipCtl.ReBuildShip(GuiShipBg, ship, false);
        GuiShipBg.SetActive(false);
    }

    void AdoptButtons()
    {
        lstGuiShip = Adopt<cGuiShipBtn>(ShipsParent, growWhenSelected: false);
        lstGuiSystemsBtn = AdoptEntries(GuiSystemsParent);
        lstGuiWeaponsBtn = AdoptEntries(GuiWeaponsParent);
        lstGuiCrewmansBtn = AdoptEntries(GuiCrewmansParent);
        lstGuiActionsBtn = Adopt<cGuiBtn>(GuiActionsParent);
        lstGuiBtn = Adopt<cGuiBtn>(GuiControlsParent);
        lstNavigateGuiBtn = Adopt<cGuiBtn>(NavigateParent);
        lstTopGuiBtn = Adopt<cGuiBtn>(TopBtnsParent);
        lstCrewActionGuiBtn = Adopt<cGuiBtn>(CrewActionBtnsParent);
        btnGameOverOk.Init(true);
        // Cancel keeps its slot number, but is shown under all other entries.
        lstGuiActionsBtn[CancelSlot].Owner.SiblingIndex = lstGuiActionsBtn.Count;
        GuiActionsParent.SetActive(false);
        currGuiShip = lstGuiShip[0];
        currGuiShip.Select();
    }

    static List<T> Adopt<T>(SceneObject parent, bool growWhenSelected = true) where T : cGuiBtn
    {
        List<T> buttons = parent.GetAllInChildren<T>(includeInactive: true);
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Init(growWhenSelected);
            buttons[i].GuiBtnIdx = i;
        }
        return buttons;
    }

    /// <summary>They stay hidden until the player's ship is built and takes those that it needs.</summary>
    static List<cGuiBtnsHolder> AdoptEntries(SceneObject parent)
    {
        List<cGuiBtnsHolder> entries = parent.GetAllInChildren<cGuiBtnsHolder>(includeInactive: true);
        foreach ((int index, cGuiBtnsHolder entry) in entries.Index())
        {
            entry.btnBase.Init(true);
            entry.btnAction.Init(true);
            entry.btnBase.GuiBtnIdx = entry.btnAction.GuiBtnIdx = index;
            entry.btnAction.bBtnAction = true;
            entry.SetActive(false);
        }
        return entries;
    }

    void FollowBattleFlag()
    {
        if (BattleStatus == eBattleStatus.StartBattle)
            Relay(eBattleStatus.Battle);
        if (BattleStatus == eBattleStatus.InitPause)
            Relay(eBattleStatus.Pause);
        if (GV.ShipCtl.bIsBattle != (BattleStatus == eBattleStatus.Battle))
            Relay(GV.ShipCtl.bIsBattle ? eBattleStatus.Battle : eBattleStatus.End);
        GV.LogCtl.goLog.SetActive(true);
    }

    static void Relay(eBattleStatus status) => GV.MultiCtl.SetBattleStatus(GV.vSave.IdShip, status);
}
