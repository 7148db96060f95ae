namespace Gatewake.Game;

/// <summary>What ships, bays and bars need to know of the battle screen, which is absent in the menus.</summary>
public static class Battle
{
    /// <summary>How long a routine that sits out the tactical pause waits before it looks again.</summary>
    public static readonly Wait PausePoll = Wait.Seconds(0.2f);

    /// <summary>The battle screen, or null while there is none.</summary>
    public static cGuiBattle? Screen => GV.GuiBattle.IsAlive() ? GV.GuiBattle : null;

    /// <summary>There is a battle screen and time passes on it.</summary>
    public static bool IsRunning => Screen is { bTacticalPause: false };

    public static bool IsPaused => Screen is { bTacticalPause: true };

    /// <summary>The difficulty of the running campaign.</summary>
    public static eGameStage Stage => Screen?.cCompaignString.GameStage ?? eGameStage.Easy;

    public static int SectorsEnded => GV.QuadMapCtl.Quad.CountEndSectors;

    /// <summary>Writes a threat to the battle log in the caller's own words.</summary>
    public static void LogThreat(string message) =>
        GV.LogCtl.AddLog(eLogType.Threat, "", "[LOG_BOSS_01][1]", "_BossMessage_", message);
}
