namespace Gatewake.Game;

/// <summary>
/// A column whose numbers are kept within a range where its rows are read. <paramref name="Where"/>, when given, is the cell
/// of the kind of row that the bound is for, in a column that counts different things in different kinds of row.
/// </summary>
public sealed record ColumnBound(string Table, string Column, int Least, int Most, (string Column, string Value)? Where = null)
{
    public int Clamp(int value) => Math.Clamp(value, Least, Most);
}

/// <summary>
/// Every limit that the game sets on the numbers that packages bring, with the reason for it. Each is applied where the rows
/// are read, by <see cref="RowCells"/>, which logs every number that it changes with the package, table and line. What an
/// archive, a table file and a picture may weigh is the package reader's to bound (<see cref="Package"/>), since it opens
/// them before any table is read; how far lists may nest and flatten is the lists' own (<see cref="cListsCtl"/>).
/// </summary>
public static class ContentLimits
{
    /// <summary>
    /// The largest number that a table, a mark-up cell or a prize may give, either way. The built-in tables go up to 999,999
    /// (as "no limit" in conditions); a million times a percentage or a level of up to a thousand stays within 32 bits, so
    /// the rules can add and multiply what they read without overflowing.
    /// </summary>
    public const int MostNumber = 1_000_000;

    /// <summary>
    /// Shots from each muzzle in one volley. With the one repetition more that a free shot gives, the five muzzles that a
    /// weapon row has room for and the most extra shots below, a volley is at most 11 × (5 + 10) = 165 shots, each a sprite
    /// and a collider while it flies: many times the largest built-in volley, and few enough that the weapons of four ships
    /// firing at once stay a few thousand sprites.
    /// </summary>
    public static readonly ColumnBound ShotsFromEachMuzzle = new("Weapons", "REPEAT_CNT", 0, 10);

    /// <summary>
    /// Extra shots at random rooms that a splitter adds to each repetition of a volley; see the line above. It bounds the row,
    /// and also the sum of the splitters that one gun may carry, which the volley keeps within it.
    /// </summary>
    public static readonly ColumnBound ExtraShots = new("AUGs", "AUG_VALUE_CNT", 0, 10, ("ID_AUG_TYPE", nameof(eAUGsType.Multi)));

    /// <summary>A ship's berths: its record has room for no more crewmen.</summary>
    public static readonly ColumnBound Berths = new("Ships", "CREW_MAX", 0, Ship_c.CrewSlots);

    /// <summary>A new crewman's stress: the stress bar holds no more.</summary>
    public static readonly ColumnBound CrewStress = new("Crewmens", "START_STRESS", 0, cGuiCrewmen.FullStress);

    /// <summary>A ship of no hull would break apart the moment it is built, and could not be kept whole by anything.</summary>
    public static readonly ColumnBound ShipHull = new("Ships", "MAX_HP", 1, MostNumber);

    /// <summary>The ship's head start on the patrols, in jumps, within the range that the pursuit on the gate map is made for.</summary>
    public static readonly ColumnBound Chase = new("Campaign", "CHASE", 0, 10);

    /// <summary>The quadrant's columns, from the smallest map that a campaign is laid out on to the most that the map holds.</summary>
    public static readonly ColumnBound QuadrantColumns = new("Campaign", "SECTORS_X", 3, cQuadMapCtl.MaxX);

    /// <summary>The quadrant's rows, likewise.</summary>
    public static readonly ColumnBound QuadrantRows = new("Campaign", "SECTORS_Y", 3, cQuadMapCtl.MaxY);

    /// <summary>Ships that an event may bring at once: the battle has three slots besides the player's.</summary>
    public static readonly ColumnBound EventShips = new("Campaign", "MAX_SHIPS", 1, 3);

    /// <summary>
    /// Rooms that one use of a jammer strikes, each drawn at random from the enemies' rooms in the frame of the use. Three
    /// enemies hold a few dozen rooms, which a hundred draws reach nearly all of, and a room struck again only tops up bars
    /// that are already full; a million draws took seconds out of one frame.
    /// </summary>
    public static readonly ColumnBound Jams = new("Systems", "AUTO_USE_VALUE", 0, 100, ("SYSTEM_TYPE", nameof(eSystemsType.Jamming)));

    /// <summary>
    /// Crewmen that one use of a dominator tries to take over, each drawn at random from the enemies' crews in the frame of
    /// the use. Three enemies carry at most 30, which a hundred draws reach nearly all of, and one taken over already is
    /// passed by; see the line above.
    /// </summary>
    public static readonly ColumnBound Dominations =
        new("Systems", "AUTO_USE_VALUE", 0, 100, ("SYSTEM_TYPE", nameof(eSystemsType.Dominator)));

    /// <summary>The bounded columns, for the check that walks them.</summary>
    public static readonly ColumnBound[] Columns =
    [
        ShotsFromEachMuzzle, ExtraShots, Berths, CrewStress, ShipHull, Chase, QuadrantColumns, QuadrantRows, EventShips, Jams,
        Dominations,
    ];

    /// <summary>
    /// The shortest interval, in seconds, between two strikes of a backdrop's hazard, and the interval of one whose type sets
    /// none: a storm that struck more often would leave no ship the time to charge its jump, and the run could never leave
    /// its gate. A shorter <c>count_down</c> gives the type's own interval.
    /// </summary>
    public const float ShortestHazardInterval = 10;

    /// <summary>
    /// The copies of one entry that a new-game picker shows (<c>LIST_AVAIBLE_SHIPS</c>, <c>LIST_CAMPAIGNS</c>). A picker shows
    /// an entry once for each unit of its weight, and each time as a button of its own; past this many the screen would only
    /// grow slow, and a weight that a list may well carry for its odds would fill the memory.
    /// </summary>
    public const int MostPickerCopies = 100;

    /// <summary>An integer as written, kept within <see cref="MostNumber"/>; 0 for a text that is none.</summary>
    public static int Int(string? text) => Math.Clamp(MyTools.ToInt(text), -MostNumber, MostNumber);

    /// <summary>A number as written, kept within <see cref="MostNumber"/>; 0 for a text that is none.</summary>
    public static float Float(string? text) => Math.Clamp(MyTools.ToFloat(text), -MostNumber, MostNumber);
}
