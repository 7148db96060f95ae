/*
 * Feeds the game damaged mods, damaged save records and blocked paths, and checks that it still
 * reaches the menu or a run, mostly with a log line that tells what was refused. Tests drive a
 * TestGame, while the game's own state is read and altered through the static GV. Mods are built
 * by Mod, BaseRows or TestPackage and enabled at the menu; records are overwritten in the saves
 * folder between quitting a run and continuing it. JumpOnce then shows that a run can be played
 * on, and Continues tells whether a stored one resumed.
 */
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

/// <summary>Whatever is done to the mods and saves folders, the game starts and says what it could not use.</summary>
public class BadInputTests
{
    const string Ship = MenuScreen.DefaultShipID;
    const string Lists = "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY";
    /// <summary>
    /// Cells after ENABLED fall under the numbered columns in turn. The dangling weapon appends a
    /// column 40 to this header, and its row leaves three cells empty so that the droid lands under
    /// 40 and not under 1.
    /// </summary>
    const string Layout = "ID_MOD;ID_SHIP;ID_ROW;ENABLED;1;2;3";

    /// <summary>
    /// Make is a function, not a finished array, because BaseRows reads the packages of a started
    /// game: it may be called only once the menu is reached. Logged is a fragment that some log
    /// line must contain. Sizes are picked to pass a limit: the oversized table is one byte longer
    /// than MostTableBytes, and the wide inclusion puts 1000 leaves into 1000 lists, a million
    /// entries against the 200000 allowed.
    /// </summary>
    static readonly Dictionary<string, (Func<byte[]> Make, string Logged)> BadMods = new()
    {
        ["empty"] = (() => [], "bad.mod: the package cannot be opened"),
        ["cut short"] = (() => Content.BuiltInPackages.Load("rimu")![..^40], "bad.mod: the package cannot be opened"),
        ["no archive"] = (() => "Dear player, this is a letter."u8.ToArray(), "bad.mod: the package cannot be opened"),
        ["oversized"] = (() =>
            new TestPackage().File("tables/Lang.csv", new byte[Package.MostTableBytes + 1]).ToBytes(), "Lang.csv"),
        ["bad rows"] = (() =>
            Mod("Weapons", "ID_MOD;ID_WEAPON;WEAPON_TYPE", "base;A;Sling", "base;B;Ray;;"), "bad.mod, table Weapons, line 3"),
        ["cyclic lists"] = (
            () => Mod("Lists", Lists, "base;LIST_A;LIST_B;Y;1", "base;LIST_B;LIST_A;Y;1", "base;LIST_EVENTS_DEFAULT;LIST_A;Y;1"),
            "LIST_A"),
        ["broken layout"] = (() =>
            Mod("ShipsSchema", Layout, $"base;{Ship};3;Y;<system form_type=\"Blob\"/>;<crewmen order=\"99\"/>"), "layout row 3"),
        ["no layout"] = (() =>
            Mod("Ships", "ID_MOD;ID_SHIP;ENABLED;SHIP_SCHEMA", $"base;{Ship};Y;NOWHERE"), "bad.mod, table Ships, line 2"),
        ["wide inclusion"] = (
            () => Mod("Lists", [Lists, .. Enumerable.Range(0, 1000).Select(n => $"base;LIST_LEAVES;LEAF_{n};Y;1"),
                .. Enumerable.Range(0, 1000).Select(n => $"base;LIST_WIDE_{n};LIST_LEAVES;Y;1")]),
            "lists flatten to more than 200000 entries"),
        ["dangling campaign"] = (() => Mod("Lists", Lists, "base;LIST_CAMPAIGNS;CAMPAIGN_NONE;Y;500"), "CAMPAIGN_NONE"),
        ["dangling weapon"] = (
            () => Mod("ShipsSchema", Layout + ";40",
                $"base;{Ship};23;Y;;;;<droid order=\"1\" fixed=\"Y\" droid_id=\"DROID_INSPECTORS_FIXED\""
                + " weapon_id=\"WEAPON_NONE\" intalled=\"Y\"/>"),
            "WEAPON_NONE"),
        ["undecodable picture"] = (() =>
            new TestPackage().File("sprites/sys_shields.png", [1, 2, 3]).ToBytes(), "sys_shields.png"),
        ["overflowing crew"] = (() => BaseRows("Crewmens", "ENERGY_UP_IN_BAY", int.MaxValue.ToString()),
            "the number 2147483647 in ENERGY_UP_IN_BAY counts as 1000000"),
        ["hasty bullets"] = (() => BaseRows("Bullets", "MOVE_SPD", "1e12"), "the number 1e12 in MOVE_SPD counts as 1000000"),
        ["talkative picture"] = (
            () => new TestPackage().Sprite("sys_shields", 40, 40, SKColors.Red, noteBytes: 30 << 20).ToBytes(),
            "sys_shields.png cannot be read: it carries more than"),
        ["huge picture"] = (() => new TestPackage().Sprite("sys_shields", 5000, 1, SKColors.Red).ToBytes(), "sys_shields.png"),
    };

