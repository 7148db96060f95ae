/*
 * Turns the elements of a prize string into concrete gains and losses. UnPackPrize first expands
 * an element by its kind, which may give several prizes or none, and then passes each through
 * Finish. Finish draws the item and the amount, and Illustrate looks up the picture; a prize whose
 * item has no row is logged and dropped. Automatic rewards scale with the level and the sectors
 * travelled through GetRandomInt. The state read on the way is the player's ship, the battle's
 * campaign and the sector map.
 */
namespace Gatewake.Game;

// Unpacks prize elements into what the player is shown and paid. Needs the player's ship, and so a battle screen.
public partial class cConditionCtl
{
    const string AnyValue = "RANDOM";

    /// <summary>The prizes that an element stands for, without those that name nothing that exists.</summary>
    /// <exception cref="ContentException">A system prize names no type of system.</exception>
    public List<PriseStr> UnPackPrize(PriseStr cPriseStr)
    {
        // Plain elements and system prizes come back as the same object, and Finish writes the
        // drawn values into it. Unpacking such an element twice therefore starts from the first
        // result.
        List<PriseStr> prizes = cPriseStr.PriseType switch
        {
            eCondType.CrewRace => cPriseStr.IsLoss ? CrewLoss(cPriseStr) : CrewGain(cPriseStr),
            eCondType.SystemLvl or eCondType.SystemEnergy => SystemPrize(cPriseStr),
            eCondType.AutoReward => Bundle(cPriseStr.PriseValue, cPriseStr.PriseLvl),
            _ => [cPriseStr],
        };
        return prizes.FindAll(Finish);
    }

    /// <summary>An amount that grows with the way travelled and varies with the level; an unknown level leaves it as it is.</summary>
    public int GetRandomInt(int BaseVal, int BaseCoef, string ValType)
    {
        // Case does not matter. With a base of 15, a coefficient of 6 and a drop rate of 2 the
        // full amount is 27, and a factor of 0.5 makes it 13, as the cast drops the fraction. An
        // unknown or empty level returns 15, without the growth.
        float? factor = ValType.ToUpperInvariant() switch
        {
            "LOW" => Rng.Range(0.5f, 0.7f),
            "NORMAL" => Rng.Range(0.8f, 1.3f),
            "HIGH" => Rng.Range(1.3f, 1.5f),
            "NIGHTMARE" => Rng.Range(1.5f, 2f),
            AnyValue => Rng.Range(0.5f, 2f),
            _ => null,
        };
        return factor is null ? BaseVal : (int)(factor * (BaseVal + BaseCoef * DropRate()));
    }

    static int DropRate()
    {
        List<int> rates = GV.GuiBattle.cCompaignString.DropRates;
        // Past the end of the list the last rate goes on applying: with three rates, a sector
        // count of 5 still reads index 2. A campaign without rates gives no growth.
        return rates.Count == 0 ? 0 : rates[Math.Min(GV.QuadMapCtl.GetSectorCntRelatively(), rates.Count - 1)];
    }

    static bool NamesCrewKind(string value) => value.StartsWith("CREW_", StringComparison.Ordinal) || cListsCtl.IsListId(value);

    /// <summary>
    /// RANDOM becomes the list of all crew. A crew id or list id is left for Finish to resolve, and
    /// other values go to GetRandomCrew, where an empty answer means no prize. The amount is one
    /// crew member, whatever bounds the element had.
    /// </summary>
    static List<PriseStr> CrewGain(PriseStr element)
    {
        string value = element.PriseValue == AnyValue ? "LIST_ALL_CREW" : element.PriseValue;
        string crewId = NamesCrewKind(value) ? value : GV.CrewCtl.GetRandomCrew(value);
        return crewId == "" ? [] : [new PriseStr(eCondType.CrewmenID, 1, crewId) { PriseName = element.PriseName }];
    }

