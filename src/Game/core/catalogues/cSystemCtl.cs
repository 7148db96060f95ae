namespace Gatewake.Game;

/// <summary>The levels of one system type, weakest first.</summary>
public sealed class SystemsCollection_c
{
    public readonly List<SystemString> aSystemString = [];

    /// <summary>A row goes after every weaker row, and so before rows of equal power.</summary>
    public void AddAndSort(SystemString row) =>
        aSystemString.Insert(aSystemString.FindLastIndex(listed => listed.MaxPower < row.MaxPower) + 1, row);
}

/// <summary>The catalogue of ship systems with each type's ladder of levels.</summary>
public sealed partial class cSystemCtl : Component
{
    public Dictionary<string, SystemString> SystemStaff = [];
    public readonly EnumArray<eSystemsType, SystemsCollection_c> aSystemsCollection = new(Slots.Systems);
    /// <summary>Encounters since the last jump. Lingering at one gate makes opponents stronger.</summary>
    public int iCntWait;

    public void Init()
    {
        GV.SystemCtl = this;
        for (int i = 0; i < aSystemsCollection.Length; i++)
            aSystemsCollection[i] = new SystemsCollection_c();
        SystemStaff = TableReader.Load("Systems", cells => new SystemString(cells));
        foreach (SystemString row in SystemStaff.Values.Where(row => row.SystemType != eSystemsType.none))
            aSystemsCollection[row.SystemType].AddAndSort(row);
    }

    /// <summary>A list id draws one system.</summary>
    public SystemString? GetSystemStrByEventID(string? cKey) => SystemStaff.Draw(cKey);

    /// <summary>The weakest level of a type.</summary>
    public SystemString? GetSystemStrByEnum(eSystemsType pSystemsType) => Ladder(pSystemsType).FirstOrDefault();

    /// <summary>The level below the system's own; its own id when there is none or the system has no ceiling.</summary>
    public string? GetPrevSystemID(System_c cSystemXml)
    {
        List<SystemString> ladder = Ladder(cSystemXml.SystemType);
        int rung = ladder.FindIndex(row => row.SystemID == cSystemXml.SystemID);
        return rung > 0 && !string.IsNullOrEmpty(cSystemXml.SystemMaxID) ? ladder[rung - 1].SystemID : cSystemXml.SystemID;
    }

    List<SystemString> Ladder(eSystemsType type) => aSystemsCollection[type].aSystemString;
}
