/*
 * Walks through the story events of the loaded package in two languages and collects what is wrong
 * with them. The test first looks for events that could leave the player without an answer, then
 * lifts conditions and plays each path that PathsFrom builds. Play opens an event and takes the
 * answers, while Look checks each event's screen and prizes the first time it comes up. Findings
 * gather in problems and are reported together at the end, so one bad event does not hide the
 * rest.
 */
namespace Gatewake.Game.Tests;

/// <summary>Plays the base package's events along every path. With GATEWAKE_SHOTS set, the wordiest leave a picture there.</summary>
public class BaseEventTests
{
    const int Plenty = 100;
    const int WordyLength = 305;

    /// <summary>An answer, by its sort number, and the one of its outcomes that is to follow, if it has any.</summary>
    readonly record struct Step(int Answer, string Outcome);

    /// <summary>
    /// A made-up event that only brings a hostile ship, for events that are shown at the end of a
    /// fight.
    /// </summary>
    static readonly EventString Fight =
        new() { EventID = "FIGHT", ListShip1 = "LIST_SHIPS_ANY", bListShip1Active = "Y", ListShip1Team = 1 };

    readonly SortedSet<string> problems = [];
    readonly HashSet<string> seen = [];

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public void EveryAnswerOfEveryEventCanBeTaken(string language)
    {
        using var game = InRun(language);
        List<EventString> rows = [.. GV.EventsCtl.EventStaff.Values.Where(IsStory)];
        List<string> events = [.. rows.Where(row => row.EventType == eEventType.EventHead).Select(row => row.EventID)];
        // Events without choices are passed over; the others need at least one answer that is free
        // of conditions and prices.
        foreach (string id in events.Where(id => ChoicesOf(id) is [_, ..] choices && !choices.Exists(IsAlwaysOffered)))
            problems.Add($"{id}: every answer has a condition or a price");

        // With every answer on offer at once, the window is as full as it can ever be.
        foreach (EventString row in rows.Where(row => !NamesSlot(row)))
            row.ConditionID = "";
        // Only events that no other event leads to are starting points; the rest are met along the
        // paths, and the last assertion fails if one was never seen.
        foreach (string id in events.Except(rows.SelectMany(OutcomesOf)))
        {
            foreach (Step[] path in PathsFrom(id))
                Play(game, id, path);
        }

        problems.UnionWith(game.LogLines);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Empty(events.Except(seen));
    }

    static TestGame InRun(string language) => TestGame.AtMenu(seed: 3).Prepared(game =>
    {
        GV.vSaveGlobal.LangType = language;
        GV.SL.SaveGlobal();
        game.Restart();
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        game.StartRun();
        game.CloseEvents();
    });

    static bool IsStory(EventString row) => row.EventID.StartsWith("EVENT_") && !row.EventID.Contains(cEventsCtl.TutorialEventID);

    static bool NamesSlot(EventString row) => row.ConditionID.Contains(nameof(eCondType.CheckedShipIdx));

    /// <summary>
    /// A price in junk or platan with a fixed upper end, such as -20 to -20, can be out of reach.
    /// One that takes up to the stock never is, so it does not count against the answer.
    /// </summary>
    static bool IsAlwaysOffered(EventString choice) => choice.ConditionID == "" && !PrizesOf(choice).Any(prize =>
        prize is { PriseType: eCondType.JunksCnt or eCondType.PlatanCnt, PriseMin: < 0, PriseMax: not PriseStr.UpToStock });

    static IEnumerable<PriseStr> PrizesOf(EventString row) =>
        Markup.Split(row.CondPrize).Select(element => new PriseStr(element)).Where(prize => prize.PriseType != eCondType.none);

    static List<EventString> ChoicesOf(string id) =>
        [.. GV.EventsCtl.GetElementsByEventID(EventString.HeadKey(id)).Where(row => row.EventType == eEventType.Choice)];

    /// <summary>
    /// An empty list splits into one empty outcome, which stands for the end of the event; it is
    /// not an empty sequence.
    /// </summary>
    static IEnumerable<string> OutcomesOf(EventString row) => row.EventToJumpID.Split(',').Distinct();

