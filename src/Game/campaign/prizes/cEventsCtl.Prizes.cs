/*
 * Prizes travel from an event row's text to the ship by way of the slots. PreparePrizes splits the
 * text, unpacks each element and loads one prize per slot; ShowPrizes reveals the loaded slots;
 * GivePrizes reads the prizes back out of the slots and hands each to Pay. CheckReward chooses
 * which of these steps run. The slots are the only state carried between drawing and paying, so
 * slots that were shown must reach payment without being prepared again, or the row would be
 * unpacked anew.
 */
namespace Gatewake.Game;

// Draws prizes into slots, shows them and pays them. What a slot shows is exactly what it pays.
public partial class cEventsCtl
{
    /// <summary>
    /// The head's slots. While the array is empty, PreparePrizes has nowhere to put a prize, so a
    /// row paid through it pays nothing.
    /// </summary>
    public cGuiPrize[] aGuiPrizeEvent = [];

    /// <summary>
    /// With display slots, draws the row's prizes into them and shows them. With work slots, pays those as they stand.
    /// With neither, draws the row's prizes into the head's slots and pays them.
    /// </summary>
    public void CheckReward(EventString cEventString, cGuiPrize[]? pGuiPrizeEvent, cGuiPrize[]? pGuiPrizeEventWork)
    {
        if (pGuiPrizeEvent is not null)
        {
            PreparePrizes(pGuiPrizeEvent, cEventString.CondPrize);
            ShowPrizes(pGuiPrizeEvent);
            return;
        }

        if (pGuiPrizeEventWork is null)
            PreparePrizes(aGuiPrizeEvent, cEventString.CondPrize);
        GivePrizes(pGuiPrizeEventWork ?? aGuiPrizeEvent);
    }

    /// <summary>Prizes beyond the last slot are dropped.</summary>
    public void PreparePrizes(cGuiPrize[] aGuiPrize, string pPriseString)
    {
        // One element may unpack into several prizes or, when it is bad, into none, so slots count
        // unpacked prizes and not elements.
        List<PriseStr> prizes = [.. Markup.Split(pPriseString).SelectMany(Unpack)];
        for (int i = 0; i < aGuiPrize.Length; i++)
        {
            // A none prize keeps its place: of three prizes with none in the middle, slots 0 and 2
            // are filled and slot 1 stays empty.
            PriseStr? prize = i < prizes.Count && prizes[i].PriseType != eCondType.none ? prizes[i] : null;
            aGuiPrize[i].SetActive(false);
            // Runs for surplus slots too, with null, so that a prize left from an earlier event
            // cannot be paid again.
            aGuiPrize[i].Init(prize);
        }
    }

    public void ShowPrizes(cGuiPrize[] aGuiPrize)
    {
        foreach (cGuiPrize slot in aGuiPrize)
            slot.SetActive(slot.bEnabled);
    }

    public void GivePrizes(cGuiPrize[] aGuiPrize)
    {
        // Empty slots drop out at OfType. The list is complete before the first payment, so a
        // payment that changes the slots cannot disturb the loop.
        foreach (PriseStr prize in aGuiPrize.Select(slot => slot.UnPackedPrize).OfType<PriseStr>().ToList())
            Pay(prize, GV.MultiCtl.MyShip);
    }

    static List<PriseStr> Unpack(string element)
    {
        // A ContentException costs only this element, and the rest of the row still pays. Other
        // exceptions go on to the caller.
        try
        {
            return GV.CondCtl.UnPackPrize(new PriseStr(element));
        }
        catch (ContentException problem)
        {
            ContentLog.Problem($"Prize {element} skipped: {problem.Message}");
            return [];
        }
    }

