namespace Gatewake.Game;

/// <summary>The catalogue of crew types. Its other parts animate pictures, search paths and see crewmen to their graves.</summary>
public sealed partial class cCrewCtl : Component
{
    public Dictionary<string, CrewString> CrewStaff = [];

    public void Init()
    {
        GV.CrewCtl = this;
        CrewStaff = TableReader.Load("Crewmens", cells => new CrewString(cells));
    }

    public CrewString? GetCrewStrByID(string? id) => CrewStaff.Find(id);

    /// <summary>The id of a random crew type of that race that may be met now; empty when there is none.</summary>
    public string GetRandomCrew(string raceName) => Rng.PickOrNull(
        GV.ListsCtl.GetDictElementsByListID("LIST_ALL_CREW").Values
            .Where(entry => GetCrewStrByID(entry.SubListID)?.RaceType.Name() == raceName)
            .Where(entry => GV.CondCtl.CheckCondNew(entry.ConditionID, GV.vSave.IdShip, entry))
            .ToList())?.SubListID ?? "";
}
