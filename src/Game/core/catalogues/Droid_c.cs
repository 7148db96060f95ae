namespace Gatewake.Game;

/// <summary>One droid or turret slot of a ship, made from a <c>droid</c> element of its layout and saved with it.</summary>
public sealed class Droid_c
{
    public const int AugSlots = 10;
    /// <summary>The entries of <see cref="AugIDs"/>: from a cube, from the weapon's bullet, from the layout.</summary>
    public const int InstalledAug = 0, BulletAug = 1, LayoutAug = 2;

    public eDroidType DroidType;
    public bool bInstalled, bEnabled;
    /// <summary>A turret on the hull rather than a mobile droid.</summary>
    public bool bFixed;
    public bool bTargeted;
    public int BaseX, BaseY;
    public float PosX, PosY, ScaleX, ScaleY;
    /// <summary>The player ids replace the plain ones when the ship is built for the player.</summary>
    public string? DroidID, DroidPlayerID, WeaponID, WeaponPlayerID;
    public string?[] AugIDs = new string?[AugSlots];
    public int CurrHP, CurrEnergy, CurrReload;
    public int TargetBayX, TargetBayY, TargetShipIdx;
    /// <summary>The slot's number among the ship's droids or turrets, from 1.</summary>
    public int order;
    public int ShotCnt;
    public eDroidState DroidState = eDroidState.Off;
    public bool Purchased;
    public string? DroidName, WeaponName;
    public int ColorMin, ColorMax, ColorHue, ColorSat, ColorBri;
    public int WeaponColorMin, WeaponColorMax, WeaponColorHue, WeaponColorSat, WeaponColorBri;
    public int BulletColorMin, BulletColorMax, BulletColorHue, BulletColorSat, BulletColorBri;

    /// <summary>List ids are drawn here, once. The empty text gives a blank record.</summary>
    public Droid_c(string DroidsString)
    {
        var element = new Markup(DroidsString);
        PosX = element.Float("pos_x");
        PosY = element.Float("pos_y");
        ScaleX = element.Float("scale_x", 1);
        ScaleY = element.Float("scale_y", 1);
        order = element.Int("order");
        bInstalled = element.Flag("intalled");
        bEnabled = element.Flag("enabled");
        bFixed = element.Flag("fixed");
        WeaponID = element.Drawn("weapon_id");
        WeaponPlayerID = element.Drawn("weapon_player_id");
        DroidID = element.Drawn("droid_id");
        DroidPlayerID = element.Drawn("droid_player_id");
        AugIDs[LayoutAug] = element.Drawn("aug_02");
    }
}
