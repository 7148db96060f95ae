/*
 * Checks that records survive encoding, restarts and broken files. The profile lives in a .sav
 * file with the copy before it in .bak, and a new value passes through .tmp. Most of the tests
 * save a number in ScoreDiv, spoil one of those files and launch again; the number then held tells
 * which copy was read.
 */
namespace Gatewake.Game.Tests;

public class SaveTests
{
    static string ProfileFile(TestGame game, string ending = ".sav") => Path.Combine(game.DataFolder, "saves", "KVT2_70O" + ending);

    /// <summary>
    /// Each call moves the value saved before into the .bak file, so 5 followed by 6 leaves 6 in
    /// .sav and 5 in .bak.
    /// </summary>
    static void SaveScoreDiv(int value)
    {
        GV.vSaveGlobal.ScoreDiv = value;
        GV.SL.SaveGlobal();
    }

    [Fact]
    public void AShipComesBackAsTheSameGraph()
    {
        var ship = new Ship_c("SHIP") { ShipName = "Ласточка" };
        var bay = new System_c("""<system form_type="Square" system_id=""/>""");
        (bay.SystemType, bay.BaseX, bay.BaseY) = (eSystemsType.MedBay, 4, 6);
        bay.aParam_c[eParamType.Power] = new Param_c { ParamType = eParamType.Power, CurrVal = 17 };
        ship.AddSystem(bay);
        ship.aCrewmens[3] = new Crewmen_c("", 1, 2) { AddedAttack = 5 };

        string text = RecordCodec.Encode(ship);
        Ship_c loaded = RecordCodec.Decode<Ship_c>(text);

        System_c loadedBay = loaded.aSystems[eSystemsType.MedBay]!;
        // The square bay based at 4, 6 also covers 6, 8. Both cells must hold the very object
        // found in aSystems, not equal copies, or a change to the bay would not show on the map.
        Assert.All([loaded.BaysMap[4, 6], loaded.BaysMap[6, 8]], cell => Assert.Same(loadedBay, cell));
        Assert.Equal(("", null, 17), (loadedBay.SystemID, loadedBay.SystemMaxID, loadedBay.aParam_c[eParamType.Power]!.CurrVal));
        // Encoding the loaded ship again catches differences in fields that the checks above do
        // not name.
        Assert.Equal(text, RecordCodec.Encode(loaded));
    }

    [Fact]
    public void EachRunHasItsOwnRecordAndCountersMoveInStep()
    {
        using var game = TestGame.AtMenu();
        GV.AddStats(eCondType.BribeCnt, 3);
        Assert.Equal(3, GV.ShipCtl.aStats[eCondType.BribeCnt]);
        GV.SL.Save();

        // The run was saved under the old number, so the restart finds no record for game 4 and
        // begins one with its counters at 0, while the profile's counter stays at 3.
        GV.vSaveGlobal.GameNum = 4;
        GV.SL.SaveGlobal();
        game.Restart();

        Assert.Equal("KVT2_70_GN_4_USINGLE", GV.SaveName);
        Assert.Equal((0, 3), (GV.vSave.aStats[eCondType.BribeCnt], GV.vSaveGlobal.aStats[eCondType.BribeCnt]));
        Assert.Equal(3, GV.SL.LoadGame(GV.SaveNameOf(0))!.aStats[eCondType.BribeCnt]);
    }

    [Theory]
    [InlineData("not even Base64")]
    [InlineData("eyJTY29yZURpdiI6")]
    [InlineData("bnVsbA==")]
    public void ADamagedRecordIsSetAsideAndThePreviousOneServes(string damage)
    {
        using var game = TestGame.AtMenu();
        // Two saves are needed: the damage below replaces 6, and only the copy before it can still
        // give 5.
        SaveScoreDiv(5);
        SaveScoreDiv(6);
        File.WriteAllText(ProfileFile(game), damage);

        game.LaunchToMenu();

        Assert.Equal(5, GV.vSaveGlobal.ScoreDiv);
        Assert.Equal(damage, File.ReadAllText(ProfileFile(game, ".sav.damaged")));
        Assert.Contains(game.LogLines, line => line.Contains("damaged"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldValueOnDiskAndTheGameGoesOn()
    {
        using var game = TestGame.AtMenu();
        SaveScoreDiv(5);
        // A folder that has the name of the temporary file makes the write fail before the good
        // .sav is touched.
        Directory.CreateDirectory(ProfileFile(game, ".tmp"));

        SaveScoreDiv(6);
        // Load in the same session still gives 6, the value that could not be written; only the
        // launch below goes back to the 5 on disk.
        GV.SL.Load();

        Assert.Equal(6, GV.vSaveGlobal.ScoreDiv);
        Assert.Contains(game.LogLines, line => line.Contains("could not be saved"));
        game.LaunchToMenu();
        Assert.Equal(5, GV.vSaveGlobal.ScoreDiv);
    }

    [Fact]
    public void EveryStateThatAKilledSaveCanLeaveIsReadable()
    {
        using var game = TestGame.AtMenu();
        SaveScoreDiv(5);

        // A save killed halfway leaves a partial .tmp beside a whole .sav, and the launch must not
        // take the partial one.
        File.WriteAllText(ProfileFile(game, ".tmp"), "half of the new val");
        game.LaunchToMenu();
        Assert.Equal(5, GV.vSaveGlobal.ScoreDiv);

        // The old file has been moved aside, and the new one is not yet in its place.
        File.Move(ProfileFile(game), ProfileFile(game, ".bak"), overwrite: true);
        game.LaunchToMenu();
        Assert.Equal(5, GV.vSaveGlobal.ScoreDiv);
    }

    [Theory]
    [InlineData("a link to a device without end", "it holds no record")]
    [InlineData("a file past the bound", "longer than")]
    public void AProfileTooLongToBeARecordIsDamagedAndTheCopyBeforeItServes(string damage, string reason)
    {
        using var game = TestGame.AtMenu();
        SaveScoreDiv(5);
        SaveScoreDiv(6);
        // A link cannot be created where a file already stands.
        File.Delete(ProfileFile(game));
        if (damage.StartsWith("a link"))
            File.CreateSymbolicLink(ProfileFile(game), "/dev/zero");
        else
            File.WriteAllBytes(ProfileFile(game), Enumerable.Repeat((byte)'A', PreferenceStore.MostValueBytes + 4).ToArray());

        // Taken after the oversized file is written, so that the test's own large array does not
        // count against the launch.
        long before = GC.GetTotalAllocatedBytes();
        game.LaunchToMenu();

        Assert.Equal(5, GV.vSaveGlobal.ScoreDiv);
        Assert.Contains(game.LogLines, line => line.Contains("KVT2_70O.sav is damaged") && line.Contains(reason));
        // The bound read, and no more: a read to the end would take all the memory there is.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 4L * PreferenceStore.MostValueBytes);
    }
}
