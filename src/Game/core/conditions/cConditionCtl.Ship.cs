/*
 * Tests the conditions that depend on the state of a single ship. ConcernsShip tells which kinds
 * those are, BuiltShip finds the ship in a slot, and PassesForShip picks the test for the kind.
 * PassesForShip needs a built ship, because it reads MyShipString without a check. Kinds without a
 * test of their own compare a bar, chosen by BarOf, with the element's bounds.
 */
using static Gatewake.Game.eCondType;

namespace Gatewake.Game;

// The kinds that look at one ship. They fail for a slot in which no ship has been built.
public sealed partial class cConditionCtl
{
    /// <summary>
    /// Lies far below real percentages, so a missing system fails ordinary bounds such as 0 to 100.
    /// </summary>
    const int NoSuchSystem = -999999;

    /// <summary>
    /// A kind added here also needs an arm in PassesForShip or a bar in BarOf; otherwise it falls
    /// to the last arm and looks up the bar for none.
    /// </summary>
    static bool ConcernsShip(eCondType kind) => kind is SystemLvl or AugShip or AugSystem or AugSystemId or CrewRace
        or DroidID or WeaponID or ShipRace or ShipID or HullCnt or HullPercent or Morale
        or JunksCnt or SubstanceCnt or RocketsCnt or PlatanCnt or SystemReloaded;

    /// <summary>
    /// A ship object without its ship row counts as not built and gives null, just like an empty
    /// slot.
    /// </summary>
    static cGuiShip? BuiltShip(int slot)
    {
        cGuiShip? ship = slot == Ship_c.BackgroundIdx ? GV.GuiBattle.GuiShipBg : GV.ShipInSlot(slot);
        return ship?.MyShipString is null ? null : ship;
    }

    static string ShipIdInSlot(int slot) => BuiltShip(slot)?.currShip_c.ShipStrID ?? "";

    /// <summary>
    /// CrewRace needs just one bound above 0, while Carries needs both to differ from 0. Bounds of
    /// 0 and 3 can therefore pass for a crew race but not for a turret or an augmentation.
    /// </summary>
    static bool PassesForShip(CondStr c, cGuiShip ship) => c.CondType switch
    {
        SystemLvl => c.BothZero || CheckSystemCond(c, ship),
        CrewRace => c.BothZero || ((c.CondMin > 0 || c.CondMax > 0) && CheckCrewCond(c, ship)),
        AugShip => Carries(c, HasAug(ship.aAugs, c)),
        AugSystem or AugSystemId => Carries(c, CheckAugSystemCond(c, ship)),
        DroidID or WeaponID => Carries(c, CheckTurretCond(c, ship)),
        ShipRace => CkeckWithZero(c, ship.MyShipString.RaceType.Name()),
        ShipID => CkeckWithZero(c, ship.MyShipString.ShipID),
        HullPercent => c.InRange(HullLostPercent(ship.aParamCtl[eParamType.Hp])),
        SystemReloaded => string.IsNullOrEmpty(c.CondValue) || c.InRange(ReloadedPercent(ship, c.CondValue)),
        _ => c.InRange(ship.aParamCtl[BarOf(c.CondType)].GetCurrVal()),
    };

    /// <summary>The ship's bar that a kind reads, or none.</summary>
    public static eParamType BarOf(eCondType kind) => kind switch
    {
        HullCnt => eParamType.Hp,
        Morale => eParamType.Morale,
        JunksCnt => eParamType.Junks,
        SubstanceCnt => eParamType.Substance,
        RocketsCnt => eParamType.Rockets,
        PlatanCnt => eParamType.Platan,
        _ => eParamType.none,
    };

    // Both bounds 0 do not mean "lacks it" here: such an element always passes.
    static bool Carries(CondStr c, bool found) => c.BothZero || (c.NeitherZero && found);

    /// <summary>
    /// The same bay must match in both type and level. The pattern also skips null bays.
    /// </summary>
    static bool CheckSystemCond(CondStr c, cGuiShip ship) => ship.aSystems.Any(bay =>
        bay is { cSystem.bInstalled: true } && bay.cSystem.SystemType.Name() == c.CondValue && c.InRange(bay.cSystemStr.SystemLvl));

    /// <summary>
    /// One man of the race is enough; the bounds are not compared with a head count.
    /// </summary>
    static bool CheckCrewCond(CondStr c, cGuiShip ship) =>
        ship.aCrewmens.Exists(man => man.cCrewString.RaceType.Name() == c.CondValue);

    static bool CheckAugSystemCond(CondStr c, cGuiShip ship) => ship.aSystems.Any(bay => bay is not null && HasAug(bay.aAugs, c));

    /// <summary>
    /// AugSystemId compares the row's id, the other kinds the name of its type. Null entries are
    /// skipped.
    /// </summary>
    static bool HasAug(IEnumerable<AUGsString?> augs, CondStr c) =>
        augs.Any(aug => aug is not null && (c.CondType == AugSystemId ? aug.AUGsID : aug.AUGsType.Name()) == c.CondValue);

    /// <summary>
    /// Looks through the fixed turrets only. A turret without a matching row has no id and never
    /// matches, even when the condition has no value.
    /// </summary>
    static bool CheckTurretCond(CondStr c, cGuiShip ship) => ship.aDroidsFixed.Exists(turret =>
        turret.cDroid.bInstalled
        && (c.CondType == DroidID ? turret.cDroidString?.DroidID : turret.cWeaponString?.WeaponID) is { } id
        && id == c.CondValue);

    /// <summary>
    /// Measures the hull lost, not the hull left: with 30 of 120 points remaining, it takes 90 out
    /// of 120.
    /// </summary>
    static int HullLostPercent(cParamCtl hull) => Percent(hull.GetMaxVal() - hull.GetCurrVal(), hull.GetMaxVal());

    /// <summary>
    /// The cast cuts off fractions, so a coefficient of 0.999 gives 99. A name that is no system
    /// type and a type the ship lacks both give NoSuchSystem.
    /// </summary>
    static int ReloadedPercent(cGuiShip ship, string systemType) =>
        GV.SystemCtl.GetGuiSystemByEnum(ship, systemType) is { } bay ? (int)(bay.Reload.GetCoef() * 100) : NoSuchSystem;
}