    /// <summary>
    /// Hands the theory plain names, and the test looks up the rest, so an entry added to BadMods
    /// becomes a case by itself.
    /// </summary>
    public static TheoryData<string> BadModNames => [.. BadMods.Keys];

    [Theory]
    [MemberData(nameof(BadModNames))]
    public void WithABadModTheGameReachesARunAndLogsWhatItRefused(string name)
    {
        using TestGame game = AtMenu();
        // Make runs here, with the game at its menu, so base.mod is already loaded for the cases
        // that copy its rows.
        game.EnableMod("bad.mod", BadMods[name].Make());
        game.OpenNewGame();
        game.StartRun();
        // A jump goes through events, map and gate, so it proves more than that the run's first
        // screen came up.
        JumpOnce(game);
        Assert.Contains(game.LogLines, line => line.Contains(BadMods[name].Logged));
    }

    /// <summary>
    /// Only .sav files are damaged, one in a pass, while the other files of the folder, .bak copies
    /// included, are whole. The game must therefore recover from what lies beside the damaged file.
    /// </summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    [InlineData("deleted")]
    public void EachSaveFileInTurnCanBeDamaged(string damage)
    {
        using TestGame game = InRun();
        JumpOnce(game);
        int runNumber = GV.vSaveGlobal.GameNum;
        // The run is quit before the folder is read, so the bytes kept as intact are those of a
        // finished session.
        game.Quit();
        string folder = Path.Combine(game.DataFolder, "saves");
        var intact = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes);