    static void Pay(PriseStr prize, cGuiShip ship)
    {
        (int amount, string id) = (prize.PriseInt, prize.PriseValue);
        // A type or amount that matches no case pays nothing, without an error.
        switch (prize.PriseType)
        {
            case eCondType.JunksCnt or eCondType.PlatanCnt or eCondType.RocketsCnt or eCondType.SubstanceCnt:
                // These four types need a prize with its ResourceBar set; the bonus is worked out
                // from the prize and added to the same payment.
                prize.ResourceBar!.AddMaxVal(amount + AugBonus(prize, ship), 1, true, true, true);
                break;
            case eCondType.Morale:
                ship.aParamCtl[eParamType.Morale].AddMaxVal(amount, 1, false, true, false);
                break;
            case eCondType.EvadePercent:
                ship.aParamCtl[eParamType.Evade].AddMaxVal(amount, 1, false, true, false);
                break;
            case eCondType.PowerCnt:
                // The bar counts in finer units than the prize, hence the factor.
                ship.aParamCtl[eParamType.Power].AddMaxVal(amount * cParamCtl.Tenths, 1, false, true, false);
                break;
            case eCondType.HullLoseCnt:
                // The prize states a loss, so 5 changes the hull by -5.
                ship.aParamCtl[eParamType.Hp].ChangeVal(-amount);
                break;
            // For goods the amount is only a condition: 3 stows the id once, just as 1 does.
            case eCondType.WeaponID when amount > 0:
                Stow(ship, id, eCargoType.Weapon);
                break;
            case eCondType.DroidID when amount > 0:
                Stow(ship, id, eCargoType.Droid);
                break;
            case eCondType.CubeID when amount > 0:
                Stow(ship, id, eCargoType.Cube);
                break;
            case eCondType.CrewmenID when amount > 0:
                Stow(ship, id, eCargoType.Crewmen, prize.PriseName);
                break;
            case eCondType.CrewmenID when amount < 0:
                ship.KillCrewmanByCrewId(id);
                break;
            case eCondType.SystemLvl:
                ship.UpgradeSystemById(id, amount);
                break;
            case eCondType.SystemEnergy:
                ship.ChangeSystemEnergyById(id, amount);
                break;
            // Zero adds the mark as well; only negative amounts fall through to the unguarded case
            // below, which must stay second.
            case eCondType.QuestMark when amount >= 0:
                MyTools.ArrAdd(GV.vSaveGlobal.aQuestMarks, id, false);
                break;
            case eCondType.QuestMark:
                MyTools.ArrDelete(GV.vSaveGlobal.aQuestMarks, id);
                break;
            // The id replaces the first augment, and Init then runs again on the changed system.
            // Without a med bay the guard fails and nothing happens.
            case eCondType.AugSystem when ship.GuiMedBaySystem is { } medBay:
                medBay.cSystem.AugIDs[0] = id;
                medBay.Init(medBay.cSystem, ship);
                break;
            case eCondType.HelpCnt:
                // Only the sign counts: 5 adds 1 and -5 takes 1.
                GV.AddStats(eCondType.HelpCnt, amount >= 0 ? 1 : -1);
                break;
        }
    }

    /// <summary>
    /// Whole-number arithmetic, multiplied before it is divided: a prize of 30 with JunkCnt 5 and
    /// JunkPercent 15 gives 5 + 450 / 100 = 9. Rockets get no bonus.
    /// </summary>
    static int AugBonus(PriseStr prize, cGuiShip ship)
    {
        if (ship.GetAugByType(eAUGsType.ResourcesPerBattle) is not { } aug)
            return 0;

        return prize.PriseType switch
        {
            eCondType.JunksCnt => aug.JunkCnt + prize.PriseInt * aug.JunkPercent / 100,
            eCondType.SubstanceCnt => aug.SubstanceCnt + prize.PriseInt * aug.SubstancePercent / 100,
            eCondType.PlatanCnt => aug.PlatanCnt,
            _ => 0,
        };
    }

    static void Stow(cGuiShip ship, string id, eCargoType type, string name = "") =>
        MyTools.CargoArrAdd(ship.currShip_c.CargoStaff, id, type, name);
}
