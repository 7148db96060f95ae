using static Gatewake.Game.eCondType;

namespace Gatewake.Game;

/// <summary>The list of achievements and quest marks on the settings and statistics screens.</summary>
public sealed class cGuiAchievements : Component
{
    static readonly Color Unearned = Color.Hex("#FFFFFF20");
    const string UnmetColor = "#FF6A27FF", MetColor = "#6EDF5FFF";

    /// <summary>An entry: picture, name, description, and in <c>teNpp</c> the marker of an achievement not yet earned.</summary>
    public Template preAchBtn = null!;
    public SceneObject trBtnParent = null!, goEmpty = null!;
    public readonly List<cGuiBtn> aAchBtns = [];

    /// <summary>Rebuilds the list. The quest marks held always end it.</summary>
    /// <param name="bGivedAch">List every achievement, earned or not.</param>
    /// <param name="bUpcomingAch">
    /// List those that can still be earned in this run, with their progress. Needs a battle screen.
    /// </param>
    public void Init(bool bGivedAch, bool bUpcomingAch)
    {
        cAchievmentsCtl catalogue = GV.AchievmentsCtl;
        aAchBtns.DestroyEntries();
        if (bUpcomingAch)
        {
            foreach (AchievmentsString row in catalogue.AchievmentsClearStaff.Values.Where(IsAchievement))
            {
                if (ProgressText(row) is { Length: > 0 } progress)
                    Add(row, progress);
            }
        }
        if (bGivedAch)
        {
            foreach (AchievmentsString row in catalogue.AchievmentsStaff.Values.Where(IsAchievement))
                Add(row, row.LangText, locked: !MyTools.ArrContains(GV.vSaveGlobal.aAchievments, row.AchievmentsID));
        }
        foreach (string? mark in GV.vSaveGlobal.aQuestMarks.Where(id => !string.IsNullOrEmpty(id)))
        {
            if (catalogue.GetAchievmentsStrByID(mark) is { } row)
                Add(row, row.LangText);
        }
        goEmpty.SetActive(aAchBtns.Count == 0);
        trBtnParent.GetInParents<ScrollView>()?.Offset = 0;
    }

    static bool IsAchievement(AchievmentsString row) => row.AchievmentsID != "" && row.AchType == eAchType.Achievment;

    void Add(AchievmentsString row, string description, bool locked = false)
    {
        cGuiBtn entry = aAchBtns.AddEntry(preAchBtn, trBtnParent);
        entry.teHelperName.Text = row.LangName;
        entry.teHelperDesc.Text = description;
        entry.imgButton.ShowItem(row.Picture(row.AchievmentsImg));
        entry.imgButton.Color = locked ? Unearned : Color.White;
        entry.teNpp.SetActive(locked);
    }

    /// <summary>A line for each counter of the condition; empty when it counts nothing or can no longer be met.</summary>
    static string ProgressText(AchievmentsString row)
    {
        string text = "";
        foreach (CondStr? element in GV.CondCtl.Elements(row.ConditionID, row))
        {
            if (element is null || RulesOut(element))
                return "";
            if (!IsCounted(element.CondType))
                continue;
            int value = CurrentValue(element);
            if (value != 0 && element.BothZero)
                return "";
            text += GetStr(element, GV.LangCtl.GetLang($"Cond{element.CondType}") + ": ", value, ShowsBothBounds(element)) + "; ";
        }
        return text;
    }

    public static bool IsCounted(eCondType kind) => kind.Name().Contains("Cnt") || kind.Name().Contains("Amount");

    static bool ShowsBothBounds(CondStr c) => c.CondMin != c.CondMax && c.CondType
        is not (JunksCnt or PlatanCnt or RocketsCnt or SubstanceCnt or BribeCnt or ScoreCnt or ShopAndBuyCnt or ShopAndSellCnt
            or HelpCnt);

    static int CurrentValue(CondStr c) => c.CondType switch
    {
        JunksCnt or SubstanceCnt or RocketsCnt or PlatanCnt or HullCnt =>
            GV.MultiCtl.MyShip.aParamCtl[cConditionCtl.BarOf(c.CondType)].GetCurrVal(),
        SectorCnt => GV.QuadMapCtl.GetSectorCnt() + 1,
        _ => GV.CondCtl.GetStats(c),
    };

    /// <summary>Whether this run cannot meet the element, or should not be told of it.</summary>
    static bool RulesOut(CondStr c)
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        return c.CondType switch
        {
            QuestMark => true,
            SystemLvl => GV.SystemCtl.GetGuiSystemByEnum(ship, c.CondValue) is not { cSystem.bInstalled: true },
            ShipID => GV.ShipCtl.GetShipStringByShipId(c.CondValue) is not null && Contradicts(c, ship.MyShipString.ShipID),
            ShipRace => Contradicts(c, ship.MyShipString.RaceType.Name()),
            GameLevel => Contradicts(c, GV.GuiBattle.cCompaignString.GameStage.Name()),
            KilledShipID => !cConditionCtl.CheckKilledShip(c),
            _ => false,
        };
    }

    static bool Contradicts(CondStr c, string actual) => actual == c.CondValue ? c.BothZero : c.CondMin == 1;

    /// <summary>One progress line, green while the value lies within the element's bounds and orange otherwise.</summary>
    public static string GetStr(CondStr currCondStr, string StrartStr, int tmpR, bool bFull)
    {
        string bounds = bFull ? $"{currCondStr.CondMin}-{currCondStr.CondMax}" : $"{currCondStr.CondMin}";
        string color = currCondStr.InRange(tmpR) ? MetColor : UnmetColor;
        return $"<color={color}>{StrartStr}{bounds} ({GV.LangCtl.GetLang("YouHave")}: {tmpR})</color>";
    }
}
