namespace Gatewake.Game;

/// <summary>Orders crewmen by the stat that answers a kind of warning, lowest first.</summary>
public sealed class CrewmanComparer : IComparer<cGuiCrewmen>
{
    public eWarningType ComparisonMethod { get; set; }

    public int Compare(cGuiCrewmen? c1, cGuiCrewmen? c2) => c1!.CompareTo(c2!, ComparisonMethod);
}
