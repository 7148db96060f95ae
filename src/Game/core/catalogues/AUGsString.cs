/*
 * Reads one table row into typed fields in the constructor and lets two augmentations be added
 * together. Merge changes the object it is called on, so a caller that wants the catalogue row
 * kept as read must Clone it first and merge into the copy. BulletString.CloneForShot takes such
 * copies, one for each augmentation of the firing droid, so that a shot has its own.
 */
namespace Gatewake.Game;

/// <summary>
/// A row of the "AUGs" table: an upgrade that a cube installs into a system or weapon, or that a ship is born with.
/// </summary>
public sealed class AUGsString : TableRow
{
    public string AUGsID, CubeID, AugImg;
    /// <summary>The next level of this augmentation.</summary>
    public string AUGsUpdateID;
    public eBulletType BulletType;
    public eSystemsType SystemsType;
    public eSystemsActionType SystemsActionType;
    public eAUGsType AUGsType;
    public int AugLvl, AugValCnt, AugValPercent, AugCooldown;
    public int Buy, Sell, Install, BuySubstance, SellSubstance, InstallSubstance;
    /// <summary>Bonuses on prizes.</summary>
    public int JunkCnt, JunkPercent, SubstanceCnt, SubstancePercent, PlatanCnt, MoraleCnt, ShipEnergyCnt;
    public string LangName, LangText;

    public AUGsString(RowCells cells) : base(cells)
    {
        AUGsID = cells.Text("ID_AUG");
        CubeID = cells.Text("ID_CUBE");
        AugImg = cells.Text("IMG_AUG");
        AUGsUpdateID = cells.Text("ID_AUG_UPGRADE");
        BulletType = cells.Enum<eBulletType>("ID_BULLET_TYPE");
        SystemsType = cells.Enum<eSystemsType>("ID_SYSTEM_TYPE");
        SystemsActionType = cells.Enum<eSystemsActionType>("SYSTEM_ACTION_TYPE");
        AUGsType = cells.Enum<eAUGsType>("ID_AUG_TYPE");
        AugLvl = cells.Int("AUG_LVL");
        // AUGsType must already be read here, because it picks the column: a Multi row takes its
        // count from the extra shots column, and its AUG_VALUE_CNT cell is not looked at.
        AugValCnt = AUGsType == eAUGsType.Multi ? cells.Int(ContentLimits.ExtraShots) : cells.Int("AUG_VALUE_CNT");
        AugValPercent = cells.Int("AUG_VALUE_PERCENT");
        AugCooldown = cells.Int("AUG_COOLDOWN");
        Buy = cells.Int("BUY");
        Sell = cells.Int("SELL");
        Install = cells.Int("INSTALL");
        BuySubstance = cells.Int("BUY_SUBSTANCE");
        SellSubstance = cells.Int("SELL_SUBSTANCE");
        InstallSubstance = cells.Int("INSTALL_SUBSTANCE");
        JunkCnt = cells.Int("JUNKS_CNT");
        JunkPercent = cells.Int("JUNKS_PERCENT");
        SubstanceCnt = cells.Int("SUBSTANCE_CNT");
        SubstancePercent = cells.Int("SUBSTANCE_PERCENT");
        PlatanCnt = cells.Int("PLATAN_CNT");
        MoraleCnt = cells.Int("MORALE_CNT");
        ShipEnergyCnt = cells.Int("SHIP_ENERGY_CNT");
        (LangName, LangText) = cells.Language();
        // The key is built from AUGsID, so this must come after that field is filled.
        Key = KeyOf(AUGsID);
    }

    /// <summary>
    /// A shallow copy is enough for the fields declared here: they are numbers, enums and strings,
    /// so writing to the copy leaves the row alone.
    /// </summary>
    public AUGsString Clone() => (AUGsString)MemberwiseClone();

    /// <summary>Adds an augmentation of the same kind into this copy. Level, cooldown and texts stay.</summary>
    public void Merge(AUGsString cSource2)
    {
        // Another kind is ignored without any signal, so a caller that must know has to compare
        // AUGsType itself.
        if (cSource2.AUGsType != AUGsType)
            return;
        AugValCnt += cSource2.AugValCnt;
        AugValPercent += cSource2.AugValPercent;
        Buy += cSource2.Buy;
        Sell += cSource2.Sell;
        Install += cSource2.Install;
        JunkCnt += cSource2.JunkCnt;
        JunkPercent += cSource2.JunkPercent;
        SubstanceCnt += cSource2.SubstanceCnt;
        SubstancePercent += cSource2.SubstancePercent;
        PlatanCnt += cSource2.PlatanCnt;
        MoraleCnt += cSource2.MoraleCnt;
        ShipEnergyCnt += cSource2.ShipEnergyCnt;
    }
}
