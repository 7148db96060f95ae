/*
 * Holds one level of a ship system as read from its table row. cSystemCtl.Init loads the rows and
 * files each typed one in the ladder of its system type. Opponents' levels, the weakest level and
 * the level below are then picked from that ladder by position.
 */
namespace Gatewake.Game;

/// <summary>A row of the "Systems" table: one level of a ship system.</summary>
public sealed class SystemString : TableRow
{
    /// <summary>This level, the first level and the next level.</summary>
    public string SystemID, SystemStartID, SystemUpgradeID;
    /// <summary>
    /// Ship conditions of the SystemLvl kind compare this with their bounds. It plays no part in
    /// the order of the ladder.
    /// </summary>
    public int SystemLvl;
    /// <summary>
    /// A row of type none stays in SystemStaff but joins no ladder, so it can be found by id and
    /// not by type.
    /// </summary>
    public eSystemsType SystemType;
    public eSystemsActionType SystemsActionType;
    public string SystemImg, SystemSound;
    /// <summary>Whole energy bars.</summary>
    public int MaxPower;
    public int ReloadSpdPower, ReloadSpdMaxPower;
    public int Buy, Sell, BuySubstance, SellSubstance;
    public int JunksPerUse, RocketsPerUse, SubstancePerUse, PlatanPerUse;
    /// <summary>Tenths of a second.</summary>
    public int SkillCooldown, SkillCooldownMin, SkillDuration;
    public int EvadeAdd;
    public bool bAutoUse;
    public int AutoUseCooldown, AutoUseCooldownMin, AutoUseValue;
    public string LangName, LangText;

    public SystemString(RowCells cells) : base(cells)
    {
        SystemID = cells.Text("ID_SYSTEM");
        SystemStartID = cells.Text("ID_SYSTEM_START");
        SystemUpgradeID = cells.Text("ID_SYSTEM_UPGRADE");
        SystemLvl = cells.Int("SYSTEM_LVL");
        SystemType = cells.Enum<eSystemsType>("SYSTEM_TYPE");
        SystemsActionType = cells.Enum<eSystemsActionType>("SYSTEM_ACTION_TYPE");
        SystemImg = cells.Text("SYSTEM_IMG");
        SystemSound = cells.Text("SKILL_SOUND");
        // Also the sort key of the ladder: a row goes in after the weaker ones and before its
        // equals. With 2 and 4 listed, another 4 lands at index 1.
        MaxPower = cells.Int("MAX_POWER");
        ReloadSpdPower = cells.Int("POWER_RELOAD_SPD");
        ReloadSpdMaxPower = cells.Int("POWER_RELOAD_SPD_MAX");
        Buy = cells.Int("BUY");
        Sell = cells.Int("SELL");
        BuySubstance = cells.Int("BUY_SUBSTANCE");
        SellSubstance = cells.Int("SELL_SUBSTANCE");
        JunksPerUse = cells.Int("ADD_JUNKS_PER_USE");
        RocketsPerUse = cells.Int("ADD_ROCKETS_PER_USE");
        SubstancePerUse = cells.Int("ADD_SUBSTANCE_PER_USE");
        PlatanPerUse = cells.Int("ADD_PLATAN_PER_USE");
        SkillCooldown = cells.Int("SKILL_COOLDOWN");
        SkillCooldownMin = cells.Int("SKILL_COOLDOWN_MIN");
        SkillDuration = cells.Int("SKILL_DURATION");
        EvadeAdd = cells.Int("EVADE_ADD");
        bAutoUse = cells.Flag("AUTO_USE");
        AutoUseCooldown = cells.Int("AUTO_USE_COOLDOWN");
        AutoUseCooldownMin = cells.Int("AUTO_USE_COOLDOWN_MIN");
        // The type picks the column, so SystemType must be set before this. Jamming and Dominator
        // rows take their value from the columns named in ContentLimits, and their AUTO_USE_VALUE
        // is not read.
        AutoUseValue = SystemType switch
        {
            eSystemsType.Jamming => cells.Int(ContentLimits.Jams),
            eSystemsType.Dominator => cells.Int(ContentLimits.Dominations),
            _ => cells.Int("AUTO_USE_VALUE"),
        };
        (LangName, LangText) = cells.Language();
        Key = KeyOf(SystemID);
    }
}
