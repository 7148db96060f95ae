namespace Gatewake.Game;

/// <summary>The catalogue of droids and turrets.</summary>
public sealed partial class cDroidCtl : Component
{
    public Dictionary<string, DroidString> DroidStaff = [];

    public void Init()
    {
        GV.DroidCtl = this;
        DroidStaff = TableReader.Load("Droids", cells => new DroidString(cells));
    }

    /// <summary>A list id draws one droid.</summary>
    public DroidString? GetDroidStrByID(string? cKey) => DroidStaff.Draw(cKey);
}
