namespace Gatewake.Game;

/// <summary>One phase of a boss fight, as an event row lists it.</summary>
public sealed class BossPhase_c
{
    /// <summary>The weapons, or droids, that a bay feeds when no phase says otherwise.</summary>
    public const int DefaultDependantCnt = 6;

    /// <summary>The hull window of a phase that names none reaches from 0 to this.</summary>
    public const int OpenHpMax = 100;

    /// <summary>0 is the default phase with which every list begins.</summary>
    public int PhaseID;

    /// <summary>The boss's evasion; 0 or less leaves it that of its ship row.</summary>
    public int iDodge;
    public string? EventID;
    public string? BossID;

    // The phase ends when the hull is at least iHpMin and below iHpMax.
    public int iHpMin, iHpMax;

    public int iWeaponCnt = DefaultDependantCnt, iDroidCnt = DefaultDependantCnt;
    public int iTransportCnt = 1;

    /// <summary>When set, the beginning of this phase wins the run with this end event.</summary>
    public string? winEventID;

    public override string ToString() => PhaseID.ToString();
}
