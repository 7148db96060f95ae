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
}
