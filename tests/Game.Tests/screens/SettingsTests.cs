/*
 * Drives the settings window, the pause menu, the achievements page and the statistics list, and
 * checks what is shown, heard and stored. The statistics tests write runs by setting the run
 * number and the score and then calling SaveLocal, and SaveShip where a ship is wanted; both store
 * under the current number, so the number must be set first. A run's record, ship and summary are
 * separate files, which some tests delete, damage or redate before they open the list. Runs are
 * expected newest first, without those that scored 0.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

public class SettingsTests
{
    static cGuiSettings Settings => GV.GuiSettings;

    /// <summary>
    /// Tells in this order whether the buttons for language, main menu, quitting and achievements
    /// can be reached. The main menu offers the first alone, and a run's pause menu the other
    /// three.
    /// </summary>
    static bool[] Shown =>
        [.. ((cGuiBtn[])[Settings.GuiBtnLang, Settings.GuiBtnMain, Settings.GuiBtnExit, Settings.AchGuiBtn]).Select(TestGame.CanReach)];

    [Fact]
    public void VolumesAreHeardAtOnceAndClosingStoresThemWithoutABoot()
    {
        using var game = TestGame.AtMenu();
        // Kept so that the test can tell whether closing the window replaced the running game with
        // a new boot.
        cBgCtl boot = GV.BgCtl;
        game.Click("Settings");
        Assert.Equal([true, false, false, false], Shown);

        game.Click(Settings.slMusic);
        Assert.Equal(-20, Mixer.GetVolume(cAudioCtl.MusicBus), tolerance: 0.1);
        // Dragging to the screen's corner pulls the slider to its low end. The bus falls silent at
        // once, and the profile stores that end as -40.
        game.Drag(Settings.slSound.Owner.ScreenBounds.Center, Vector2.Zero);
        Assert.Equal(Mixer.Silence, Mixer.GetVolume(cAudioCtl.SoundBus));
        game.Click("SettingsDodging");
        // Two clicks lead from English to the other language and back, so the window closes with
        // the language it opened with and no boot is due.
        game.Click("Language");
        game.Click("Language");
        game.Click("SettingsClose");
        // Gives a boot time to show itself, since one that began after the click would otherwise
        // be missed.
        game.Run(seconds: 0.5f);
        Assert.True(boot.IsAlive());

        // A fresh launch reads the profile back from the store, so the values below were written
        // when the window closed.
        game.LaunchToMenu();
        Assert.Equal((-40, true, "EN"), (GV.vSaveGlobal.VolumeSound, GV.vSaveGlobal.bNeedDodging, GV.vSaveGlobal.LangType));
    }

    [Theory]
    [InlineData("SettingsMainMenu")]
    [InlineData("SettingsQuit")]
    public void LeavingFromThePauseMenuSavesTheRun(string way)
    {
        using var game = TestGame.InRun(content: Quiet());
        game.CloseEvents();
        SetStock(eParamType.Junks, 77);
        game.Click(GV.GuiBattle.btnEsc);
        Assert.Equal([false, true, true, true], Shown);

        game.Click(way);
        // Quitting only sets a request in this host, so the test starts the game again itself; the
        // other way leads to the menu without a restart.
        if (Platform.QuitRequested)
            game.Restart();
        else
            game.WaitForMenu();
        game.ContinueRun();

        Assert.Equal(77, Stock(eParamType.Junks));
    }

    [Fact]
    public void LeavingOverTheOpenInventoryTakesItAlong()
    {
        using var game = TestGame.InRun(content: Quiet());
        game.CloseEvents();
        game.OpenInventory();
        // With the inventory open, Escape brings up the pause menu over it, and the run is left
        // from there.
        game.Press(Key.Escape);

        game.Click("SettingsMainMenu");
        game.WaitForMenu();

        // Continue can be reached only if the inventory no longer lies over the menu.
        Assert.True(TestGame.CanReach(game.Button("Continue")));
    }

    [Fact]
    public void EscapePutsThePauseMenuAwayWithoutStoringTheProfile()
    {
        using var game = TestGame.InRun(content: Quiet());
        game.CloseEvents();
        float stored = GV.vSaveGlobal.VolumeSound;
        game.Press(Key.Escape);
        game.Drag(Settings.slSound.Owner.ScreenBounds.Center, Vector2.Zero);
        // The second Escape closes the menu without going through its close button, which is what
        // would store the profile.
        game.Press(Key.Escape);

        Assert.False(Settings.guiSettings.ActiveSelf);
        Assert.Equal(Mixer.Silence, Mixer.GetVolume(cAudioCtl.SoundBus));
        // Reads the profile again from the store, over the changed one in memory. The old volume
        // comes back although the bus was silenced.
        GV.SL.LoadGlobal();
        Assert.Equal(stored, GV.vSaveGlobal.VolumeSound);
    }

    [Fact]
    public void UpcomingAchievementsShowProgressUnlessTheRunHasRuledThemOut()
    {
        // T_PURE allows no bribe and T_OTHER wants another ship race, so this run can earn
        // neither. T_RICH stays open, and T_MARK is a quest mark.
        using var game = TestGame.InRun(content: Quiet().Table("Achievements",
            "ID_MOD;ID_ACHIEVEMENT;TYPE_ACHIEVEMENT;ID_CONDITION;l_EN",
            """base;T_RICH;Achievment;<cond_type="JunksCnt" min="100" max="1000"/><cond_type="DodgesCnt" min="0" max="5"/><cond_type="GatesOpenedCnt" min="1" max="99999"/>;[T rich]""",
            """base;T_PURE;Achievment;<cond_type="BribeCnt" min="0" max="0"/><cond_type="HelpCnt" min="9" max="9"/>;[T pure]""",
            """base;T_OTHER;Achievment;<cond_type="ShipRace" val="Bugzers"/><cond_type="HelpCnt" min="9" max="9"/>;[T other]""",
            "base;T_MARK;QuestMark;;[T mark]Held"));
        game.CloseEvents();
        SetStock(eParamType.Junks, 40);
        // One bribe exceeds the maximum of 0 in T_PURE, and as a count does not go down, that
        // achievement is out of reach for the run.
        GV.AddStats(eCondType.BribeCnt, 1);
        MyTools.ArrAdd(GV.vSaveGlobal.aQuestMarks, "T_MARK", true);

        game.Click(GV.GuiBattle.btnEsc);
        game.Click("SettingsUpcoming");

        // Orange marks a condition not yet met and green one that holds: 40 scrap is short of 100,
        // 0 dodges lies within 0-5, and 0 gates is below 1.
        Assert.Equal(
            [
                "<color=#FF6A27FF>Scrap: 100 (You have: 40)</color>; <color=#6EDF5FFF>Shots dodged: 0-5 (You have: 0)</color>; "
                + "<color=#FF6A27FF>Gates visited: 1-99999 (You have: 0)</color>; ",
                "Held",
            ],
            Settings.GuiAch.aAchBtns.Where(entry => entry.teHelperName.Text.StartsWith("T "))
                .Select(entry => entry.teHelperDesc.Text));
        // Guards against a counted condition without a label, which the page could not name.
        Assert.All(Enum.GetValues<eCondType>().Where(cGuiAchievements.IsCounted),
            kind => Assert.Contains($"Cond{kind}", GV.LangCtl.LangStaff));
    }

    [Fact]
    public void StatisticsListScoredRunsNewestFirstAndSkipADamagedOne()
    {
        using var game = TestGame.AtMenu();
        foreach ((int number, int score) in ((int, int)[])[(2, 120), (3, 0), (4, 999), (5, 340)])
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
        }
        // The run number still stands at 5 after the loop, so the ship belongs to run 5 and run 2
        // is listed without a name.
        GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = "Swallow" });
        // Run 4 has the highest score, so it would stand out in the list if its damaged record
        // were taken.
        File.WriteAllText(Path.Combine(game.DataFolder, "saves", GV.SaveNameOf(4) + "O.sav"), "rubbish");
        // A store without its list of runs, as an older version left it, is listed from the records themselves.
        Platform.Preferences.Delete(GV.GlobalSaveName + "RUNS");
        MyTools.ArrAdd(GV.vSaveGlobal.aAchievments, "ACH_FIRST_BLOOD", true);
        cGuiStats stats = GV.BgCtl.GuiStats;

        game.Click("Statistics");
        game.Click("StatsAchievements");
        Assert.Single(stats.GuiAch.aAchBtns, entry => !entry.teNpp.Owner.ActiveSelf);
        // The window was left on the achievements page, and opening it again must bring back the
        // runs.
        game.Click("StatsClose");
        game.Click("Statistics");

        Assert.Equal(
            [("340", "Swallow"), ("120", "")],
            stats.trBtnParent.GetAllInChildren<cGuiBtn>().Select(entry => (entry.btnCaption.Text, entry.teHelperName.Text)));
        // The list was opened twice, yet the damaged record is reported once.
        Assert.Single(game.LogLines, line => line.Contains("damaged"));
    }

    [Fact]
    public void StatisticsFollowTheRecordsWithOrWithoutTheirSummaries()
    {
        using var game = TestGame.AtMenu();
        cGuiStats stats = GV.BgCtl.GuiStats;
        void Save(int number, int score, string? shipName = null)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
            if (shipName is not null)
                GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = shipName });
        }
        (string, string)[] Listed()
        {
            game.Click("Statistics");
            // This query runs when the next line copies it into an array, which must happen before
            // the window closes and its entries go.
            var entries = stats.trBtnParent.GetAllInChildren<cGuiBtn>().Select(entry => (entry.btnCaption.Text, entry.teHelperName.Text));
            (string, string)[] listed = [.. entries];
            game.Click("StatsClose");
            return listed;
        }

        Save(1, 50, "Old");
        Save(2, 70, "Kite");
        Save(3, 90, "Wren");
        Assert.Equal([("90", "Wren"), ("70", "Kite"), ("50", "Old")], Listed());

        // Saving run 2 again changes its score and name, and the list must follow although it has
        // shown the run before.
        Save(2, 80, "Kestrel");
        // Save left the number at 2, so it is put back to the newest run.
        GV.vSaveGlobal.GameNum = 3;
        // Run 3 loses its ship and so its name, while run 1 loses only its summary and must still
        // be listed in full from its records.
        Platform.Preferences.Delete(GV.SaveNameOf(3) + "S0");
        Platform.Preferences.Delete(GV.SaveNameOf(1) + "SUM");
        Assert.Equal([("90", ""), ("80", "Kestrel"), ("50", "Old")], Listed());

        // While a record stands as its summary saw it, the list does not read it.
        string ship = Path.Combine(game.DataFolder, "saves", GV.SaveNameOf(2) + "S0.sav");
        DateTime written = File.GetLastWriteTimeUtc(ship);
        // The new content is unreadable but has the same length, and the write time is put back
        // below, so by size and time the file looks unchanged.
        File.WriteAllText(ship, new string('x', (int)new FileInfo(ship).Length));
        File.SetLastWriteTimeUtc(ship, written);
        Assert.Equal([("90", ""), ("80", "Kestrel"), ("50", "Old")], Listed());
        // Had the ship's file been read, it would have been logged as damaged.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("damaged"));
    }
    [Fact]
    public void StatisticsDropWhatWasDeletedByHandAfterItsRunWasListed()
    {
        using var game = TestGame.AtMenu();
        cGuiStats stats = GV.BgCtl.GuiStats;
        foreach ((int number, int score, string name) in ((int, int, string)[])[(1, 50, "Old"), (2, 70, "Kite"), (3, 90, "Wren")])
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
            GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = name });
        }
        (string, string)[] Listed()
        {
            game.Click("Statistics");
            (string, string)[] listed =
                [.. stats.trBtnParent.GetAllInChildren<cGuiBtn>().Select(entry => (entry.btnCaption.Text, entry.teHelperName.Text))];
            game.Click("StatsClose");
            return listed;
        }
        // Every earlier run gets its entry in the stored list once the next one is played.
        GV.vSaveGlobal.GameNum = 4;
        // This first listing must show all three runs, so that what is missing below is due to the
        // deletion.
        Assert.Equal([("90", "Wren"), ("70", "Kite"), ("50", "Old")], Listed());

        string folder = Path.Combine(game.DataFolder, "saves");
        // The pattern takes every copy of a record whatever its extension, so no earlier copy can
        // stand in for it. Run 2 loses its record and run 1 its ship.
        foreach (string copy in Directory.GetFiles(folder, GV.SaveNameOf(2) + "O.*").Concat(Directory.GetFiles(folder, GV.SaveNameOf(1) + "S0.*")))
            File.Delete(copy);

        // Without its record a run is gone from the list; without its ship it keeps its score and
        // loses its name.
        Assert.Equal([("90", "Wren"), ("50", "")], Listed());
    }

    [Fact]
    public void AStatisticsListLongerThanItsViewShowsEveryRunInOrderAsItIsScrolled()
    {
        using var game = TestGame.AtMenu();
        // The three special runs are spread over the list. Runs 7 and 20 are left out, so 28 of
        // the 30 are expected, and run 12 appears without a name.
        const int Runs = 30, Unscored = 7, Shipless = 12, Damaged = 20;
        for (int number = 1; number <= Runs; number++)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, number == Unscored ? 0 : 10 * number);
            GV.SL.SaveLocal();
            if (number != Shipless)
                GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = $"Ship {number}" });
            // Damaged while it was played, before the next run settled its entry in the list.
            if (number == Damaged)
                File.WriteAllText(Path.Combine(game.DataFolder, "saves", GV.SaveNameOf(Damaged) + "O.sav"), "rubbish");
        }
        ShipString ship = GV.ShipCtl.GetShipStringByShipId("SHIP_VARMAGE_DISCOVERY")!;
        // A run without its ship shows a clear picture.
        (string, string, string?)[] expected =
        [
            .. Enumerable.Range(1, Runs).Reverse().Where(number => number is not (Unscored or Damaged))
                .Select(number => ($"{10 * number}", number == Shipless ? "" : $"Ship {number}",
                    number == Shipless ? "clear" : ship.Picture(ship.ShipMiniImg)?.Name)),
        ];
        cGuiStats stats = GV.BgCtl.GuiStats;
        ScrollView view = stats.trBtnParent.Parent!.Require<ScrollView>();
        static (string, string, string?) Shows(cGuiBtn entry) =>
            (entry.btnCaption.Text, entry.teHelperName.Text, entry.imgButton.Sprite?.Name);
        // The entries, from the top down, show runs of the list in its order; those in view follow one another, and the row
        // beyond each edge of the view is made.
        void AssertEntriesInOrder()
        {
            cGuiBtn[] made = [.. stats.aShipsBtn.OrderByDescending(entry => entry.Owner.ScreenPosition.Y)];
            // GuiBtnIdx is the entry's place in the whole list, so each entry is compared with the
            // run that belongs there, even when few entries exist.
            Assert.Equal(made.Select(entry => expected[entry.GuiBtnIdx]), made.Select(Shows));
            // Holds only if the indices rise from the top down and none occurs twice.
            Assert.Equal(made.Select(entry => entry.GuiBtnIdx).Distinct().Order(), made.Select(entry => entry.GuiBtnIdx));
            Rect window = view.Owner.ScreenBounds;
            cGuiBtn[] seen = [.. made.Where(entry => entry.Owner.ScreenBounds.Overlaps(window))];
            Assert.Equal(Enumerable.Range(seen[0].GuiBtnIdx, seen.Length), seen.Select(entry => entry.GuiBtnIdx));
            int top = seen[0].GuiBtnIdx, bottom = seen[^1].GuiBtnIdx;
            // A row must exist just outside the view exactly when the list goes on in that
            // direction, so at either end of the list none is expected there.
            Assert.Equal(top > 0, made.Any(entry => entry.GuiBtnIdx == top - 1));
            Assert.Equal(bottom < expected.Length - 1, made.Any(entry => entry.GuiBtnIdx == bottom + 1));
        }

        // Opening the window twice shows whether entries of the first time are left over; the
        // count of children below would then exceed the list's own.
        game.Click("Statistics");
        game.Click("StatsClose");
        game.Click("Statistics");
        // At most 14 entries may exist for the 28 runs, so the list cannot have made one for each
        // run.
        Assert.InRange(stats.aShipsBtn.Count, 1, expected.Length / 2);
        Assert.Equal(stats.aShipsBtn.Count, stats.trBtnParent.GetAllInChildren<cGuiBtn>().Count);
        AssertEntriesInOrder();

        // The gamepad walks the focus down to the oldest run and back, and the list keeps the focused one in view.
        cGuiBtn Focused() => GV.HotkeyCtl.aCurrGuiBtnSelect[eHotKeyType.LeftStickUpDown]!;
        var reached = new List<(string, string, string?)> { Shows(Focused()) };
        // The first 27 presses reach the remaining runs, and the last two push against the end,
        // where the focus must stay on the oldest run.
        for (int step = 1; step < expected.Length + 2; step++)
        {
            game.Press(PadControl.LeftStickDown);
            if (step < expected.Length)
                reached.Add(Shows(Focused()));
            Assert.True(view.Owner.ScreenBounds.Contains(Focused().Owner.ScreenBounds.Center), $"step {step}");
            AssertEntriesInOrder();
        }
        Assert.Equal(expected, reached);
        // The offset grows downwards: it equals the range at the oldest run and is 0 at the
        // newest.
        Assert.Equal(view.Range, view.Offset);
        for (int step = 1; step < expected.Length; step++)
            game.Press(PadControl.LeftStickUp);
        Assert.Equal((expected[0], 0f), (Shows(Focused()), view.Offset));

        game.MoveTo(view.Owner.ScreenBounds.Center);
        // Two notches for every run are more than the list is long, so this also checks that the
        // offset stops at its range.
        game.Wheel(-2 * expected.Length);
        Assert.Equal(view.Range, view.Offset);
        AssertEntriesInOrder();
        Assert.Equal(expected[^1], Shows(stats.aShipsBtn.MinBy(entry => entry.Owner.ScreenPosition.Y)!));

        // Dragging the bar half way up brings the middle of the list.
        Rect bar = view.Bar!.Owner.ScreenBounds;
        // The list stands at its end, so the grip is at the bottom of the bar and the drag starts
        // there.
        game.Drag(bar.Min with { X = bar.Center.X }, bar.Center);
        Assert.InRange(view.Offset, view.Range / 3, 2 * view.Range / 3);
        AssertEntriesInOrder();
    }

    [Fact]
    public void TheGamepadFocusKeepsItsRunWhereverTheStatisticsListIsScrolled()
    {
        using var game = TestGame.AtMenu();
        // Run n scores ten times n, so a caption names its run: the newest shows 200 and the one
        // below it 190.
        for (int number = 1; number <= 20; number++)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, 10 * number);
            GV.SL.SaveLocal();
        }
        ScrollView view = GV.BgCtl.GuiStats.trBtnParent.Parent!.Require<ScrollView>();
        Rect Bar() => view.Bar!.Owner.ScreenBounds;
        string Focused()
        {
            cGuiBtn focus = GV.HotkeyCtl.aCurrGuiBtnSelect[eHotKeyType.LeftStickUpDown]!;
            // Every reading of the focus also checks that the list has scrolled to bring it into
            // view.
            Assert.True(view.Owner.ScreenBounds.Contains(focus.Owner.ScreenBounds.Center));
            return focus.btnCaption.Text;
        }
        void WheelToTheEnd()
        {
            game.MoveTo(view.Owner.ScreenBounds.Center);
            game.Wheel(-100);
        }

        game.Click("Statistics");
        // Two steps down from 200 lead to 180.
        game.Press(PadControl.LeftStickDown);
        game.Press(PadControl.LeftStickDown);
        Assert.Equal("180", Focused());

        // Scrolled away from the focus, by the wheel or by the bar, the focus moves on from its own run.
        WheelToTheEnd();
        // The focus steps from 180 to 170, though the wheel has left the list at its oldest run.
        game.Press(PadControl.LeftStickDown);
        Assert.Equal("170", Focused());
        // The press starts one unit below the bar's top edge, so that it lands inside the bar, and
        // the drag ends at the bottom.
        game.Drag(Bar().Max with { X = Bar().Center.X, Y = Bar().Max.Y - 1 }, Bar().Min with { X = Bar().Center.X });
        Assert.Equal(view.Range, view.Offset);
        game.Press(PadControl.LeftStickUp);
        Assert.Equal("180", Focused());

        // A page shown again puts the focus on the newest run, wherever the list stands.
        game.Click("StatsAchievements");
        game.Click("StatsRuns");
        WheelToTheEnd();
        // One step from the newest run gives 190. Had the page kept its old focus at 180, this
        // would give 170.
        game.Press(PadControl.LeftStickDown);
        Assert.Equal("190", Focused());
    }

    [Fact]
    public void StatisticsTrustNoSummaryThatCannotTellALaterWriteOfItsRecordApart()
    {
        using var game = TestGame.AtMenu();
        cGuiStats stats = GV.BgCtl.GuiStats;
        string folder = Path.Combine(game.DataFolder, "saves");
        // The part names one file of the run: O is its record and SUM its summary.
        string Stored(int number, string part) => Path.Combine(folder, GV.SaveNameOf(number) + part + ".sav");
        void Save(int number, int score)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
        }
        string[] Scores()
        {
            game.Click("Statistics");
            string[] listed = [.. stats.trBtnParent.GetAllInChildren<cGuiBtn>().Select(entry => entry.btnCaption.Text)];
            game.Click("StatsClose");
            return listed;
        }

        // Run 2 is saved again within the same tick of a coarse clock, and its summary of that write never lands.
        Save(2, 70);
        DateTime tick = File.GetLastWriteTimeUtc(Stored(2, "O"));
        // The summary gets the record's own time, as if both had been written within one tick.
        File.SetLastWriteTimeUtc(Stored(2, "SUM"), tick);
        byte[] summary = File.ReadAllBytes(Stored(2, "SUM"));
        long length = new FileInfo(Stored(2, "O")).Length;
        Save(2, 80);
        // The case depends on equal lengths: 70 and 80 have the same number of digits, so neither
        // size nor time tells the two records apart.
        Assert.Equal(length, new FileInfo(Stored(2, "O")).Length);
        // The summary of the first write, with a score of 70, is put back beside the record that
        // says 80.
        File.WriteAllBytes(Stored(2, "SUM"), summary);
        File.SetLastWriteTimeUtc(Stored(2, "SUM"), tick);
        File.SetLastWriteTimeUtc(Stored(2, "O"), tick);

        // Run 4, from a store without summaries, has a damaged record whose earlier copy still stands.
        Save(4, 999);
        // The second save leaves the record with 999 as the earlier copy, which the list falls
        // back on once the newer one is damaged.
        Save(4, 500);
        Platform.Preferences.Delete(GV.SaveNameOf(4) + "SUM");
        File.WriteAllText(Stored(4, "O"), "rubbish");

        GV.vSaveGlobal.GameNum = 4;
        // Run 2 shows 80 from its record and not 70 from the old summary, and run 4 shows the 999
        // of its earlier copy.
        Assert.Equal(["999", "80"], Scores());
        // The second listing must agree with the first, whatever the first one stored for later
        // use.
        Assert.Equal(["999", "80"], Scores());
    }

    [Fact]
    public void StatisticsListTheStoredRunsWhateverTheRunCounterSays()
    {
        using var game = TestGame.AtMenu();
        foreach ((int number, int score) in ((int, int)[])[(1, 50), (2, 0), (3, 90)])
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, score);
            GV.SL.SaveLocal();
            GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = $"Ship {number}" });
        }
        (string, string)[] Listed()
        {
            cGuiStats stats = GV.BgCtl.GuiStats;
            game.Click("Statistics");
            (string, string)[] listed =
                [.. stats.trBtnParent.GetAllInChildren<cGuiBtn>().Select(entry => (entry.btnCaption.Text, entry.teHelperName.Text))];
            game.Click("StatsClose");
            return listed;
        }
        (string, string)[] stored = [("90", "Ship 3"), ("50", "Ship 1")];
        Assert.Equal(stored, Listed());

        // An edited profile, read at the next start.
        foreach (int forged in (int[])[10_000_000, int.MaxValue])
        {
            // Both values lie far past the three stored runs, and the larger is the last an int
            // can hold, so a list that counted up to it or one beyond would hang or overflow.
            GV.vSaveGlobal.GameNum = forged;
            GV.SL.SaveGlobal();
            game.Restart();
            Assert.Equal(stored, Listed());
        }

        // A run begun at the counter's end takes a number of its own rather than one past it, or a stored one.
        game.OpenNewGame();
        game.StartRun();
        // The new number is one past the first forged counter, although the profile now holds
        // int.MaxValue, to which nothing can be added.
        Assert.Equal(10_000_001, GV.vSaveGlobal.GameNum);
        // A score of 0 shows that the run began afresh and took over no stored one.
        Assert.Equal(0, GV.vSave.aStats[eCondType.Rank]);
    }

    [Fact]
    public void ARunBegunUnderACounterEditedBackTakesOverNoStoredRun()
    {
        using var game = TestGame.AtMenu();
        foreach (int number in (int[])[1, 2, 3, 4])
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (number, 10 * number);
            GV.SL.SaveLocal();
        }
        // Counting on from 2 would give the new run number 3, which is taken.
        GV.vSaveGlobal.GameNum = 2;
        GV.SL.SaveGlobal();
        game.Restart();

        game.OpenNewGame();
        game.StartRun();

        // The new run takes 5, the first number past the stored ones, and run 3 keeps its score of
        // 30.
        Assert.Equal((5, 0), (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]));
        Assert.Equal(30, GV.SL.LoadGame(GV.SaveNameOf(3))!.aStats[eCondType.Rank]);
    }

    [Fact]
    public void AStatisticsEntryHoldsItsNameWhateverTheStoreMadeOfIt()
    {
        using var game = TestGame.AtMenu();
        // The names are two million letters, one letter under 20,000 marks, a text turned right to
        // left that ends in a surrogate pair, and a plain name for comparison.
        string[] names =
        [
            new string('W', 2 << 20),
            "A" + string.Concat(Enumerable.Repeat("\u0301\u0336\u20DD\u200F\u202E", 4000)),
            "\u202Eyrtsed eht fo elbat" + new string('\u0300', 200) + "\U0001F680",
            "Kite",
        ];
        for (int run = 0; run < names.Length; run++)
        {
            (GV.vSaveGlobal.GameNum, GV.vSave.aStats[eCondType.Rank]) = (run + 1, 100 + run);
            GV.SL.SaveLocal();
            GV.SL.SaveShip(new Ship_c("SHIP_VARMAGE_DISCOVERY") { ShipName = names[run] });
        }

        game.Click("Statistics");

        cGuiBtn[] entries = [.. GV.BgCtl.GuiStats.aShipsBtn.OrderByDescending(entry => entry.Owner.ScreenPosition.Y)];
        // The newest run carries the plain name, which must come through unchanged, and the others
        // follow in reverse order as Bounded cuts them.
        Assert.Equal(["Kite", .. names[..^1].Reverse().Select(name => PastRun_c.Bounded(name))],
            entries.Select(entry => entry.teHelperName.Text));
        Assert.All(entries, entry => Assert.InRange(entry.teHelperName.Text.Length, 1, Ship_c.LongestName));
        // Entry 1 is the name that ends in a surrogate pair; a cut between its halves would leave
        // a lone high surrogate at the end.
        Assert.False(char.IsHighSurrogate(entries[1].teHelperName.Text[^1]));
        // Nothing of a name draws outside its place in the entry.
        Assert.All(entries, entry => Assert.True(entry.teHelperName.Owner.Parent!.ClipsChildren));
        Assert.Empty(TestGame.ScreenProblems());
    }
}
