namespace Gatewake.Game;

/// <summary>One line of the battle log. Its text, colour, icon and sound live in an event row.</summary>
/// <param name="SpriteID">The icon; empty for the row's own.</param>
/// <param name="OldName">The placeholder in the row's text, or empty.</param>
/// <param name="LangName">What takes the placeholder's place.</param>
public sealed record LogString(eLogType LogType, string? SpriteID, string EventID, string? OldName, string? LangName)
{
    /// <summary>Its age, in ticks of about a second.</summary>
    public int Logtime;
}

/// <summary>The battle log: the last few messages, each for a quarter of a minute of unpaused time.</summary>
public sealed class cLogCtl : Component
{
    const int MaxLines = 6;
    const int LifeTicks = 14;

    /// <summary>Oldest first, parallel to the widgets of <see cref="GuiLog"/>.</summary>
    public readonly List<LogString> aLogString = [];
    public cGuiLog GuiLog = null!;
    public SceneObject goLog = null!;

    float currTime;

    public void Init()
    {
        GV.LogCtl = this;
        goLog.SetActive(false);
    }

    public void AddLog(eLogType pLogType, string? pSpriteID, string pEventID, string? pOldName, string? pLangName)
    {
        var line = new LogString(pLogType, pSpriteID, pEventID, pOldName, pLangName);
        aLogString.Add(line);
        GuiLog.CreatelogBtn(line);
        if (aLogString.Count > MaxLines)
            DestroyOne(0);
    }

    public void ClearLog()
    {
        while (aLogString.Count > 0)
            DestroyOne(0);
    }

    public void DestroyOne(int pI)
    {
        GuiLog.aLogBtns[pI].Owner.Destroy();
        GuiLog.aLogBtns.RemoveAt(pI);
        aLogString.RemoveAt(pI);
    }

    protected override void OnFixedStep()
    {
        if (!Battle.IsRunning || !StepTimer.Tick(ref currTime, 1))
            return;
        for (int i = aLogString.Count - 1; i >= 0; i--)
        {
            if (++aLogString[i].Logtime > LifeTicks)
                DestroyOne(i);
        }
    }
}
