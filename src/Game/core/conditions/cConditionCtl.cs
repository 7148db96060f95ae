using static Gatewake.Game.eCondType;

namespace Gatewake.Game;

/// <summary>Answers the one question behind every choice of content: does this condition string pass for this ship now?</summary>
public sealed partial class cConditionCtl : Component
{
    // Ship exits test their conditions on every hit, so each string is parsed once. Null marks an unreadable element.
    readonly Dictionary<string, CondStr?[]> parsed = [];

    /// <summary>True when every element passes. Outside a battle only marks, mode and platform are tested.</summary>
    /// <param name="ShipId">A battle slot, or 4 for the background ship.</param>
    /// <param name="owner">The row that holds the string; the log names it when an element is unreadable.</param>
    public bool CheckCondNew(string? cCondString, int ShipId, TableRow? owner = null)
    {
        if (string.IsNullOrEmpty(cCondString))
            return true;
        foreach (CondStr? element in Elements(cCondString, owner))
        {
            if (element is null || !Passes(element, ShipId))
                return false;
        }
        return true;
    }

    /// <summary>The elements of a condition string; an unreadable one is null and has been logged.</summary>
    public CondStr?[] Elements(string cCondString, TableRow? owner)
    {
        if (!parsed.TryGetValue(cCondString, out CondStr?[]? elements))
            parsed[cCondString] = elements = Parse(cCondString, owner);
        return elements;
    }

    /// <summary>A counter from the set that the element's sub-type chooses; by default the element's own counter.</summary>
    public int GetStats(CondStr currCondStr, eCondType CondType = none)
    {
        EnumArray<eCondType, int> counters = currCondStr.SubType switch
        {
            eCondSubType.PerBattle => GV.ShipCtl.aStats,
            eCondSubType.PerAccount => GV.vSaveGlobal.aStats,
            _ => GV.vSave.aStats,
        };
        return counters[CondType == none ? currCondStr.CondType : CondType];
    }

    /// <summary>Fails when the ship must have been destroyed and was not, or must not have been and was.</summary>
    public static bool CheckKilledShip(CondStr c)
    {
        string?[] killed = c.SubType == eCondSubType.PerBattle ? GV.ShipCtl.aShipKilledID : GV.vSave.aShipKilledID;
        return MyTools.ArrContains(killed, c.CondValue) ? !c.BothZero : !c.NeitherZero;
    }

    static CondStr?[] Parse(string condition, TableRow? owner) =>
        [.. Markup.Split(condition).Select(text => ParseElement(text, owner))];

    static CondStr? ParseElement(string text, TableRow? owner)
    {
        try
        {
            return new CondStr(text);
        }
        catch (ContentException problem)
        {
            ContentLog.Problem($"{owner?.Source.ToString() ?? text}: condition fails: {problem.Message}");
            return null;
        }
    }

    bool Passes(CondStr c, int slot) => c.CondType switch
    {
        AchievmentID => CheckMark(c, GV.vSaveGlobal.aAchievmentsPrepared),
        QuestMark => CheckMark(c, GV.vSaveGlobal.aQuestMarks),
        Mode => !c.BothOne,
        eCondType.Platform => c.CondValue == (Engine.Platform.IsPhone ? "Mobile" : "PC"),
        _ => !GV.GuiBattle.IsAlive() || PassesInRun(c, slot, GV.GuiBattle.cCompaignString),
    };

    bool PassesInRun(CondStr c, int slot, CompaignString campaign) => c.CondType switch
    {
        GameLevel => CkeckWithZero(c, campaign.GameStage.Name()),
        CampaignType => CheckCampaignType(c, campaign),
        ToutorialID => campaign.CampagnType == eCampagnType.Tutorial,
        MaxShips => c.InRange(campaign.MaxShips),
        Morale when !campaign.bUseMoral => false,
        CheckedShipIdx => CkeckWithZero(c, slot.ToString()),
        Chance => c.InRange(Rng.Range(0, 100)),
        SectorCnt => c.InRange(GV.QuadMapCtl.GetSectorCnt()),
        SectorCntRelatively => c.InRange(GV.QuadMapCtl.GetSectorCntRelatively()),
        SectorID => CkeckWithZero(c, GV.QuadMapCtl.GetCurrSector().SectorID),
        ShipIDEnemy1 => CkeckWithZero(c, ShipIdInSlot(1)),
        ShipIDEnemy2 => CkeckWithZero(c, ShipIdInSlot(2)),
        ShipIDEnemy3 => CkeckWithZero(c, ShipIdInSlot(3)),
        KilledShipID => CheckKilledShip(c),
        ScoreCnt => c.InRange(GV.GuiBattle.CalcScore()),
        AllEnemyCrewKillCnt => c.InRange(GetStats(c, EnemyCrewKilledCnt)),
        HitsCntPercent => c.InRange(Percent(GetStats(c, BulletCnt) - GetStats(c, MissesCnt), GetStats(c, BulletCnt))),
        _ when ReadsOwnCounter(c.CondType) => c.InRange(GetStats(c)),
        _ when ConcernsShip(c.CondType) => BuiltShip(slot) is { } ship && PassesForShip(c, ship),
        _ => true,
    };

    static bool ReadsOwnCounter(eCondType kind) => kind is SystemDamage or EmptyHp
        or HullLoseCnt or HullLoseAmount or HullHealCnt or EnemyHullLoseCnt or EnemyHullLoseAmount
        or MyDmgLaserCnt or MyDmgMissileCnt or MyDmgCoilCnt or MyDmgBursCnt or MyDmgIonCnt
        or EnemyDmgLaserCnt or EnemyDmgMissileCnt or EnemyDmgCoilCnt or EnemyDmgBursCnt or EnemyDmgIonCnt
        or EnemyShipKilledCnt or EnemyCrewKilledCnt or GatesOpenedCnt or CrewHuntedCnt or CrewSoldCnt
        or RepairsCnt or DodgesCnt or AllSkillsCnt or HullRepairCnt or ShieldRepairCnt or BurnCnt or CrewHealCnt
        or EnemyTpOutCnt or EnemyBuyOutCnt or AllCrewKilledCnt or MyManDmg or EnemyManDmg
        or CrewAnswerCnt or SystemAnswerCnt or BribeCnt or BulletCnt or MissesCnt or OneShotEnemyKilled
        or ShieldDmgCnt or BreachCnt or ShopAndBuyCnt or ShopAndSellCnt or BuyCnt or SellCnt or HelpCnt
        or InstallSystemCnt or FullUpgradeSystemCnt;

    /// <summary>With both bounds set the name must match; with both 0 it must differ.</summary>
    static bool CkeckWithZero(CondStr c, string? pValue) => pValue == c.CondValue ? c.NeitherZero : c.BothZero;

    static bool CheckMark(CondStr c, string?[] marks) => MyTools.ArrContains(marks, c.CondValue) ? !c.BothZero : !c.BothOne;

    static bool CheckCampaignType(CondStr c, CompaignString campaign) => c.CondMin switch
    {
        1 => campaign.CampagnType.Name() == c.CondValue,
        0 => campaign.CampagnType.Name() != c.CondValue,
        _ => true,
    };

    static int Percent(int part, int whole) => whole == 0 ? 0 : (int)((float)part / whole * 100);
}
