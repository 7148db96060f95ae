namespace Gatewake.Game;

/// <summary>The catalogue of weapons and of cubes, which share one table.</summary>
public sealed class cWeaponCtl : Component
{
    public Dictionary<string, WeaponString> WeaponStaff = [], CubiesStaff = [];

    public void Init()
    {
        GV.WeaponCtl = this;
        WeaponStaff = [];
        CubiesStaff = [];
        foreach (TableText text in TableReader.Texts("Weapons"))
        {
            foreach (WeaponString row in TableReader.Rows(text, cells => new WeaponString(cells), tellColumns: true))
                (row.WeaponType == eWeaponType.Cube ? CubiesStaff : WeaponStaff).TryAdd(row.Key, row);
        }
    }

    /// <summary>A list id draws one weapon. Cubes are not found here.</summary>
    public WeaponString? GetWeaponStrByID(string? cKey) => WeaponStaff.Draw(cKey);

    public WeaponString? GetCubesStrByID(string? cKey) => CubiesStaff.Find(cKey);
}
