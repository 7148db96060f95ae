/*
 * Holds one row of the table that weapons and cubes share, and describes the weapon to the player.
 * The constructor reads the columns, then derives the barrels, the default shot chance and the key
 * from them. cWeaponCtl.Init sorts the finished rows by WeaponType into a dictionary of cubes and
 * one of weapons. GetDesc relies on the barrels found during construction and on the language
 * catalogue in GV.
 */
namespace Gatewake.Game;

/// <summary>A row of the "Weapons" table: a weapon, or a cube when its type says so.</summary>
public sealed class WeaponString : ColoredRow
{
    /// <summary>
    /// Must stay below 10: BarrelPoint writes the number after a fixed 0, so 10 would ask for
    /// SP_010_X.
    /// </summary>
    const int MaxBarrels = 5;

    public string WeaponID, WeaponUpgradeID, BulletID;
    public eWeaponType WeaponType;
    /// <summary>Percent.</summary>
    public int ShotChance, FreeShotChance;
    /// <summary>Tenths of a world unit.</summary>
    public int AoeRadius;
    public string WeaponImg, AnimAOEImg, AnimReloadImg, AnimFireImg;
    public bool bNeedHolder;
    public string SoundFireID, SoundExplID, SoundMissID;
    /// <summary>Spent per repeat.</summary>
    public int MissilePerShotCNT, PartsPerShotCNT, PlatanPerShotCNT, SubstancePerShotCNT;
    public int AnimSpd, RepeatCnt;
    /// <summary>Tenths of a second.</summary>
    public int ReloadSpd, ReloadSpdMin, FireDelay;
    public float StartRotateSpd, RotateCenterX, RotateCenterY;
    /// <summary>Whole energy bars.</summary>
    public int StartPower;
    public int Buy, UpgradeW, Sell, BuySubstance, SellSubstance, InstallSubstance;
    public string LangName, LangText;
    /// <summary>The points SP_01 to SP_05, one for each pass of a shot. (0, 0) is no barrel.</summary>
    public Vector2[] BarrelPoints;
    /// <summary>Where projectiles appear: those of the points that are barrels.</summary>
    public Vector2[] Barrels;

    public WeaponString(RowCells cells) : base(cells, "WEAPON_COLOR")
    {
        WeaponID = cells.Text("ID_WEAPON");
        WeaponUpgradeID = cells.Text("ID_WEAPON_UPGRADE");
        BulletID = cells.Text("BULLET_ID");
        WeaponType = cells.Enum<eWeaponType>("WEAPON_TYPE");
        ShotChance = cells.Int("SHOT_CHANCE");
        FreeShotChance = cells.Int("FREE_SHOT_CHANCE");
        AoeRadius = cells.Int("AOE_RADIUS");
        WeaponImg = cells.Text("IMG_WEAPON");
        AnimAOEImg = cells.Text("IMG_AOE");
        AnimReloadImg = cells.Text("IMG_ANIM_RELOAD");
        AnimFireImg = cells.Text("IMG_ANIM_FIRE");
        bNeedHolder = cells.Flag("NEED_HOLDER");
        SoundFireID = cells.Text("ID_SOUND_FIRE");
        SoundExplID = cells.Text("ID_SOUND_EXPL");
        SoundMissID = cells.Text("ID_SOUND_MISS");
        MissilePerShotCNT = cells.Int("MISSILE_PER_SHOT");
        PartsPerShotCNT = cells.Int("PARTS_PER_SHOT");
        PlatanPerShotCNT = cells.Int("PLATAN_PER_SHOT");
        SubstancePerShotCNT = cells.Int("SUBSTANCE_PER_SHOT");
        AnimSpd = cells.Int("ANIM_SPD");
        RepeatCnt = cells.Int(ContentLimits.ShotsFromEachMuzzle);
        ReloadSpd = cells.Int("RELOAD_SPD");
        ReloadSpdMin = cells.Int("RELOAD_SPD_MIN");
        FireDelay = cells.Int("FIRE_DELAY");
        StartRotateSpd = cells.Float("ROTATE_SPD");
        RotateCenterX = cells.Float("ROTATE_CENTER_X");
        RotateCenterY = cells.Float("ROTATE_CENTER_Y");
        StartPower = cells.Int("POWER");
        Buy = cells.Int("BUY");
        UpgradeW = cells.Int("UPGRADE");
        Sell = cells.Int("SELL");
        BuySubstance = cells.Int("BUY_SUBSTANCE");
        SellSubstance = cells.Int("SELL_SUBSTANCE");
        InstallSubstance = cells.Int("INSTALL_SUBSTANCE");
        (LangName, LangText) = cells.Language();
        // Only the description is trimmed; the name stays as the table gives it.
        LangText = LangText.Trim();
        // Holds MaxBarrels entries, gaps included, so the point SP_0n is at index n - 1.
        BarrelPoints = [.. Enumerable.Range(1, MaxBarrels).Select(n => BarrelPoint(cells, n))];
        // One coordinate other than 0 is enough to make a barrel. Order is kept but indexes are
        // not: with only SP_01 and SP_03 set, this has two entries and SP_03 is at index 1.
        Barrels = Array.FindAll(BarrelPoints, point => point != Vector2.Zero);
        // A 0 in the table means the full 100 percent, so a row cannot state a chance of 0. Other
        // values are kept as read.
        if (ShotChance == 0)
            ShotChance = 100;
        // cWeaponCtl.Init adds rows with TryAdd, so the first row with a key wins. A weapon and a
        // cube may share a key, as their dictionaries are separate.
        Key = KeyOf(WeaponID);
    }

    public int GetBurrelCount() => Barrels.Length;

    /// <summary>
    /// Bullets are repeats times barrels: 3 repeats from 2 barrels give 6, and no barrels give 0.
    /// The reload time is divided as whole numbers, so 25 tenths are told as 2 seconds and 9 tenths
    /// as 0.
    /// </summary>
    public string GetDesc() =>
        GV.LangCtl.Line("InvBullets", RepeatCnt * GetBurrelCount())
        + GV.LangCtl.Line("InvReload", ReloadSpd / 10)
        + GV.LangCtl.Line("HudRockets", MissilePerShotCNT)
        + GV.LangCtl.Line("HudSubstance", SubstancePerShotCNT);

    static Vector2 BarrelPoint(RowCells cells, int n) => new(cells.Float($"SP_0{n}_X"), cells.Float($"SP_0{n}_Y"));
}
