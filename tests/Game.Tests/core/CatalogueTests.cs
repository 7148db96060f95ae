/*
 * Checks the tables that the game draws its content from: weighted lists, systems, augmentations
 * and names. Each test that needs rows writes them as text into a package, starts a game on it and
 * asks the matching controller. WithLists does this for list rows. Random results are checked in
 * one of two ways: by counts within a wide range, or by seeding Rng twice and comparing what
 * follows.
 */
namespace Gatewake.Game.Tests;

public class CatalogueTests
{
    const string ListHeader = "ID_MOD;ENABLED;ID_LIST;ID_SUBLIST;RARITY;VALUE;ID_CONDITION";

    /// <summary>
    /// Puts the first two cells before each row, so "LIST_A;rare;1" becomes "base;Y;LIST_A;rare;1".
    /// Cells missing at the end are allowed.
    /// </summary>
    static TestGame WithLists(params IEnumerable<string> rows) =>
        TestGame.AtMenu(content: new TestPackage().Table("ListsTest", [ListHeader, .. rows.Select(row => "base;Y;" + row)]));

    [Fact]
    public void IncludedElementsTakeTheIncludingRowsWeightAndDirectRowsWin()
    {
        using var game = WithLists(
            "LIST_A;LIST_B;2;outer;<a/>", "LIST_A;y;;direct;", "LIST_B;x;9;inner;<b/>", "LIST_B;y;9;inner;", "LIST_B;LIST_A;1;;");

        // LIST_B brings in x with the outer weight 2 and value, its condition placed before the
        // outer one. Its y gives way to the direct y, whose blank weight counts as 1. LIST_B also
        // names LIST_A, and this circle must not run on without end.
        Weighted<ListString> entries = GV.ListsCtl.GetElementsByListID("LIST_A");
        Assert.Equal(
            [("y", "direct", "", 1L), ("x", "outer", "<b/><a/>", 2L)],
            entries.Items.Select((entry, i) => (entry.SubListID, entry.Value, entry.ConditionID, entries.WeightOf(i))));
    }

    [Fact]
    public void ListsNestTwentyDeep()
    {
        using var game = WithLists(["LIST_0;leaf;1", .. Enumerable.Range(1, 21).Select(n => $"LIST_{n};LIST_{n - 1};1")]);

        // LIST_20 passes through twenty inclusions to reach "leaf". One more is too deep, and a
        // draw that finds no element gives back the list's own name.
        Assert.Equal(("leaf", "LIST_21"), (GV.ListsCtl.GetElement("LIST_20"), GV.ListsCtl.GetElement("LIST_21")));
    }

    [Fact]
    public void DrawsFollowTheWeightsAndLeaveOutWhatIsEndedOrForbidden()
    {
        using var game = WithLists(
            "LIST_A;rare;1", "LIST_A;common;3", "LIST_A;never;-1", "LIST_A;ended;5",
            """LIST_A;locked;5;;<c cond_type="QuestMark" val="KEY"/>""");
        MyTools.ArrAdd(GV.vSave.aEndedPerRunEvents, "ended", true);

        var counts = Enumerable.Range(0, 2000).Select(_ => GV.ListsCtl.GetElement("LIST_A")).CountBy(id => id).ToDictionary();

        // Three rows must not turn up: a negative weight, an element already ended in this run,
        // and one whose quest mark is not held.
        Assert.Equal(["common", "rare"], counts.Keys.Order());
        // One in 1 + 3 draws is 500 of 2,000. The range leaves about four standard deviations on
        // either side.
        Assert.InRange(counts["rare"], 420, 580);
    }

    [Fact]
    public void EveryWeightUpToTheLargest32BitNumberKeepsItsOdds()
    {
        using var game = WithLists("LIST_A;common;9990", "LIST_A;rare;10", "LIST_B;x;2147483647", "LIST_B;y;2147483647", "LIST_B;z;1");

        // One in a thousand: twenty of 20,000, where a weight cut to 1,000 would give some two hundred.
        int rare = Enumerable.Range(0, 20_000).Count(_ => GV.ListsCtl.GetElement("LIST_A") == "rare");
        Assert.InRange(rare, 5, 40);
        Weighted<string> heavy = GV.ListsCtl.GetListElementsByListID("LIST_B");
        // The total, 4,294,967,295, does not fit in 32 bits. Positions count from 0, so z, with
        // weight 1, has only the last one, and the position before it is the last of y.
        Assert.Equal((2L * int.MaxValue + 1, "y", "z"), (heavy.Total, heavy.At(heavy.Total - 2), heavy.At(heavy.Total - 1)));
    }

    [Fact]
    public void ADrawGivesWhatTheShuffleOfTheRepeatedListGaveAndLeavesTheSameRandomNumbersAfter()
    {
        using var game = WithLists("LIST_A;a;3", "LIST_A;b;1", "LIST_A;c;7", "LIST_A;d;2");
        // Each letter stands as often as its weight, 3, 1, 7 and 2, in the order of the rows. The
        // order matters, since the shuffle begins from it.
        List<string> repeated = [.. "aaabcccccccdd".Select(letter => letter.ToString())];

        for (int seed = 0; seed < 50; seed++)
        {
            Rng.Seed(seed);
            List<string> shuffled = [.. repeated];
            MyTools.reshuffle(shuffled);
            (string, int) before = (shuffled[0], Rng.Range(0, 1000));

            Rng.Seed(seed);
            // The second number of each pair shows that a draw uses up as much of the random
            // sequence as a shuffle of all 13 entries.
            Assert.Equal(before, (GV.ListsCtl.GetElement("LIST_A"), Rng.Range(0, 1000)));
        }
    }

