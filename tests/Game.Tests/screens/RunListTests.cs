using System.Runtime.InteropServices;

namespace Gatewake.Game.Tests;

/// <summary>The stored list of past runs is checked against the runs that the store holds, whatever list it is.</summary>
public class RunListTests
{
    static readonly (int Number, int Score)[] StoredRuns = [(1, 50), (2, 0), (3, 90), (4, 10), (5, 70)];

    static string RunListKey => GV.GlobalSaveName + "RUNS";

    public static TheoryData<string> StaleLists => ["an older copy", "a forged open run", "numbers many times over"];

    [Theory]
    [MemberData(nameof(StaleLists))]
    public void StatisticsListEachStoredRunOnceWhateverTheListOfRunsSays(string stale)
    {
        using TestGame game = TestGame.AtMenu();
        foreach ((int number, int score) in StoredRuns)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
            GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = $"Ship {number}" });
        }
        GV.vSaveGlobal.GameNum = 6;
        GV.SL.SaveGlobal();
        (string, string)[] Listed()
        {
            game.Click("Statistics");
            (string, string)[] listed = [.. GV.BgCtl.GuiStats.aShipsBtn.Where(entry => entry.Owner.ActiveSelf)
                .OrderByDescending(entry => entry.Owner.ScreenPosition.Y).Select(entry => (entry.btnCaption.Text, entry.teHelperName.Text))];
            game.Click("StatsClose");
            return listed;
        }
        (string, string)[] stored = [("70", "Ship 5"), ("10", "Ship 4"), ("90", "Ship 3"), ("50", "Ship 1")];
        Assert.Equal(stored, Listed());

        PastRun_c Entry(int number) => new() { Score = 1000 + number, ShipName = "Forged" };
        PastRuns_c list = stale switch
        {
            "an older copy" => PastRuns_c.Of(6, [(1, Entry(1))]),
            "a forged open run" => PastRuns_c.Of(int.MaxValue, []),
            _ => PastRuns_c.Of(6, [.. Enumerable.Range(0, 2000).SelectMany(_ => Enumerable.Range(2, 5)).Select(number => (number, Entry(number)))]),
        };
        Assert.True(Platform.Preferences.Write(RunListKey, RecordCodec.Encode(list)));
        game.Restart();

        // An entry that the list holds stands; the runs that it lacks are read from their records.
        (string, string)[] listed = Listed();
        Assert.Equal(stale switch
        {
            "an older copy" => [.. stored[..^1], ("1001", "Forged")],
            "a forged open run" => stored,
            _ => [("1005", "Forged"), ("1004", "Forged"), ("1003", "Forged"), ("1002", "Forged"), ("50", "Ship 1")],
        }, listed);
        Assert.Equal(listed, Listed());
        // The list is stored again with every run in it once, the first start's run without a score too.
        PastRuns_c kept = Platform.Preferences.Read(RunListKey, RecordCodec.Decode<PastRuns_c>)!;
        Assert.Equal(6, kept.Open);
        Assert.Equal([0, 1, 2, 3, 4, 5], kept.aNumbers.Where(number => number != kept.Open).Order());
        Assert.Equal(kept.aNumbers.Length, kept.aNumbers.Distinct().Count());
    }

    [DllImport("libc", SetLastError = true)]
    static extern int link(string oldpath, string newpath);

    [Fact]
    public void ALongCareerIsFoundAFewThousandFilesAFrameAndLetGoWhenTheScreenCloses()
    {
        using TestGame game = TestGame.AtMenu();
        (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (1, 50);
        GV.SL.SaveLocal();
        // Twenty-five thousand runs more, each a second name of the first one's record, which the list lacks.
        const int Runs = 25_000;
        string first = Path.Combine(game.DataFolder, "saves", GV.SaveNameOf(1) + "O.sav");
        for (int number = 2; number < 2 + Runs; number++)
            Assert.Equal(0, link(first, Path.Combine(game.DataFolder, "saves", GV.SaveNameOf(number) + "O.sav")));
        GV.vSaveGlobal.GameNum = Runs + 5;
        cGuiStats stats = GV.BgCtl.GuiStats;

        game.Click("Statistics");
        int frames = 0;
        for (; stats.IsOpening; frames++)
        {
            Assert.Empty(stats.aRuns);
            game.Frame();
        }

        // The window went on drawing while the store was walked.
        Assert.InRange(frames, 1, Runs);
        Assert.Equal(Runs + 1, stats.aRuns.Count);
        game.Click("StatsClose");
        Assert.Empty(stats.aRuns);
        Assert.Empty(stats.aShipsBtn);
        game.Click("Statistics");
        game.RunUntil(() => !stats.IsOpening);
        Assert.Equal(Runs + 1, stats.aRuns.Count);
    }
}
