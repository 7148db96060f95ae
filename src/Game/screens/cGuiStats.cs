namespace Gatewake.Game;

/// <summary>The statistics screen: the past runs that reached a score, newest first, and the achievements.</summary>
public sealed class cGuiStats : Component
{
    public SceneObject guiStats = null!, goShip = null!, goAch = null!;
    public cGuiBtn ShipGuiBtn = null!, AchGuiBtn = null!;
    public cGuiAchievements GuiAch = null!;
    /// <summary>The entry of one past run: the score in its caption, the ship's name and picture.</summary>
    public Template preBtn = null!;
    public SceneObject trBtnParent = null!, goNoRuns = null!;
    public readonly List<cGuiBtn> aShipsBtn = [];

    List<cGuiBtn>? lstPrevGuiBtn;

    /// <param name="bInGame">Not consulted.</param>
    /// <param name="aGuiBtnPrev">The caller's buttons, which get the gamepad back on closing.</param>
    public void ShowStats(bool bShow, bool bInGame, List<cGuiBtn>? aGuiBtnPrev)
    {
        guiStats.SetActive(bShow);
        if (bShow)
        {
            Init();
            lstPrevGuiBtn = aGuiBtnPrev;
            OnShipClick();
        }
        else if (lstPrevGuiBtn is not null)
        {
            GV.HotkeyCtl.FillBtnsCtl(lstPrevGuiBtn, false);
        }
    }

    /// <summary>
    /// Reads the past runs from their summaries, or from the records where a summary is missing or out of date. The store
    /// logs a damaged record, which then counts as absent.
    /// </summary>
    public void Init()
    {
        GV.bWorkTutorial = false;
        aShipsBtn.DestroyEntries();
        for (int game = GV.vSaveGlobal.GameNum; game >= 0; game--)
        {
            if (GV.SL.LoadPastRun(GV.SaveNameOf(game)) is { Score: not 0 } run)
                AddRun(run);
        }
        goNoRuns.SetActive(aShipsBtn.Count == 0);
    }

    void AddRun(PastRun_c run)
    {
        ShipString? row = GV.ShipCtl.GetShipStringByShipId(run.ShipStrID);
        cGuiBtn entry = aShipsBtn.AddEntry(preBtn, trBtnParent);
        entry.btnCaption.Text = $"{run.Score}";
        entry.teHelperName.Text = run.ShipName ?? "";
        entry.imgButton.ShowItem(row?.Picture(row.ShipMiniImg));
    }

    public void OnShipClick() => ShowPage(ShipGuiBtn);

    public void OnAchClick() => ShowPage(AchGuiBtn);

    void ShowPage(cGuiBtn tab)
    {
        goShip.SetActive(tab == ShipGuiBtn);
        goAch.SetActive(tab == AchGuiBtn);
        if (goAch.ActiveSelf)
            GuiAch.Init(bGivedAch: true, bUpcomingAch: false);
        Pages.Present(guiStats, tab);
    }
}