    static List<PriseStr> CrewLoss(PriseStr element)
    {
        string value = element.PriseValue;
        if (NamesCrewKind(value))
            return [new PriseStr(eCondType.CrewmenID, -1, value)];

        // Picks the victim from the crew on board now and keeps the name, so that the player is
        // told who is lost. When nobody matches, there is no loss.
        return GV.MultiCtl.MyShip.GetRandomCrewman(value == AnyValue ? "" : value) is { cCrewmen: var victim }
            ? [new PriseStr(eCondType.CrewmenID, -1, victim.CrewmenID ?? "") { PriseName = victim.CrewmenName ?? "" }]
            : [];
    }

    static List<PriseStr> SystemPrize(PriseStr element)
    {
        // A list id is not checked against the ship; Finish draws the system from it.
        if (cListsCtl.IsListId(element.PriseValue))
            return [element];

        cGuiShip ship = GV.MultiCtl.MyShip;
        cGuiSystem? system = element.PriseValue.Equals(AnyValue, StringComparison.OrdinalIgnoreCase)
            ? ship.GetRandomSystem(false, false)
            : ship.GetSystemByEnum(EnumNames.Parse<eSystemsType>(element.PriseValue));
        if (system is null)
            return [];

        // Illustrate finds systems by id, so the type name or RANDOM has to be replaced here. A
        // system the ship does not have has already ended in an empty list.
        element.PriseValue = system.cSystemStr.SystemID;
        return [element];
    }

    /// <summary>
    /// The keywords are tested one by one and add up, so "Weapon Cube" gives two prizes. The tests
    /// are case-sensitive, and text without a known keyword gives an empty bundle.
    /// </summary>
    List<PriseStr> Bundle(string keywords, string level)
    {
        List<PriseStr> bundle = [];

        void AddScaled(eCondType resource, int minBase, int limit, int minGrowth)
        {
            // The upper limit is excluded, so limits 0 and 2 draw 0 or 1. A base of 1 without
            // growth and a factor of 0.6 is cut to 0, and the prize is left out.
            int amount = GetRandomInt(Rng.Range(minBase, limit), Rng.Range(minGrowth, limit), level);
            if (amount > 0)
                bundle.Add(new PriseStr(resource, amount));
        }

        void AddSalvage(int junks)
        {
            // Added without the test for zero that the scaled resources go through.
            bundle.Add(new PriseStr(eCondType.JunksCnt, GetRandomInt(junks, 6, level)));
            AddScaled(eCondType.RocketsCnt, minBase: 0, limit: 2, minGrowth: 0);
            AddScaled(eCondType.PlatanCnt, minBase: 0, limit: 2, minGrowth: 0);
        }

        // Both spellings are accepted, and a string with both still gets a single set.
        if (keywords.Contains("Standart") || keywords.Contains("Standard"))
        {
            AddSalvage(junks: 15);
            AddScaled(eCondType.SubstanceCnt, minBase: 3, limit: 5, minGrowth: 2);
        }
        if (keywords.Contains("Stuff"))
        {
            AddSalvage(junks: 5);
            AddScaled(eCondType.SubstanceCnt, minBase: 3, limit: 6, minGrowth: 3);
        }
        if (keywords.Contains("Substance"))
            AddScaled(eCondType.SubstanceCnt, minBase: 3, limit: 5, minGrowth: 2);
        // From here on amounts ignore the level: this gives 1 to 3, and the item prizes below give
        // one each, drawn from their list by Finish.
        if (keywords.Contains("Platan"))
            bundle.Add(new PriseStr(eCondType.PlatanCnt, Rng.Range(1, 4)));
        if (keywords.Contains("Missiles"))
            bundle.Add(new PriseStr(eCondType.RocketsCnt, Rng.Range(1, 4)));
        if (keywords.Contains("Weapon"))
            bundle.Add(new PriseStr(eCondType.WeaponID, 1, "LIST_ALL_WEAPONS"));
        if (keywords.Contains("Cube"))
            bundle.Add(new PriseStr(eCondType.CubeID, 1, "LIST_ALL_CUBES"));
        if (keywords.Contains("Droid"))
            bundle.Add(new PriseStr(eCondType.DroidID, 1, "LIST_ALL_DROIDS"));
        return bundle;
    }

