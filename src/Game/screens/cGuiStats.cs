using System.Runtime;

namespace Gatewake.Game;

/// <summary>The statistics screen: the past runs that reached a score, newest first, and the achievements.</summary>
public sealed class cGuiStats : Component
{
    public SceneObject guiStats = null!, goShip = null!, goAch = null!;
    public cGuiBtn ShipGuiBtn = null!, AchGuiBtn = null!;
    public cGuiAchievements GuiAch = null!;
    /// <summary>The entry of one past run: the score in its caption, the ship's name and picture.</summary>
    public Template preBtn = null!;
    public SceneObject goNoRuns = null!;
    /// <summary>The list of past runs, which makes entries only for the runs in view.</summary>
    public LazyList lazyRuns = null!;
    /// <summary>The runs listed, newest first.</summary>
    public readonly List<PastRun_c> aRuns = [];
    /// <summary>
    /// The entries made at the last opening, for the runs in reach; <see cref="lazyRuns"/> knows which shows which.
    /// </summary>
    public readonly List<cGuiBtn> aShipsBtn = [];

    public SceneObject trBtnParent => lazyRuns.Owner;

    List<cGuiBtn>? lstPrevGuiBtn;

    /// <summary>
    /// The runs are found so many stored files at a time, a step each frame, so that the window goes on drawing while a
    /// long career's are (a hundred thousand take about ten steps); a few thousand runs are found in the frame of opening.
    /// </summary>
    const int FilesAStep = 10_000;

    cSL.PastRunsOpening? opening;

    /// <summary>The runs are still being found; the list is empty until they are.</summary>
    public bool IsOpening => opening is not null;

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
        else
        {
            opening?.Dispose();
            opening = null;
            if (lstPrevGuiBtn is not null)
                GV.HotkeyCtl.FillBtnsCtl(lstPrevGuiBtn, false);
            GiveBackMemory();
        }
    }

    /// <summary>
    /// A long career's opening reads a list and a folder of a hundred thousand runs, which the screen needs no more once
    /// closed: the runs listed are let go, and the collector is asked to return to the system what the opening took, in the
    /// background, so that closing does not wait for it.
    /// </summary>
    void GiveBackMemory()
    {
        if (aRuns.Count == 0)
            return;
        aRuns.Clear();
        aRuns.TrimExcess();
        lazyRuns.Fill(0, () => aShipsBtn.AddEntry(preBtn, trBtnParent).Owner, ShowRun);
        aShipsBtn.Clear();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>
    /// Lists the runs that the store holds with a score, newest first, whatever the run counter says. The store logs a
    /// damaged record, which then counts as absent.
    /// </summary>
    public void Init()
    {
        GV.bWorkTutorial = false;
        aRuns.Clear();
        opening?.Dispose();
        opening = GV.SL.OpenPastRuns();
        ListRuns();
    }

    protected override void OnFrame()
    {
        if (opening is not null)
            ListRuns();
    }

    /// <summary>Takes a step of the opening, and lists the runs once they are found.</summary>
    void ListRuns()
    {
        if (!opening!.Step(FilesAStep))
        {
            goNoRuns.SetActive(false);
            return;
        }
        foreach ((_, PastRun_c run) in opening.Runs!)
            aRuns.Add(run);
        opening.Dispose();
        opening = null;
        // The list destroys the entries it made before.
        aShipsBtn.Clear();
        // The gamepad's focus stays on its run while the list is scrolled away from it, as it would with an entry for every run.
        lazyRuns.Holds = static entry => entry.Get<cGuiBtn>() is { } button
            && GV.HotkeyCtl.aCurrGuiBtnSelect[button.HotKeyTypeSelect] == button;
        lazyRuns.Fill(aRuns.Count, () => aShipsBtn.AddEntry(preBtn, trBtnParent).Owner, ShowRun);
        goNoRuns.SetActive(aRuns.Count == 0);
    }

    void ShowRun(int entryIdx, int runIdx)
    {
        PastRun_c run = aRuns[runIdx];
        ShipString? row = GV.ShipCtl.GetShipStringByShipId(run.ShipStrID);
        cGuiBtn entry = aShipsBtn[entryIdx];
        // An entry handed on to another run while scrolling must not carry the highlight of the one it showed.
        entry.UnSelect();
        entry.GuiBtnIdx = runIdx;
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
