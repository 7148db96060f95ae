namespace Gatewake.Game;

/// <summary>What one place of a bay asks of the crew AI, and how urgently.</summary>
public sealed class cWarningCtl
{
    public readonly EnumArray<eWarningType, bool> bWarning = new();

    /// <summary>A crewman sent to a place of a lower level may be called away to this one.</summary>
    public int WarningLvl;
}
