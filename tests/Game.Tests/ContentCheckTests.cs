/*
 * Checks what the content check says about faulty mods, and that a game started with such a mod
 * logs the same lines. TestPackage builds the mods in memory, CheckCommand.Problems lists their
 * faults, and AGameThatStartsWithTheModLogsTheSame enables the mod in a real start and compares.
 * Further tests cover what is particular to the start: it builds a bounded number of ships, and
 * its check must not disturb the game's random draws.
 */
using SkiaSharp;

namespace Gatewake.Game.Tests;

public class ContentCheckTests
{
    [Fact]
    public void The_check_names_table_and_line_of_each_kind_of_fault()
    {
        // Rows are written to fail in known ways. In the layout, column 3 is left empty between
        // the rooms in columns 2 and 4, which is why column 4 cannot be reached.
        var mod = new TestPackage()
            .Table("Lang", "ID_LANG;l_EN;l_RU", "Twice;a;а", "Twice;b;б", "Half;only English;",
                "ID_LANG;l_EN;l_RUS", "Long;in full;полностью")
            .Table("Lists", "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY", "base;LIST_LOOP;LIST_LOOP;Y;1")
            .Table("Weapons", "ID_MOD;ID_WEAPON;ENABLED;WEAPON_TYPE;IMG_WEAPON;IMG_ANIM_FIRE;ID_SOUND_FIRE;BULLET_ID",
                "base;WEAPON_A;Y;Bullet;no_sprite;no_frames;no_clip;NO_BULLET", "base;WEAPON_B;Y;Catapult")
            .Table("Events", "ID_MOD;ID_EVENT;EVENT_TYPE;ENABLED", "base;EVENT_LOST;EventHead;Y")
            .Table("Ships", "ID_MOD;ID_SHIP;ENABLED;SHIP_SCHEMA;ID_RACE;MAX_HP", "base;SHIP_SPLIT;Y;SPLIT;Pirates;9")
            .Table("ShipsSchema", "ID_MOD;ID_SHIP;ID_ROW;ENABLED;1;2;3;4",
                $"base;SPLIT;1;Y;<start_point pos_x=\"0\"/>;{Room};;{Room}");

        var problems = CheckCommand.Problems("bad.mod", mod.ToBytes());

        string[] expected =
        [
            "Lang, line 3: Twice is a duplicate", "Lang, line 4: l_RU: the Russian text is missing",
                "Lists, line 2: the list LIST_LOOP",
            "line 2: IMG_WEAPON: there is no sprite no_sprite", "IMG_ANIM_FIRE: there is no animation no_frames",
                "ID_SOUND_FIRE: there is no sound no_clip", "BULLET_ID: there is no bullet NO_BULLET",
            "Weapons, line 3: row skipped", "Events, line 2: nothing leads to EVENT_LOST", "column 4 cannot be reached",
        ];
        // The texts are fragments looked for in any problem of this package, so further problems
        // do not fail the test.
        Assert.All(expected, text =>
            Assert.Contains(problems, problem => problem.StartsWith("bad.mod") && problem.Contains(text)));
        // The game reads a language column by the start of its name, and so does the check.
        Assert.DoesNotContain(problems, problem => problem.Contains("Lang, line 6"));
        AGameThatStartsWithTheModLogsTheSame("bad.mod", mod, problems);
    }

    [Fact]
    public void APictureUnderTheModsOwnIdDifferingPlaceholdersAndADanglingListElementAreToldWhereTheyAreWritten()
    {
        // The picture is in the package, but the weapon's ID_MOD is own while pictures are found
        // under base, so it is still reported missing. The English and Russian texts each have a
        // placeholder that the other lacks.
        var mod = new TestPackage()
            .Table("Weapons", "ID_MOD;ID_WEAPON;ENABLED;WEAPON_TYPE;BULLET_ID;IMG_WEAPON;l_EN;l_RU",
                "own;WEAPON_OWN;Y;Bullet;BULLET_COIL;gun_own;[Gun]Aims at _EnemyShipName1_ now;[Пушка]Целит в _ShipName_ сейчас")
            .Table("Lists", "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY",
                "base;LIST_ALL_WEAPONS;WEAPON_NONE;Y;1", "base;LIST_ALL_WEAPONS;WEAPON_OWN;Y;1")
            .Sprite("gun_own", 8, 4, SKColors.Red);

        var problems = CheckCommand.Problems("own.mod", mod.ToBytes());

        string[] expected =
        [
            "own.mod, table Weapons, line 2: IMG_WEAPON: there is no sprite gun_own in the package own that ID_MOD names: "
                + "the pictures of every package, the built-in ones too, are found under base, which holds this one",
            "own.mod, table Weapons, line 2: l_EN l_RU: the two languages have different placeholders: "
                + "_EnemyShipName1_ only in English; _ShipName_ only in Russian",
            "own.mod, table Lists, line 2: ID_SUBLIST: there is no weapon WEAPON_NONE, which LIST_ALL_WEAPONS brings to "
                + "base.mod, ",
        ];
        // Compared from the start of the problem, so that package, table and line must be right
        // and not just the wording.
        Assert.All(expected, text => Assert.Contains(problems, problem => problem.StartsWith(text)));
        // The missing weapon must be told once, at the row that lists it, and not again for places
        // that use the list.
        Assert.Single(problems, problem => problem.Contains("WEAPON_NONE"));
        AGameThatStartsWithTheModLogsTheSame("own.mod", mod, problems);
    }

