/*
 * Answers an event by weighing each button in scrap and clicking the heaviest. A button's weight
 * is the sum of its prizes, changed by special conditions, by the prospect of a fight and by how
 * often the same answer was already given on this visit, which visit.Answers remembers.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// Answering. He goes by the prizes on the buttons and by what the answer itself says, never by where it will lead.
public sealed partial class Player
{
    // All in scrap.
    const int Whim = 12, SpecialAnswer = 15, Spoils = 12, HullPoint = 3, Gear = 25, Hand = 45, Repetition = 40;

    /// <summary>With less of the hull than this he would rather not fight.</summary>
    const float FitToFight = 0.55f;

    void Answer()
    {
        cGuiEvents window = GV.EventsCtl.GuiEvents;
        if (!window.goParentGui.ActiveSelf)
            Click(window.GuiBtnPreview);
        look("event");
        // The dice add 0 to 11, so answers of nearly equal weight take turns, while a gap of 12 or
        // more always decides.
        if (Answers.MaxBy(answer => Weigh(answer) + dice.Next(Whim)) is not { } best)
            throw new Hindrance("the event has no answer");
        visit.Answers.Add(best.Str1!.Key);
        Click(best);
    }

    /// <summary>
    /// Each earlier use costs 40, so an answer worth one piece of gear drops from 25 to -15 once
    /// given, which leads him out of events that circle back.
    /// </summary>
    float Weigh(cGuiBtn button)
    {
        EventString answer = button.Str1!;
        return button.aGuiPrizeChoice.Select(slot => slot.UnPackedPrize).OfType<PriseStr>().Sum(Weigh)
            + (answer.ConditionID.Contains(nameof(eCondType.CrewRace)) || answer.ConditionID.Contains(nameof(eCondType.SystemLvl))
                ? SpecialAnswer
                : 0)
            + (MeansAFight(answer) ? WeighFight() : 0)
            - Repetition * visit.Answers.Count(given => given == answer.Key);
    }

    static bool MeansAFight(EventString answer) => answer is { bListShip1Active: "Y", ListShip1Team: > 0 };

    static float WeighFight() => Ship.Hull.GetCoef() >= FitToFight ? Spoils : -Hand;

    /// <summary>
    /// The switch binds tighter than the product: three rockets weigh 3 * 2 = 6.
    /// </summary>
    static float Weigh(PriseStr prize) => prize.PriseInt * prize.PriseType switch
    {
        eCondType.JunksCnt or eCondType.SubstanceCnt => 1,
        eCondType.RocketsCnt => 2,
        eCondType.PlatanCnt => Ship.Stock(eParamType.Platan) < LowFuel ? 10 : 3,
        eCondType.HullLoseCnt => Ship.Hull.GetCoef() >= FitToFight ? HullPoint : 3 * HullPoint,
        eCondType.WeaponID or eCondType.DroidID or eCondType.CubeID or eCondType.AugSystem => Gear,
        eCondType.CrewmenID or eCondType.SystemLvl => Hand,
        eCondType.QuestMark or eCondType.HelpCnt or eCondType.EvadePercent => 5,
        _ => 0.5f,
    };
}