    /// <summary>
    /// Builds paths by recursion. If answer 2 ends the event and answer 3 leads to A or B, the
    /// paths are 2 alone, 3 followed by each path of A, and 3 followed by each path of B. An event
    /// without choices gives one step with sort number 0. The recursion ends only if no event leads
    /// back to itself.
    /// </summary>
    static IEnumerable<Step[]> PathsFrom(string id) => ChoicesOf(id) is []
        ? [[new Step(0, "")]]
        : from choice in ChoicesOf(id)
          where !NamesSlot(choice) || GV.CondCtl.CheckCondNew(choice.ConditionID, 1)
          from outcome in OutcomesOf(choice)
          from rest in outcome == "" ? [[]] : PathsFrom(outcome)
          select (Step[])[new Step(choice.SortID, outcome), .. rest];

    void Play(TestGame game, string id, Step[] path)
    {
        Refit();
        cSectorMapCtl.LeaveEncounter();
        // An answer that names a ship slot belongs to the end of a fight, so a ship is put in slot
        // 1 first and the event is shown for that slot.
        bool endsFight = ChoicesOf(id).Exists(NamesSlot);
        if (endsFight)
            GV.ShipCtl.InitShipsToEvent(Fight, bFirstInit: true, bLastInit: true);
        GV.EventsCtl.onShowEvent(endsFight ? 1 : 0, EventString.HeadKey(id), null, bFirstInit: !endsFight);
        foreach (Step step in path)
        {
            if (seen.Add(id))
                Look(game, id);
            cGuiBtn button = TestGame.Answers.Single(answer => answer.Str1!.SortID == step.Answer);
            // An answer may list several outcomes, so it is narrowed to the one this path follows.
            button.Str1!.EventToJumpID = step.Outcome;
            GV.EventsCtl.onSelectEvent(0, button.GuiBtnIdx);
            // The last event's name is kept when the path ends, for the messages below.
            id = step.Outcome == "" ? id : step.Outcome;
        }

        Assert.False(TestGame.EventIsOpen || GV.ShipCtl.RunEnded, id);
        // A ship that is told to explode takes a moment to begin.
        if (AShipLoiters())
            game.Run(seconds: 0.5f);
        if (AShipLoiters())
            problems.Add($"{id}: after answer {path[^1].Answer} a ship neither fights, trades nor leaves");
    }

    /// <summary>
    /// With no shop open, a ship in slots 1 to 3 loiters if it is shown but is not active, leaving
    /// or being destroyed.
    /// </summary>
    static bool AShipLoiters() => !GV.GuiBattle.btnShop.Owner.ActiveSelf && Enumerable.Range(1, 3).Select(TestGame.ShipInSlot)
        .Any(ship => ship is { IsShown: true, currShip_c: { bActive: false, bTpOut: false, bDestroying: false } });

    static void Refit()
    {
        cGuiShip ship = TestGame.PlayerShip;
        // Each stock gets the difference to 100, so that prices can be paid on every path: 30 in
        // stock gains 70.
        foreach (eParamType stock in (eParamType[])[eParamType.Junks, eParamType.Platan, eParamType.Rockets, eParamType.Substance])
            ship.aParamCtl[stock].AddMaxVal(Plenty - ship.aParamCtl[stock].GetCurrVal(), 1, true, true, false);
        // ChangeVal takes away, so a negative amount repairs the hull.
        ship.aParamCtl[eParamType.Hp].ChangeVal(-Plenty);
    }

    void Look(TestGame game, string id)
    {
        game.Frame(2);
        problems.UnionWith(TestGame.ScreenProblems().Select(problem => $"{id}: {problem}"));
        CheckPrizes(GV.EventsCtl.GetHead(id)!, GV.EventsCtl.aGuiPrizeEvent);
        foreach (cGuiBtn answer in TestGame.Answers)
            CheckPrizes(answer.Str1!, answer.aGuiPrizeChoice);

        int length = TestGame.EventText.Length + TestGame.Answers.Sum(answer => answer.btnCaption.Text.Length);
        if (length > WordyLength && Environment.GetEnvironmentVariable("GATEWAKE_SHOTS") is { } folder)
        {
            game.Run(seconds: 0.5f);
            game.Screenshot(Path.Combine(folder, $"{GV.vSaveGlobal.LangType}-{id}.png"));
        }
    }

    /// <summary>Each element must fill a slot, and a slot must be left over to show that nothing fell off the end.</summary>
    void CheckPrizes(EventString row, cGuiPrize[] slots)
    {
        // An event with two prizes needs at least two slots in use and the last one empty.
        if (slots.Count(slot => slot.bEnabled) < PrizesOf(row).Count() || slots[^1].bEnabled)
            problems.Add($"{row.Key}: a prize is dropped");
    }
}
