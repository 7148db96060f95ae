/*
 * Turns one row of the droid table into typed fields. The base constructor takes the cells first,
 * then this one reads its own columns and finally sets the enabled mark and the key.
 * cDroidCtl.Init builds the rows while loading its catalogue, and GetDroidStrByID later finds one
 * by its id or draws one for a list id.
 */
namespace Gatewake.Game;

/// <summary>A row of the "Droids" table: a kind of mobile droid or turret. Every row counts as enabled.</summary>
public sealed class DroidString : ColoredRow
{
    public string DroidID, ListAi;
    public eDroidType DroidType;
    public eBulletTrajectoryType DroidTrajectoryType;
    public string DroidImg, DroidOffImg, AnimFlyImg;
    public int ColliderX, ColliderY, RotateCenterX, RotateCenterY;
    /// <summary>The price of fitting a weapon on this droid.</summary>
    public int StartCost, StartCostSubstance;
    public int MoveSpd, AnimSpd, StartHP;
    /// <summary>Energy bars that the droid supplies towards its weapon.</summary>
    public int StartPower;
    public int Buy, Sell, BuySubstance, SellSubstance;
    public string LangName, LangText;

    public DroidString(RowCells cells) : base(cells, "DROID_COLOR")
    {
        DroidID = cells.Text("ID_DROID");
        ListAi = cells.Text("LIST_AI");
        DroidType = cells.Enum<eDroidType>("DROID_TYPE");
        DroidTrajectoryType = cells.Enum<eBulletTrajectoryType>("DROID_TRAJECTORY");
        DroidImg = cells.Text("IMG_DROID");
        DroidOffImg = cells.Text("IMG_DROID_OFF");
        AnimFlyImg = cells.Text("IMG_DROID_FLY", "IMG_ANIM_FLY");
        ColliderX = cells.Int("COLLIDER_SIZE_X");
        ColliderY = cells.Int("COLLIDER_SIZE_Y");
        RotateCenterX = cells.Int("ROTATE_CENTER_X");
        RotateCenterY = cells.Int("ROTATE_CENTER_Y");
        StartCost = cells.Int("START_COST");
        StartCostSubstance = cells.Int("START_COST_SUBSTANCE");
        MoveSpd = cells.Int("MOVE_SPD");
        AnimSpd = cells.Int("ANIM_SPD");
        StartHP = cells.Int("HP");
        StartPower = cells.Int("POWER");
        Buy = cells.Int("BUY");
        Sell = cells.Int("SELL");
        BuySubstance = cells.Int("BUY_SUBSTANCE");
        SellSubstance = cells.Int("SELL_SUBSTANCE");
        (LangName, LangText) = cells.Language();
        // Set after the base constructor has run, so it replaces whatever value that constructor
        // may have left.
        bEnabled = true;
        // Worked out from the id once, so the id must be read before this line, and a later change
        // to DroidID would not carry over to the key.
        Key = KeyOf(DroidID);
    }
}
