namespace Gatewake.Game;

/// <summary>The catalogue of augmentations.</summary>
public sealed class cAUGsCtl : Component
{
    public Dictionary<string, AUGsString> AUGsStaff = [];

    public void Init()
    {
        GV.AUGsCtl = this;
        AUGsStaff = TableReader.Load("AUGs", cells => new AUGsString(cells));
    }

    public AUGsString? GetAUGsStrByID(string? cKey) => AUGsStaff.Find(cKey);

    /// <summary>The rows of those ids that have one, in order.</summary>
    public List<AUGsString> RowsOf(IEnumerable<string?> augIds) => [.. augIds.Select(GetAUGsStrByID).OfType<AUGsString>()];

    public List<AUGsString> GetAUGsStrByCubeId(string? cKey) => [.. AUGsStaff.Values.Where(row => row.CubeID == cKey)];

    public List<AUGsString> GetAUGsStrByBulletType(eBulletType pBulletType) =>
        [.. AUGsStaff.Values.Where(row => row.BulletType == pBulletType || row.BulletType == eBulletType.All)];

    public List<AUGsString> GetAUGsStrBySystemType(eSystemsType pSystemsType) =>
        [.. AUGsStaff.Values.Where(row => row.SystemsType == pSystemsType || row.SystemsType == eSystemsType.All)];

    /// <summary>
    /// A holder's effective augmentations by kind: the first of a kind is copied and later ones are added into it.
    /// </summary>
    public EnumArray<eAUGsType, AUGsString?> BuildSet(IEnumerable<string?> augIds)
    {
        var set = new EnumArray<eAUGsType, AUGsString?>(Slots.Augs);
        foreach (AUGsString row in RowsOf(augIds))
            AddToSet(set, row);
        return set;
    }

    public static void AddToSet(EnumArray<eAUGsType, AUGsString?> set, AUGsString row)
    {
        if (set[row.AUGsType] is { } first)
            first.Merge(row);
        else
            set[row.AUGsType] = row.Clone();
    }
}