    /// <summary>Draws the prize's item and amount and gives it its picture; false when no table holds the item.</summary>
    static bool Finish(PriseStr prize)
    {
        prize.PriseValue = GV.ListsCtl.GetElement(prize.PriseValue);
        // Must come before the draw, which would otherwise use -9999 as a bound. With a lower
        // bound of -50, a stock of 30 loses 30 and a stock of 80 loses 50.
        if (prize.PriseMax == PriseStr.UpToStock && prize.ResourceBar is { } stock)
            prize.PriseMin = prize.PriseMax = -Math.Min(stock.GetCurrVal(), Math.Abs(prize.PriseMin));
        prize.PriseInt = Rng.Range(prize.PriseMin, prize.PriseMax);

        if (Illustrate(prize))
            return true;
        ContentLog.Problem($"The {prize.PriseType} prize \"{prize.PriseValue}\" names no row.");
        return false;
    }

    static bool Illustrate(PriseStr prize)
    {
        string id = prize.PriseValue;

        // The result says whether the row exists, not whether it has a picture; a missing row also
        // clears the sprite.
        bool Picture<T>(T? row, Func<T, string?> image) where T : TableRow
        {
            prize.spPrizeSprite = row?.Picture(image(row));
            return row is not null;
        }

        switch (prize.PriseType)
        {
            case eCondType.WeaponID:
                return Picture(GV.WeaponCtl.GetWeaponStrByID(id), row => row.WeaponImg);
            case eCondType.CubeID:
                return Picture(GV.WeaponCtl.GetCubesStrByID(id), row => row.WeaponImg);
            case eCondType.DroidID:
                return Picture(GV.DroidCtl.GetDroidStrByID(id), row => row.DroidImg);
            case eCondType.QuestMark or eCondType.Achievment or eCondType.AchievmentID:
                return Picture(GV.AchievmentsCtl.GetAchievmentsStrByID(id), row => row.AchievmentsImg);
            case eCondType.AugShip or eCondType.AugSystem or eCondType.AugWeapon or eCondType.AugSystemId:
                return Picture(GV.AUGsCtl.GetAUGsStrByID(id), row => row.AugImg);
            case eCondType.SystemLvl or eCondType.SystemEnergy:
                SystemString? system = GV.SystemCtl.GetSystemStrByEventID(id);
                // Replaces a name given in the prize string, unlike crew prizes, which keep
                // theirs.
                prize.PriseName = system?.LangName ?? "";
                return Picture(system, row => row.SystemImg);
            case eCondType.CrewmenID:
                return IllustrateCrewman(prize);
            // Kinds without a table cannot fail the lookup, so Finish keeps them even when
            // GuiIconOf has no icon for them.
            default:
                prize.spPrizeSprite = GV.GuiCtl.GetGuiSprite(GuiIconOf(prize.PriseType));
                return true;
        }
    }

    static bool IllustrateCrewman(PriseStr prize)
    {
        if (GV.CrewCtl.GetCrewStrByID(prize.PriseValue) is not { } crew)
            return false;

        prize.spPrizeSprite = crew.Portrait();
        // A name is made up for new crew; a crewman being lost already brings one from CrewLoss.
        if (prize.PriseName == "")
            prize.PriseName = crew.GetName(null);
        return true;
    }

    static string GuiIconOf(eCondType kind) => kind switch
    {
        eCondType.JunksCnt => "GUI_RESOURCE_JUNK",
        eCondType.PlatanCnt => "GUI_RESOURCE_PLATAN",
        eCondType.RocketsCnt => "GUI_RESOURCE_ROCKET",
        eCondType.SubstanceCnt => "GUI_RESOURCE_SUBSTANCE",
        eCondType.Morale => "GUI_RESOURCE_MORALE",
        eCondType.HelpCnt => "GUI_REWARD_HELPCNT",
        eCondType.HullLoseCnt => "GUI_BTN_SHIP_ICO",
        _ => "",
    };
}
