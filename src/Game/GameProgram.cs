namespace Gatewake.Game;

/// <summary>What every host does after starting the engine: the game then runs by itself, frame by frame.</summary>
public static class GameProgram
{
    public static void Start()
    {
        GV.Reset();
        Controls.Bind();
        if (Platform.FolderInUse)
        {
            // The copy that runs owns the saves: this one reads and writes none of them.
            Scenes.Register(FolderInUse.SceneName, FolderInUse.Build);
            Scenes.LoadAlone(FolderInUse.SceneName);
            return;
        }
        RegisterScenes();
        Scenes.LoadAlone(GV.SceneBG);
    }

    static void RegisterScenes()
    {
        Scenes.Register(GV.SceneBG, BackgroundScene.Build);

        Scenes.Register(GV.SceneStart, StartScene.Build);

        Scenes.Register(GV.SceneOptions, OptionsScene.Build);

        Scenes.Register(GV.SceneBattle, BattleScene.Build);
    }
}