    [Fact]
    public void SystemLevelsAreLadderedByPowerAndOpponentsClimbWithProgress()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("Systems",
            ["ID_MOD;ENABLED;ID_SYSTEM;SYSTEM_TYPE;MAX_POWER",
                .. ((int[])[3, 1, 6, 2, 5, 4]).Select(n => $"base;Y;S{n};Altar;{100 + n}")]));
        var system = new System_c("""<system system_id="S2" system_id_max="S5"/>""") { SystemType = eSystemsType.Altar };

        // Sets both counters before asking, so no case depends on the one before.
        string Level(int endedSectors, int encounters)
        {
            (GV.QuadMapCtl.Quad.CountEndSectors, GV.SystemCtl.iCntWait) = (endedSectors, encounters);
            return GV.SystemCtl.GetSystemID(system)!;
        }

        // The rows are out of order, but power sorts them from S1 to S6. With no progress the
        // answer is one above S2; four encounters or two ended sectors add a step, and S5 is the
        // ceiling.
        Assert.Equal(["S3", "S3", "S4", "S4", "S5"], [Level(0, 0), Level(0, 3), Level(0, 4), Level(2, 0), Level(9, 0)]);
        Assert.Equal("S1", GV.SystemCtl.GetPrevSystemID(system));
        system.SystemMaxID = null;
        // Without an upper system there is no ladder, so progress and the step down both leave S2.
        Assert.Equal(("S2", "S2"), (Level(9, 0), GV.SystemCtl.GetPrevSystemID(system)));
    }

    [Fact]
    public void AugmentationsOfAKindAddUpInACopy()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("AUGs",
            "ID_MOD;ENABLED;ID_AUG;ID_AUG_TYPE;AUG_VALUE_CNT;AUG_COOLDOWN", "base;Y;F1;fire;2;10", "base;Y;F2;FIRE;3;99"));

        AUGsString merged = GV.AUGsCtl.BuildSet(["F1", null, "NO_ROW", "F2"])[eAUGsType.Fire]!;

        // The kind is matched without regard to case, and the null and the unknown name are
        // skipped. Values add up to 2 + 3 = 5, while the cooldown stays that of the first. F1 in
        // the table still has 2, so the sum was not written into it.
        Assert.Equal((5, 10, 2), (merged.AugValCnt, merged.AugCooldown, GV.AUGsCtl.GetAUGsStrByID("F1")!.AugValCnt));
    }

    /// <summary>
    /// With 5 points to a level, 12 points are two levels and 2 points towards the next, while 3
    /// points show no level yet.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, " (3)")]
    [InlineData(12, "<color=lime> + 2 (2/5)</color>")]
    public void ProgressShowsPointsThenLevels(int points, string text) => Assert.Equal(text, CrewString.GetProcStr(points, 5));

    [Fact]
    public void OnlyTheTwelveNameTablesCanBeSelectedAndACrewRowWithoutOneIsLogged()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("Crewmens",
            "ID_MOD;ENABLED;CREWMEN_ID;CREWMAN_NAMES", "base;Y;ODD;System.Random"));

        Assert.Equal(12, BaseNames.Tables.Count);
        foreach (string table in BaseNames.Tables.Keys)
        {
            GV.NameGenCtl.Init(table);
            Assert.All(Enumerable.Range(0, 50), _ => Assert.Matches(@"^\w", GV.NameGenCtl.GetNextRandomName()));
        }
        // Names are matched by exact case, and naming an existing class is not enough: it must be
        // one of the listed tables.
        foreach (string? name in (string?[])["starnames", "BaseNames", "cNameGenCtl", "", null])
            Assert.Equal($"{name} is not a derived class of BaseNames.",
                Assert.Throws<ArgumentException>(() => GV.NameGenCtl.Init(name)).Message);

        // A bad table in a crew row does not throw as Init does: the name comes out empty and the
        // log names the row.
        Assert.Equal("", GV.CrewCtl.GetCrewStrByID("ODD")!.GetName(null));
        Assert.Contains(game.LogLines, line => line.StartsWith("base.mod, table Crewmens, line 2"));
    }

    [Fact]
    public void NameRulesJoinTheTokensThatApply()
    {
        using var game = TestGame.AtMenu();
        Dictionary<string, string[]> lists = new() { ["a"] = ["one_two"], ["b"] = ["never"], ["c"] = ["three"] };

        GV.NameGenCtl.Init(new BaseNames(["%100a%0b%99cXYZ"], lists));

        // The number before a token is its chance in percent. Here 0 never gives "b", 99 still
        // gives "c" in all 300 names, the underscore turns into a space, and the trailing XYZ adds
        // nothing. A chance of 150 is refused.
        Assert.All(Enumerable.Range(0, 300), _ => Assert.Equal("one two three", GV.NameGenCtl.GetNextRandomName()));
        Assert.Throws<ArgumentException>(() => GV.NameGenCtl.Init(new BaseNames(["%150a"], lists)));
    }
}
