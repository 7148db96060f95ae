namespace Gatewake.Game;

// One content scene at a time lies on top of the background scene.
public sealed partial class cBgCtl
{
    const float LeaveSceneSeconds = 0.01f;
    /// <summary>Lets the click of a start menu button be heard and seen.</summary>
    const float LeaveStartMenuSeconds = 0.3f;
    /// <summary>The progress panel covers the new scene while it builds its screen.</summary>
    const float CoverSeconds = 0.3f;

    public SceneObject goLoadProgress = null!;
    public Slider slProgressBar = null!;
    public Scene? scCurrent;

    bool isLoading;

    /// <summary>
    /// Loads the scene of <c>SceneStart</c>, <c>SceneOptionsInit</c> or <c>SceneBattleInit</c>. A request during a load, such as a
    /// double click makes, is dropped.
    /// </summary>
    public void CheckGameStatus(eGameStatus TargetGameStatus)
    {
        if (isLoading || GV.GameStatus == eGameStatus.SceneLoad)
            return;
        string scene = TargetGameStatus switch
        {
            eGameStatus.SceneStart => GV.SceneStart,
            eGameStatus.SceneOptionsInit => GV.SceneOptions,
            eGameStatus.SceneBattleInit => GV.SceneBattle,
            _ => throw new ArgumentOutOfRangeException(nameof(TargetGameStatus), TargetGameStatus, "No scene has this status."),
        };
        GV.GameStatus = TargetGameStatus;
        Run(ieLoadScene(scene));
    }

    IEnumerator<Wait> ieLoadScene(string name)
    {
        isLoading = true;
        Debug2.Log($"ieLoadScene ... {name}");
        yield return Wait.Seconds(LeaveSceneSeconds);
        if (scCurrent?.Name == GV.SceneStart)
            yield return Wait.Seconds(LeaveStartMenuSeconds);
        if (scCurrent is { IsLoaded: true })
            Scenes.Unload(scCurrent);

        SceneLoad load = Scenes.LoadAdditive(name);
        goSplashImage.SetActive(false);
        goLoadProgress.SetActive(true);
        while (!load.IsDone)
        {
            slProgressBar.Value = load.Progress / SceneLoad.ReadyProgress;
            yield return Wait.Seconds(PollSeconds);
        }

        slProgressBar.Value = 1;
        Scenes.Active = scCurrent = load.Scene;
        GV.GameStatus = eGameStatus.SceneLoaded;
        isLoading = false;
        Debug2.Log("ieLoadScene ... SceneLoaded");
        yield return Wait.Seconds(CoverSeconds);
        if (!isLoading)
            goLoadProgress.SetActive(false);
    }
}