    [Fact]
    public void TheStartBuildsABoundedNumberOfAModsShipsAndSaysWhichItLeftOut()
    {
        int ships = ContentCheck.MostShipsAtStart + 2;
        var mod = new TestPackage()
            .Table("Ships", ["ID_MOD;ID_SHIP;ENABLED;SHIP_SCHEMA;ID_RACE;MAX_HP",
                .. Enumerable.Range(0, ships).Select(n => $"base;SHIP_MANY_{n};Y;MANY;Pirates;9")])
            .Table("ShipsSchema", "ID_MOD;ID_SHIP;ID_ROW;ENABLED;1;2", $"base;MANY;1;Y;<start_point pos_x=\"0\"/>;{Room}");
        using var game = TestGame.AtMenu();

        game.EnableMod("many.mod", mod.ToBytes());

        Assert.Contains($"many.mod, table Ships, line {ContentCheck.MostShipsAtStart + 2}: this ship and the 1 after it are not "
            + $"built to be checked as the game starts, which builds {ContentCheck.MostShipsAtStart}; the check command builds "
            + "them all", game.LogLines);
    }

    [Fact]
    public void TheCheckAtTheStartLeavesTheGamesChanceAndNamesAsTheyWere()
    {
        // A mod whose ship and crewman the check builds and names, beside one that gives the check nothing to draw for.
        var drawing = new TestPackage()
            .Table("Crewmens", "ID_MOD;CREWMEN_ID;ENABLED;ID_RACE;START_MAX_HP;CREWMAN_NAMES", "base;CREW_DRAWN;Y;Pirates;100;CrewmenNames")
            .Table("Ships", "ID_MOD;ID_SHIP;ENABLED;SHIP_SCHEMA;ID_RACE;MAX_HP", "base;SHIP_DRAWN;Y;DRAWN;Pirates;9")
            .Table("ShipsSchema", "ID_MOD;ID_SHIP;ID_ROW;ENABLED;1;2",
                $"base;DRAWN;1;Y;<start_point pos_x=\"0\"/>;{Room} <crewmen order=\"1\" crewmen_id=\"CREW_DRAWN\" intalled=\"Y\"/>");
        var quiet = new TestPackage().Table("Lang", "ID_LANG;l_EN;l_RU", "quiet.mod;Quiet;Тихий");

        // The starts differ only in their mod. Had the check's building and naming used up random
        // numbers or names, the two sequences would part.
        Assert.Equal(DrawsAfterAStartWith("quiet.mod", quiet), DrawsAfterAStartWith("drawing.mod", drawing));
    }

    /// <summary>
    /// Starts with a fixed seed, enables the mod and then takes four pairs of a random number and a
    /// crew name. The names come from CrewmenNames, the same list that the drawing mod's crewman
    /// uses, so a name spent by the check would show.
    /// </summary>
    static string[] DrawsAfterAStartWith(string name, TestPackage mod)
    {
        using var game = TestGame.AtMenu(seed: 3);
        game.EnableMod(name, mod.ToBytes());
        GV.NameGenCtl.Init("CrewmenNames");
        return [.. Enumerable.Range(0, 4).Select(_ => $"{Rng.Range(0, int.MaxValue)} {GV.NameGenCtl.GetNextRandomName()}")];
    }

    /// <summary>Whatever the check finds in a mod, the game's own start with the mod enabled writes to its log.</summary>
    static void AGameThatStartsWithTheModLogsTheSame(string name, TestPackage mod, List<string> problems)
    {
        using var game = TestGame.AtMenu();
        game.EnableMod(name, mod.ToBytes());

        // Whole lines are compared, not fragments. Problems that do not begin with the mod's name
        // are left out of the comparison.
        Assert.All(problems.Where(problem => problem.StartsWith(name)), problem => Assert.Contains(problem, game.LogLines));
    }

    [Fact]
    public void AColumnOrFileThatNoReaderKnowsIsToldOnceAtItsHeaderWithTheNearestKnownName()
    {
        var mod = new TestPackage()
            .Table("Weapons", "ID_MOD;ID_WEAPON;ENABLED;RELOAD_SDP;l_DE;BUY", "base;WEAPON_TYPO;Y;10;Wort;1",
                "ID_MOD;ID_WEAPON;IMG_WEAPN;ENABLED", "base;WEAPON_TYPO_2;gun;Y")
            .Table("Weapon", "ID_MOD;ID_WEAPON;ENABLED", "base;WEAPON_LOST;Y")
            .File("tables/notes.txt", "a note"u8.ToArray());
        using var game = TestGame.AtMenu();

        game.EnableMod("typo.mod", mod.ToBytes());

        string[] told =
        [
            "typo.mod, table Weapons, line 1: RELOAD_SDP is no column of Weapons; RELOAD_SPD is",
            "typo.mod, table Weapons, line 3: IMG_WEAPN is no column of Weapons; IMG_WEAPON is",
            "typo.mod, tables/Weapon.csv, line 1: Weapon is no table of the game; Weapons is",
            "typo.mod, tables/notes.txt, line 1: it is no table of the game, since a table ends in .csv",
        ];
        // The whole list is compared, so order and repeats count, and neither l_DE nor BUY may be
        // told as an unknown column.
        Assert.Equal(told, game.LogLines.Where(line => line.Contains(" no table ") || line.Contains(" no column ")));
        // Here other problems are filtered out first, such as those of the rows themselves; what
        // is left must be the same lines in the same order, once each.
        Assert.Equal(told, CheckCommand.Problems("typo.mod", mod.ToBytes()).Where(told.Contains));
    }

    /// <summary>
    /// The content of one layout cell. A cell can hold several elements, as where a crewman is
    /// written after this one.
    /// </summary>
    const string Room = """<system form_type="Point" system_id="SYSTEM_EMPTY_BAY" intalled="Y"/>""";
}
