namespace Gatewake.Game;

/// <summary>The catalogue of bullets.</summary>
public sealed class cBulletCtl : Component
{
    public Dictionary<string, BulletString> BulletStaff = [];

    public void Init()
    {
        GV.BulletCtl = this;
        BulletStaff = TableReader.Load("Bullets", cells => new BulletString(cells));
    }

    /// <summary>A list id draws one bullet.</summary>
    public BulletString? GetBulletStrByEventID(string? cKey) => BulletStaff.Draw(cKey);
}