        foreach (var (file, bytes) in intact.Where(save => save.Key.EndsWith(".sav")))
        {
            // Puts the whole folder back first, since the last pass damaged another file and the
            // run it continued may have stored records anew. Without this, damage would add up
            // from pass to pass.
            foreach (var (path, content) in intact) File.WriteAllBytes(path, content);
            // A cut file keeps its first half, so 101 bytes become 50; a garbled one keeps its
            // length but has its bytes in reverse order.
            if (damage == "deleted") File.Delete(file);
            else File.WriteAllBytes(file, damage == "cut short" ? bytes[..(bytes.Length / 2)] : [.. Enumerable.Reverse(bytes)]);

            game.LaunchToMenu();
            // The run count comes from the profile, so it must survive even in the pass that
            // damages the profile's own file.
            Assert.Equal(runNumber, GV.vSaveGlobal.GameNum);
            Assert.True(Continues(game), file);
        }
    }

    /// <summary>
    /// Seven passes stop the game 0, 0.45, 0.9 and so on up to 2.7 seconds after the jump is
    /// confirmed. They share one run, so a later pass starts from whatever the earlier ones left
    /// stored.
    /// </summary>
    [Fact]
    public void ARunSurvivesBeingKilledAtAnyMomentOfAJump()
    {
        using TestGame game = InRun();
        for (float moment = 0; moment < 3; moment += 0.45f)
        {
            game.CloseEvents();
            // The run may have resumed in a battle, where no gate is chosen; that pass then cuts
            // into the battle instead of a jump.
            if (!Battle.IsRunning)
            {
                game.OpenMap();
                // Gate and button are clicked here instead of calling JumpOnce, because the launch
                // below has to come while the jump may still be under way.
                game.Click(GatesInReach[0]);
                game.Click(GV.SectorMapCtl.BtnOk);
            }

            game.Run(moment);
            // No Quit comes before this launch: that is the kill, and Continue has only what was
            // stored up to that moment.
            game.LaunchToMenu();
            Assert.True(Continues(game));
        }
    }

    [Fact]
    public void AShipWithoutHullThatWasSavedInItsJumpResumes()
    {
        using TestGame game = AtMenu();
        // BaseRows sets the zero in all ship rows of base.mod, so the ship that the run flies has
        // it too. The log line asserted at the end shows that such a 0 is read as 1.
        game.EnableMod("hull.mod", BaseRows("Ships", "MAX_HP", "0"));
        game.OpenNewGame();
        game.StartRun();
        JumpOnce(game);

        game.LaunchToMenu();

        Assert.True(Continues(game));
        Assert.Contains(game.LogLines, line => line.Contains("the number 0 in MAX_HP counts as 1"));
    }

    /// <summary>
    /// A stored value of null leaves the field out of the record, while the text "null" writes a
    /// JSON null into it. Garbled is no field of the profile, so that case adds one instead of
    /// spoiling one.
    /// </summary>
    [Theory]
    [InlineData("LangType", "\"ZZ\"", "its language ZZ is none that the game has, so it is EN")]
    [InlineData("aMods", "null", "its mods list is missing, so only the built-in package is enabled")]
    [InlineData("aAchievments", null, "its aAchievments is missing")]
    [InlineData("aQuestMarks", "[\"QUEST_MARK_PARASITE\"]", "its quest marks list is short, so it is filled")]
    [InlineData("GameNum", "1.5", "its run count cannot be read, so it is 1, the newest run stored")]
    [InlineData("Garbled", "1", "its field Garbled is none of a Save_global_c and is left out")]
    public void AProfileWithAFieldThatCannotBeUsedIsRepairedAndKeepsTheRest(string field, string? stored, string logged)
    {
        using TestGame game = InRun();
        JumpOnce(game);
        game.Quit();
        int runNumber = GV.vSaveGlobal.GameNum;
        // These two entries are markers: after the repair they show whether the lists that were
        // not damaged kept their content.
        MyTools.ArrAdd(GV.vSaveGlobal.aAchievments, "ACH_FIRST_BLOOD", true);
        MyTools.ArrAdd(GV.vSaveGlobal.aQuestMarks, "QUEST_MARK_PARASITE", true);
        // An encoded record is Base64 over JSON text, so it can be opened here, changed in one
        // field and packed again the same way below.
        var profile = JsonNode.Parse(Convert.FromBase64String(RecordCodec.Encode(GV.vSaveGlobal)))!.AsObject();
        // Remove does nothing when the field is absent, as with Garbled, so all cases can share
        // this step.
        profile.Remove(field);
        if (stored is not null)
            profile[field] = JsonNode.Parse(stored);
        // Both copies are damaged alike, so neither can stand in for the other.
        foreach (string copy in (string[])[".sav", ".bak"])
            File.WriteAllText(Path.Combine(game.DataFolder, "saves", "KVT2_70O" + copy), Convert.ToBase64String(Encoding.UTF8.GetBytes(profile.ToJsonString())));

        game.LaunchToMenu();

        Save_global_c repaired = GV.vSaveGlobal;
        // Single makes sure that the damage is told in one line, although both copies carry it.
        Assert.Contains(logged, Assert.Single(game.LogLines, line => line.StartsWith("KVT2_70O: ")));
        // Neither copy is whole, so the one that was put right is kept beside the other.
        Assert.Contains("KVT2_70O.sav was put right and is kept as KVT2_70O.sav.damaged", game.LogLines);
        // The same values are expected in all cases. For GameNum the stored 1.5 is useless, so the
        // count has to be regained from the newest run; for LangType the unknown ZZ has to become
        // EN.
        Assert.Equal((runNumber, false, nameof(eLang.EN)), (repaired.GameNum, repaired.bGameOverSingle, repaired.LangType));
        // Only the case that removes the achievements may lose the marker; elsewhere it must be
        // there exactly once.
        Assert.Equal(field == "aAchievments" ? 0 : 1, repaired.aAchievments.Count(id => id == "ACH_FIRST_BLOOD"));
        // The lists have fixed lengths that a repair must restore: the quest marks case stores a
        // single entry and must come back with 200.
        Assert.Equal((200, 1000, 200), (repaired.aMods.Length, repaired.aAchievments.Length, repaired.aQuestMarks.Length));
        Assert.Contains("QUEST_MARK_PARASITE", repaired.aQuestMarks);
        Assert.EndsWith("base.mod", repaired.aMods[0]);

        // Stored again repaired, so the next start has nothing to put right; the run in progress goes on.
        int linesBefore = game.LogLines.Count;
        game.LaunchToMenu();
        // Skips the lines logged before this launch, since the first repair's line is among them
        // and would fail the check.
        Assert.DoesNotContain(game.LogLines.Skip(linesBefore), line => line.StartsWith("KVT2_70O: "));
        Assert.True(Continues(game));
    }

    [Fact]
    public void AShipRecordWithoutItsTurretsIsRefusedAsDamaged()
    {
        using TestGame game = InRun();
        JumpOnce(game);
        game.Quit();
        // The launch comes before the record is spoiled, so it is Continue, not the start, that
        // meets the damage.
        game.LaunchToMenu();
        GV.SL.LoadShip(0, out Ship_c? ship, GV.SaveName);
        ship!.aDroidFixed = null!;
        // A record's file is named after the run, then a key and a slot, here S and 0. The name is
        // escaped because it has to serve as a file name.
        string file = Path.Combine(game.DataFolder, "saves", Uri.EscapeDataString(GV.SaveName + "S0"));
        File.WriteAllText(file + ".sav", RecordCodec.Encode(ship));
        // With the backup left in place, its whole ship could stand in for the damaged one and the
        // run would resume.
        File.Delete(file + ".bak");

        // A damaged record has a message of its own, unlike the default of Continues, which is for
        // a run that could not be loaded.
        Assert.False(Continues(game, "MessRunDamaged"));
        Assert.Contains(game.LogLines, line => line.Contains("its turrets list is missing"));
    }

    /// <summary>
    /// One value is spoiled per case, in a record that can still be decoded, so the refusal has to
    /// come from checking the content: 999 names no cell, column 99 lies outside the map, and a
    /// grid cut to four entries is no longer 13 by 7.
    /// </summary>
    [Theory]
    [InlineData("a gate missing", "a cell is missing")]
    [InlineData("a gate off the map", "its gates stood on 999 is no cell")]
    [InlineData("a short quadrant", "its grid is missing or not 13 by 7")]
    [InlineData("a sector off the map", "its sector column 99 lies outside")]
    public void AMapRecordThatCannotBeUsedIsRefusedAsDamaged(string damage, string logged)
    {
        using TestGame game = InRun();
        JumpOnce(game);
        game.Quit();
        game.LaunchToMenu();
        // The sector and quadrant records are stored by slot, so the slot used for loading must
        // also end the name of the file written below.
        int slot = GV.vSave.IdShip;
        GV.SL.LoadSector(slot, out Sector_c_c? gates);
        GV.SL.LoadQuad(slot, out Quad_c? quadrant);
        if (damage == "a gate missing")
            gates!.GateMap[3][2] = null!;
        else if (damage == "a gate off the map")
            gates!.targetGateIdx[slot] = 999;
        else if (damage == "a short quadrant")
            quadrant!.SectorMap = quadrant.SectorMap[..4];
        else
            quadrant!.SectorMap[0][0].SectorX = 99;
        (string key, string record) = damage.Contains("gate") ? ("SE", RecordCodec.Encode(gates!)) : ("Q", RecordCodec.Encode(quadrant!));
        // The two cases with "gate" in their name alter the sector record, stored under SE; the
        // other two alter the quadrant record, stored under Q.
        string file = Path.Combine(game.DataFolder, "saves", Uri.EscapeDataString(GV.SaveName + key + slot));
        File.WriteAllText(file + ".sav", record);
        File.Delete(file + ".bak");

        Assert.False(Continues(game, "MessRunDamaged"));
        Assert.Contains(game.LogLines, line => line.Contains(logged));
    }

    /// <summary>
    /// Pipes and a link are laid where the game will create files. Opening a pipe for writing waits
    /// for a reader that never comes, and writing through the link would change a file outside the
    /// data folder. The test needs mkfifo, so it runs only where that program exists.
    /// </summary>
    [Fact]
    public void APipeOrALinkWhereTheGameMakesAFileAnewIsTakenAwayRatherThanWrittenInto()
    {
        // The random part keeps test runs that share the temporary folder from using the same
        // file.
        string outside = Path.Combine(Path.GetTempPath(), $"someone-elses-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "someone else's");
        // A start that waits on a pipe never ends: the game runs on a thread of its own, so that the test can tell.
        Exception? fault = null;
        List<string> files = [];
        // As a background thread it cannot keep the test process alive if the start does hang.
        var run = new Thread(() =>
        {
            try
            {
                using TestGame game = Installed().Prepared(installed =>
                {
                    string saves = Path.Combine(installed.DataFolder, "saves"), mods = Path.Combine(installed.DataFolder, "MODS");
                    Directory.CreateDirectory(saves);
                    Directory.CreateDirectory(mods);
                    // Waiting for mkfifo to exit makes sure that the pipes are in place before the
                    // game starts.
                    foreach (string pipe in (string[])[Path.Combine(installed.DataFolder, "log.txt"), Path.Combine(mods, "base.mod.tmp")])
                        System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
                    File.CreateSymbolicLink(Path.Combine(saves, "KVT2_70O.tmp"), outside);
                });
                game.LaunchToMenu();
                Assert.Empty(ScreenProblems());
                // Makes sure that something is logged, because log.txt counts below only if it is
                // not empty.
                Log.Write("The start is over.");
                // The filter drops links and anything without a length, so a path in this list is
                // a file with content that replaced what was laid there. Paths are relative, to be
                // compared after the game is disposed of.
                files.AddRange(Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                    .Where(file => new FileInfo(file) is { LinkTarget: null, Length: > 0 })
                    .Select(file => Path.GetRelativePath(game.DataFolder, file)));
            }
            catch (Exception e)
            {
                // An exception that leaves a thread ends the whole process, so it is carried out
                // and thrown again on the test's own thread.
                fault = e;
            }
        })
        { IsBackground = true };
        run.Start();

        // Join returns false if the time runs out. Once it has returned true, the thread is over
        // and fault and files can be read without a lock.
        Assert.True(run.Join(TimeSpan.FromMinutes(2)), "the start waits on a pipe");
        if (fault is not null)
            throw new Xunit.Sdk.XunitException(fault.ToString());
        Assert.Equal("someone else's", File.ReadAllText(outside));
        File.Delete(outside);
        Assert.Contains("log.txt", files);
        Assert.Contains(Path.Combine("MODS", "base.mod"), files);
        Assert.Contains(Path.Combine("saves", "KVT2_70O.sav"), files);
    }

    /// <summary>
    /// A directory named base.mod takes the place of the file, so writing the package must fail
    /// even for a user who may write anywhere.
    /// </summary>
    [Fact]
    public void WhereTheBuiltInPackagesCannotBeWrittenTheProgramsOwnCopiesServe()
    {
        using TestGame game = Installed().Prepared(installed =>
            Directory.CreateDirectory(Path.Combine(installed.DataFolder, "MODS", "base.mod")));
        // On a full disk the half-written copy would take the room that the line needs, so it must be gone first.
        var unfinishedWhenLogged = new List<int>();
        // Counts the unfinished copies at the very moment a line is logged; a look at the folder
        // after the start could not tell whether they went before or after the line.
        void Logged(string line) => unfinishedWhenLogged.Add(Directory.GetFiles(Path.Combine(game.DataFolder, "MODS"), "*.tmp").Length);
        Log.LineWritten += Logged;
        try
        {
            game.LaunchToMenu();
        }
        finally
        {
            // The event is static, so a handler left on it would go on being called for the log
            // lines of later tests.
            Log.LineWritten -= Logged;
        }

        Assert.Empty(ScreenProblems());
        Assert.Contains(game.LogLines, line => line.Contains("base.mod could not be written, so the program's own copy is read"));
        Assert.Empty(Directory.GetFiles(GV.SL.ModsPath, "*.tmp"));
        Assert.All(unfinishedWhenLogged, count => Assert.Equal(0, count));
        game.OpenNewGame();
        game.StartRun();
        JumpOnce(game);
    }

    [Fact]
    public void AMovedDataFolderKeepsItsModsEnabled()
    {
        using TestGame game = AtMenu();
        game.EnableMod("moved.mod", Mod("Lang", "ID_LANG;l_EN", "moved.mod;Moved"));
        string?[] mods = GV.vSaveGlobal.aMods;
        int slot = Array.FindIndex(mods, path => path?.EndsWith("moved.mod", StringComparison.Ordinal) == true);
        // Only the folder differs: the file name and MODS stay, which is what the game has left to
        // find the mod by.
        mods[slot] = Path.Combine("/a/data/folder/that/was", "MODS", "moved.mod");
        // Stored before the restart, which otherwise would read the right path and prove nothing.
        GV.SL.SaveGlobal();

        game.Restart();

        // The path must be corrected in the same slot, so the mod also keeps its place in the
        // list.
        Assert.Equal(Path.Combine(GV.SL.ModsPath, "moved.mod"), GV.vSaveGlobal.aMods[slot]);
        Assert.Contains(GV.aBundles, package => package.Name == "moved.mod");
    }

    /// <summary>
    /// The mod brings a ship, a weapon and an event, and the run is made to use them before the
    /// file is deleted. Without its ship the run cannot be resumed and the menu must say so; with
    /// only the weapon and the event gone it must resume.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovingAModInMidRunEndsInAResumedRunOrAMessage(bool flyingItsShip)
    {
        using TestGame game = AtMenu();
        game.EnableMod("gone.mod", new TestPackage()
            .Table("Ships", "ID_MOD;ID_SHIP;ENABLED;SHIP_SCHEMA;MAX_HP;l_EN", $"base;SHIP_MODDED;Y;{Ship};9;Modded")
            .Table("Weapons", "ID_MOD;ID_WEAPON;ENABLED;WEAPON_TYPE;l_EN", "base;WEAPON_MODDED;Y;Bullet;Modded")
            .Table("Events", "ID_MOD;ID_EVENT;ENABLED;EVENT_TYPE;l_EN", "base;EVENT_MODDED;Y;EventHead;Modded").ToBytes());
        game.OpenNewGame();
        // The ship is chosen before InitPlayersShips; the turret and the hold get the mod's weapon
        // after it, on the ship that is then in place.
        GV.vSaveGlobal.aShipListID[0] = flyingItsShip ? "SHIP_MODDED" : Ship;
        GV.ShipCtl.InitPlayersShips(false);
        GV.ShipCtl.aPlayersShips[0]!.aDroidFixed[0]!.WeaponID = "WEAPON_MODDED";
        MyTools.CargoArrAdd(GV.ShipCtl.aPlayersShips[0]!.CargoStaff, "WEAPON_MODDED", eCargoType.Weapon, null);
        game.StartRun();
        // All gates that have an event get the mod's, so a jump to any of them after the restart
        // meets an event that no package holds.
        foreach (cGuiBtn gate in GV.SectorMapCtl.lstMapBtn.Where(gate => gate.BtnGate.GateEvent != ""))
        {
            gate.BtnGate.SetEvent("EVENT_MODDED");
        }
        File.Delete(Path.Combine(GV.SL.ModsPath, "gone.mod"));
        game.Restart();

        Assert.Equal(!flyingItsShip, Continues(game));
        // After the refusal a new run is started, so the steps below serve both cases.
        if (flyingItsShip)
        {
            game.OpenNewGame();
            game.StartRun();
        }

        game.CloseEvents();
        game.OpenInventory();
        game.OpenTab(eCargoType.Weapon);
        // ToList fixes the entries before the first click, because a click may change what is on
        // board and in the hold.
        SlotsOnBoard.Concat(InHold).ToList().ForEach(entry => game.Click(entry));
        game.Click(GV.GuiInv.OkBtn);
        JumpOnce(game);
    }

    static byte[] Mod(string table, params string[] lines) => new TestPackage().Table(table, lines).ToBytes();

    /// <summary>A mod with every row of a base table, one column of which holds the same value.</summary>
    static byte[] BaseRows(string table, string column, string value)
    {
        // Reads the table from the loaded packages, so a game must have been started. For column B
        // and value 9, the lines "A;B;C" and "x;1;z" give "A;B;C" and "x;9;z".
        string[] lines = GV.aBundles.Single(package => package.Name == "base.mod").ReadTable(table)!.Split('\n');
        int index = Array.IndexOf(lines[0].Split(';'), column);
        // Lines without a semicolon, such as the empty one after a final line break, are dropped.
        // The column must exist: an index of -1 makes the assignment below throw.
        return Mod(table, [lines[0], .. lines[1..].Where(line => line.Contains(';')).Select(line =>
        {
            string[] cells = line.Split(';');
            cells[index] = value;
            return string.Join(';', cells);
        })]);
    }

    /// <summary>
    /// Needs a run in progress. Events are closed before the map is opened, and the gates in reach
    /// are asked for only once it is open.
    /// </summary>
    static void JumpOnce(TestGame game)
    {
        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(GatesInReach[0]);
    }

    /// <summary>Whether Continue resumes the run; if not, the menu must say so.</summary>
    static bool Continues(TestGame game, string refusal = "MessRunNotLoaded")
    {
        game.Click("Continue");
        // Waits for either outcome, so a refusal ends the wait just as a resumed run does.
        game.RunUntil(() => GV.GameStatus is eGameStatus.SceneBattle or eGameStatus.SceneStart);
        if (GV.GameStatus == eGameStatus.SceneBattle)
        {
            game.WaitForRun();
            return true;
        }

        // False means refused with the expected message: if the menu does not show it, the
        // assertion fails instead. The refusal is a language key, looked up so that the text
        // matches the language in use.
        game.WaitForMenu();
        Assert.Contains(GV.LangCtl.GetLang(refusal), VisibleTexts());
        return false;
    }
}
