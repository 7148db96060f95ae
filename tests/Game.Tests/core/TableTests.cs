/*
 * Checks how semicolon-separated mod tables become typed rows, and what is logged about cells that
 * cannot be taken as written. Most tests feed a few lines to TableReader, directly or through
 * Weapons and Reading, and compare the rows with expected values; others load a whole package at
 * the menu. Tests of the log listen to the static Log.LineWritten event and must detach their
 * handler in a finally block, or it would go on collecting lines from later tests. The rest cover
 * mark-up, language texts, the modding guide's table of bounds and the slot arrays.
 */
using System.Globalization;

namespace Gatewake.Game.Tests;

public class TableTests
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so the reset runs before every
    /// one.
    /// </summary>
    public TableTests() => GV.Reset();

    static Dictionary<string, WeaponString> Weapons(params string[] lines)
    {
        Dictionary<string, WeaponString> staff = [];
        TableReader.Fill(staff, new TableText("test.mod", "Weapons", string.Join('\n', lines)), cells => new WeaponString(cells));
        return staff;
    }

    [Fact]
    public void KeepsEnabledRowsUnderTheLatestHeader()
    {
        // Of the two rows for A the first stays, with 1. OFF is dropped because only a capital Y
        // enables a row, and NO_MOD because its mod cell is empty. The second header changes the
        // column order and names BUY twice: B takes the later cell, 6, while SHORT, which ends
        // before that cell, takes the earlier one, 7.
        var weapons = Weapons(
            "ID_MOD;ID_WEAPON;ENABLED;BUY", "base;A;Y;1", "base;A;Y;2", "base;OFF;y;3", ";NO_MOD;Y;4", ",a comment", "",
            "ID_WEAPON;BUY;ENABLED;ID_MOD;BUY", "B;5;Y;base;6", "SHORT;7;Y;base");

        Assert.Equal([("[A]", 1), ("[B]", 6), ("[SHORT]", 7)], weapons.Select(pair => (pair.Key, pair.Value.Buy)));
    }

    [Fact]
    public void ReadsEveryKindOfCell()
    {
        // The language decides which l_ column is read: here l_RU, though l_EN is filled as well.
        GV.vSaveGlobal.LangType = "RU";
        WeaponString row = Weapons(
            "ID_MOD;ID_WEAPON;ENABLED;WEAPON_TYPE;POWER;BUY;SP_01_X;SP_03_Y;WEAPON_COLOR;l_EN;l_RU;IMG_WEAPON",
            "base;A;Y;rAy;1.5; -7 ;0.5;0,5;10|20;[Ray]Burns;[Луч] Жжёт ;gun\r")["[A]"];

        // The type is matched whatever its case, 1.5 is no whole number and gives 0, spaces around
        // -7 are ignored, and the missing column for the shot chance leaves 100.
        Assert.Equal((eWeaponType.Ray, 0, -7, 100), (row.WeaponType, row.StartPower, row.Buy, row.ShotChance));
        // The comma in 0,5 is no decimal point: it is passed over and the cell gives 5. The
        // missing barrel 02 leaves no gap in the list.
        Assert.Equal([new Vector2(0.5f, 0), new Vector2(0, 5)], row.Barrels);
        Assert.Equal(new HueShift(10, 20, 0, 0, 0), row.Colors);
        // The name comes from the brackets and the text from what follows, trimmed; the carriage
        // return that ends the line is not part of the image name.
        Assert.Equal(("Луч", "Жжёт", "gun"), (row.LangName, row.LangText, row.WeaponImg));
    }

    [Fact]
    public void LinesEndedByACarriageReturnReadAsTheOthers()
    {
        // A line that holds only a carriage return counts as empty. B stands under a header
        // without BUY and gets 0, just as A gets an empty image name.
        var weapons = Weapons("ID_MOD;ID_WEAPON;BUY;ENABLED\r", "base;A;3;Y\r", "\r", "ID_MOD;ENABLED;ID_WEAPON;IMG_WEAPON\r",
            "base;Y;B;gun\r");

        Assert.Equal([("[A]", 3, ""), ("[B]", 0, "gun")],
            weapons.Select(pair => (pair.Key, pair.Value.Buy, pair.Value.WeaponImg)));
    }

    /// <summary>
    /// Only brackets that open the cell and are closed split off a name. Otherwise the whole cell
    /// serves as both name and text, as with "plain [x]".
    /// </summary>
    [Theory]
    [InlineData("[]text", "", "text")]
    [InlineData("[open", "[open", "[open")]
    [InlineData("plain [x]", "plain [x]", "plain [x]")]
    public void SplitsLanguageCells(string cell, string name, string text) =>
        Assert.Equal((name, text), new RowCells(cell, ["l_EN"]).Language());

    [Fact]
    public void AnUnreadableRowIsLoggedWithItsPlaceAndTheRestLoads()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("Weapons",
            "ID_MOD;ID_WEAPON;ENABLED;WEAPON_TYPE", "base;LONG;Y;Ray;extra", "base;ODD;Y;Sling", "base;HUGE;Y;99",
            "base;GOOD;Y;3"));

        Assert.Equal([null, null, null, eWeaponType.Ray],
            ((string[])["LONG", "ODD", "HUGE", "GOOD"]).Select(id => GV.WeaponCtl.GetWeaponStrByID(id)?.WeaponType));
        Assert.Contains(game.LogLines, line => line.StartsWith("base.mod, table Weapons, line 2") && line.Contains("5 cells"));
        Assert.Contains(game.LogLines, line => line.StartsWith("base.mod, table Weapons, line 3") && line.Contains("Sling"));
    }

    [Fact]
    public void MarkupTakesTheLastTokenOfAKeyAndCutsAtSpaces()
    {
        var element = new Markup("""<droid pos_x="1" pos_x="2.5"  scale_x="" name="Mad Eye" system_id_max="M" intalled="Y"/>""");

        // The second pos_x wins with 2.5. An empty scale_x reads as 0, while the fallback of 1 is
        // only for a key that is absent, as scale_y is.
        Assert.Equal((2.5f, 0f, 1f), (element.Float("pos_x"), element.Float("scale_x", 1), element.Float("scale_y", 1)));
        // The value ends at the space, so "Mad Eye" gives "Mad". A search for system_id must not
        // be satisfied by the longer key system_id_max.
        Assert.Equal(("Mad", null, true), (element.Text("name"), element.Text("system_id"), element.Flag("intalled")));
        Assert.Throws<ContentException>(() => new System_c("""<system form_type=""/>"""));
    }

    /// <summary>The readers of the tables that have bounded columns. A bound on another table needs its reader here.</summary>
    static readonly Dictionary<string, Func<RowCells, TableRow>> BoundedTables = new()
    {
        ["Weapons"] = cells => new WeaponString(cells),
        ["AUGs"] = cells => new AUGsString(cells),
        ["Ships"] = cells => new ShipString(cells),
        ["Crewmens"] = cells => new CrewString(cells),
        ["Campaign"] = cells => new CompaignString(cells),
        ["Systems"] = cells => new SystemString(cells),
    };

    /// <summary>Where each bounded column's number is kept in its row. A new bound needs its field here.</summary>
    static readonly Dictionary<ColumnBound, Func<TableRow, int>> KeptValues = new()
    {
        [ContentLimits.ShotsFromEachMuzzle] = row => ((WeaponString)row).RepeatCnt,
        [ContentLimits.ExtraShots] = row => ((AUGsString)row).AugValCnt,
        [ContentLimits.Berths] = row => ((ShipString)row).StartCrewMax,
        [ContentLimits.CrewStress] = row => ((CrewString)row).StartMinStress,
        [ContentLimits.ShipHull] = row => ((ShipString)row).MaxHP,
        [ContentLimits.Chase] = row => ((CompaignString)row).Chase,
        [ContentLimits.QuadrantColumns] = row => ((CompaignString)row).cntSectorX,
        [ContentLimits.QuadrantRows] = row => ((CompaignString)row).cntSectorY,
        [ContentLimits.EventShips] = row => ((CompaignString)row).MaxShips,
        [ContentLimits.Jams] = row => ((SystemString)row).AutoUseValue,
        [ContentLimits.Dominations] = row => ((SystemString)row).AutoUseValue,
    };

    /// <summary>The lines that reading the table logs, with the rest of their place.</summary>
    static List<string> LoggedReading(string table, params string[] lines) => Reading(table, lines).Logged;

    /// <summary>The rows read, and the lines that reading them logs, with the rest of their place.</summary>
    static (List<TableRow> Rows, List<string> Logged) Reading(string table, params string[] lines)
    {
        List<string> logged = [];
        // The log is shared, so lines about anything but this table's source are left out, and the
        // source name is cut from those kept.
        void Note(string line)
        {
            if (line.StartsWith("walk.mod, ", StringComparison.Ordinal))
                logged.Add(line["walk.mod, ".Length..]);
        }

        Log.LineWritten += Note;
        try
        {
            // The spread reads the rows to the end while the handler is still attached; rows
            // handed back unread would log too late or not at all.
            return ([.. TableReader.Rows(new TableText("walk.mod", table, string.Join('\n', lines)), BoundedTables[table])], logged);
        }
        finally
        {
            Log.LineWritten -= Note;
        }
    }

    [Fact]
    public void EveryBoundedColumnIsKeptInItsRangeWhereItsRowIsReadAndSaysSoOnce()
    {
        // A bound without a Where applies to every row, so the ID_MOD column is simply repeated
        // with "base" as a harmless filler.
        foreach (ColumnBound bound in ContentLimits.Columns)
        {
            (string column, string kind) = bound.Where ?? ("ID_MOD", "base");
            // The rows try a number far above the range, one far below, the upper bound itself and
            // an empty cell. A bound for one kind of row gets a fifth row of the kind None, which
            // the bound must leave alone.
            string[] lines =
            [
                $"ID_MOD;ENABLED;{column};{bound.Column}",
                $"base;Y;{kind};{int.MaxValue}", $"base;Y;{kind};{-ContentLimits.MostNumber}", $"base;Y;{kind};{bound.Most}",
                $"base;Y;{kind};", .. bound.Where is null ? [] : (string[])[$"base;Y;None;{ContentLimits.MostNumber}"],
            ];
            (List<TableRow> rows, List<string> logged) = Reading(bound.Table, lines);
            string table = $"table {bound.Table}, line";
            // Just two lines are expected: the upper bound itself and the empty cell, which counts
            // as 0 brought into the range, are not reported.
            Assert.Equal(
                [
                    $"{table} 2: the number {int.MaxValue} in {bound.Column} counts as {bound.Most}",
                    $"{table} 3: the number {-ContentLimits.MostNumber} in {bound.Column} counts as {bound.Least}",
                ],
                logged);
            // The row keeps what the log says, and a row of another kind keeps its own number.
            Assert.True(KeptValues.TryGetValue(bound, out Func<TableRow, int>? kept), $"{bound.Column} has no field in the test");
            Assert.Equal(
                [bound.Most, bound.Least, bound.Most, bound.Clamp(0), .. bound.Where is null ? [] : (int[])[ContentLimits.MostNumber]],
                rows.Select(kept));
        }
    }

    [Fact]
    public void HeadersOfEndlessUnknownColumnsAreToldOfAFewTimesOnly()
    {
        // Gives 3000 unknown columns with names of over 500 characters, in a header used three
        // times, so reporting each would flood the log.
        string header = "ID_MOD;ID_WEAPON;ENABLED;"
            + string.Join(';', Enumerable.Range(0, 3000).Select(n => $"X{n}{new string('Z', 500)}"));
        List<string> logged = [];
        Log.LineWritten += logged.Add;
        try
        {
            Weapons(header, "base;A;Y", header, "base;B;Y", header);
        }
        finally
        {
            // This removes the handler although logged.Add is written anew, because delegates with
            // the same target and method are equal.
            Log.LineWritten -= logged.Add;
        }

        // The closing line is the last of the 21, so at most 20 lines come before it for all three
        // headers together.
        Assert.Equal(21, logged.Count);
        Assert.EndsWith("table Weapons, line 1: more columns are no columns of Weapons, and are not told", logged[^1]);
    }

    [Fact]
    public void TheModdingGuidesTableOfBoundsIsTheGames()
    {
        string guide = File.ReadAllText(RepositoryFile("docs/modding.md"));
        // The guide's table is cut out from its "| Table" header to the first blank line, so the
        // heading, that first column title and the blank line after the table must stay in the
        // guide.
        string table = guide[guide.IndexOf("### Bounds", StringComparison.Ordinal)..];
        table = table[table.IndexOf("| Table", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n\n", StringComparison.Ordinal)];
        // Skips the title row and the rule under it. Each row starts with a bar, so splitting
        // leaves an empty piece at index 0 and the real cells begin at 1.
        var written = table.Split('\n').Skip(2).Select(line => line.Split('|').Select(cell => cell.Trim()).ToArray())
            .Select(cells => (Table: cells[1], Column: cells[2], Least: cells[3], Most: cells[4]));

        // Writes numbers as the guide does, with commas between thousands: 1000000 becomes
        // 1,000,000. A missing bound becomes an empty cell.
        static string Number(long? number) => number?.ToString("N0", CultureInfo.InvariantCulture) ?? "";
        (string Table, string Column, string Least, string Most)[] bounds =
        [
            ("any", "every number, also in mark-up and colour cells", Number(-ContentLimits.MostNumber),
                Number(ContentLimits.MostNumber)),
            .. ContentLimits.Columns.Select(bound => ($"`{bound.Table}`",
                bound.Where is { } kind ? $"`{bound.Column}` of a `{kind.Value}`" : $"`{bound.Column}`",
                Number(bound.Least), Number(bound.Most))),
            ("the event tables", "`count_down` in `ID_BG`", Number((long)(ContentLimits.ShortestHazardInterval * 10)), ""),
            ("`Lists…`", "`RARITY`", "", Number(int.MaxValue)),
            ("`Lists…`", "`RARITY` in `LIST_AVAIBLE_SHIPS` and `LIST_CAMPAIGNS`", "", Number(ContentLimits.MostPickerCopies)),
        ];
        // Both sides are sorted, so the guide may list its rows in any order, but each cell must
        // match to the letter, backticks included.
        Assert.Equal(bounds.Order(), written.Order());
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent contains the path, so the tests
    /// must run from somewhere inside the repository.
    /// </summary>
    static string RepositoryFile(string path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, path)))
                return Path.Combine(folder.FullName, path);
        }
        throw new FileNotFoundException(path);
    }

    [Fact]
    public void OutOfBoundsWeightsAndHazardIntervalsAreToldWhereTheirRowsAreRead()
    {
        GV.vSaveGlobal.LangType = "EN";
        List<string> logged = [];
        Log.LineWritten += logged.Add;
        try
        {
            // ToList makes sure that all rows are read before the handler is detached.
            _ = TableReader.Rows(new TableText("walk.mod", "Lists", "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY\n"
                + "base;LIST_A;A;Y;3000000000\nbase;LIST_A;B;Y;0"), cells => new ListString(cells)).ToList();
            _ = TableReader.Rows(new TableText("walk.mod", "Events", "ID_MOD;ID_EVENT;ENABLED;ID_BG\n"
                + "base;E;Y;<bg_type=\"StarsMoving\" count_down=\"40\"/>\n"
                + "base;F;Y;<bg_type=\"StarsMoving\" count_down=\"400\"/><bg_type=\"MeteorStorm\" count_down=\"50\"/>"),
                cells => new EventString(cells)).ToList();
        }
        finally
        {
            Log.LineWritten -= logged.Add;
        }

        Assert.Equal(
            [
                "walk.mod, table Lists, line 2: the number 3000000000 in RARITY is too large for 32 bits and counts as 1",
                "walk.mod, table Events, line 2: the count_down 40 in ID_BG is under 100 tenths of a second and counts as 100",
                "walk.mod, table Events, line 3: the count_down 50 in ID_BG is under 100 tenths of a second and counts as 200",
            ],
            logged);
    }

    [Fact]
    public void ANumberInsideACellThatCountsAsAnotherIsToldOnceWithItsPlace()
    {
        string[] logged = [.. LoggedReading("Ships",
            "ID_MOD;ENABLED;ID_SHIP;MAX_HP;CONDITION_TPOUT;SHIP_COLOR",
            """base;Y;A;5;<cond_type="Chance" min="-7000000" max="99"/><cond_type="ScoreCnt" min="2.5e9"/>;3000000|20""")];

        // Lines come in the order in which the row reads its cells, so SHIP_COLOR is told before
        // CONDITION_TPOUT, which stands to its left. The 99 and the 20 are in range and stay
        // silent.
        Assert.Equal(
            [
                "table Ships, line 2: the number 3000000 in SHIP_COLOR counts as 1000000",
                "table Ships, line 2: the number -7000000 of min in CONDITION_TPOUT counts as -1000000",
                "table Ships, line 2: the number 2.5e9 of min in CONDITION_TPOUT counts as 1000000, or as 0 where a whole number is read",
            ],
            logged);
    }

    [Fact]
    public void TextsAreCasedAfterTheirIdAndLabelHiddenObjectsToo()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("Lang", "ID_LANG;l_EN", "Up_1;one333 two",
            "down;Word", "Void;"));
        // The object's name links it to the text: what follows "lang_" is the ID, here Up_1. It is
        // hidden to show that FindAndReplace reaches such labels too.
        Label hidden = Ui.Text().Named("lang_Up_1").Hidden();
        hidden.Owner.SetParent(null);
        GV.LangCtl.FindAndReplace();

        // The capital in Up_1 raises the first letter of the text, and the 333 is dropped from it.
        Assert.Equal("One two", hidden.Text);
        // The lower-case ID turns "Word" into "word". An ID with an empty text gives an empty
        // string, but an unknown one comes back marked with "n!"; "Down" is unknown because IDs
        // are matched by case.
        Assert.Equal(["word", "", "n!Down"], ((string[])["down", "Void", "Down"]).Select(GV.LangCtl.GetLang));
        Assert.Same(Sprite.Clear, GV.GuiCtl.GetGuiSprite("GUI_NO_SUCH_ID"));
    }

    [Fact]
    public void FixedSlotArraysFillTheFirstHole()
    {
        string?[] slots = ["", "a", "b"];
        // The search goes from the left and meets the hole at 0 before the "a" at 1, so "a" is put
        // in although the array has it already.
        MyTools.ArrAdd(slots, "a", bAddIfHaveNot: true);
        // The array is full now, so "c" is dropped without an error.
        MyTools.ArrAdd(slots, "c", bAddIfHaveNot: false);
        Assert.Equal("a,a,b", string.Join(',', slots));

        // Deleting moves the later entries down, giving a, b and a hole at the end. The next call
        // meets the "b" at 1 before that hole and adds nothing.
        MyTools.ArrDelete(slots, 0);
        MyTools.ArrAdd(slots, "b", bAddIfHaveNot: true);
        Assert.Equal("a,b,", string.Join(',', slots));
    }
}
