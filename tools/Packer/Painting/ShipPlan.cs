/*
 * Rebuilds the outline of each ship from semicolon-separated tables, so that a hull can be drawn
 * around it. ReadAll joins ships to their layout rows, and Read turns each layout's grid cells
 * into rooms, doors and turrets. Airlocks are worked out last, because a door counts as one only
 * by how it lies against the finished rooms.
 */
using System.Text.RegularExpressions;

namespace Gatewake.Packer;

/// <summary>What a hull has to fit around, read from the ship tables, in pixels of its picture (y down).</summary>
/// <param name="Airlocks">Each outer door, with the direction that leads out of the ship.</param>
sealed partial record ShipPlan(
    string Hull, string Mini, string Race, List<SKRect> Rooms, List<(Vector2 At, Vector2 Out)> Airlocks, List<Vector2> Turrets)
{
    const float Cell = 33.5f;

    /// <summary>
    /// Needs at least one room, as Aggregate throws on an empty list; ReadAll drops plans without
    /// any.
    /// </summary>
    public SKRect Bounds => Rooms.Aggregate(SKRect.Union);

    /// <summary>
    /// Joins the contents into text, since comparing two plans as records would compare their lists
    /// by reference.
    /// </summary>
    public string Fingerprint =>
        string.Join(';', Hull, Mini, Race, string.Concat(Rooms), string.Concat(Airlocks), string.Concat(Turrets));

    /// <summary>A plan for each picture named "hull_..." in the Ships table. The first ship to name it decides.</summary>
    public static IEnumerable<ShipPlan> ReadAll(string tablesFolder)
    {
        var layouts = Rows(tablesFolder, "ShipsSchema").ToLookup(row => row["ID_SHIP"]);
        return Rows(tablesFolder, "Ships")
            .Where(ship => ship.GetValueOrDefault("SHIP_IMG", "").StartsWith("hull_", StringComparison.Ordinal))
            .DistinctBy(ship => ship["SHIP_IMG"])
            .Select(ship => Read(ship, layouts[ship["SHIP_SCHEMA"]]))
            .Where(plan => plan.Rooms.Count > 0);
    }

    static ShipPlan Read(Dictionary<string, string> ship, IEnumerable<Dictionary<string, string>> layout)
    {
        // Columns with a number for a name are grid cells. Rows count from 1, so column 3 of row 1
        // lies at (100.5, 0).
        var cells = (from row in layout
                     from cell in row
                     where int.TryParse(cell.Key, out _)
                     select (Text: cell.Value, At: new Vector2(int.Parse(cell.Key), int.Parse(row["ID_ROW"]) - 1) * Cell))
                         .ToList();
        var start = cells.Where(cell => cell.Text.Contains("<start_point")).Select(cell => Position(cell.Text)).FirstOrDefault();
        var plan = new ShipPlan(ship["SHIP_IMG"], ship.GetValueOrDefault("SHIP_MINI_IMG", ""), ship["ID_RACE"], [], [], []);
        var doors = new List<Vector2>();
        foreach (var (text, cell) in cells)
        {
            var at = cell + start;
            string form = Value(text, "form_type").ToLowerInvariant();
            int columns = form is "horizontal" or "square" ? 4 : 2, rows = form is "vertical" or "square" ? 4 : 2;
            if (form.StartsWith("door", StringComparison.Ordinal)) doors.Add(at);
            else if (form != "") plan.Rooms.Add(SKRect.Create(at.X - Cell, at.Y - Cell, columns * Cell, rows * Cell));
            if (text.Contains("<droid ") && Value(text, "fixed") == "Y") plan.Turrets.Add(Position(text));
        }

        bool IsRoom(Vector2 p) => plan.Rooms.Exists(room => room.Contains(p.X, p.Y));
        bool IsOnEdge(Vector2 door, Vector2 way) =>
            IsRoom(door - way * Cell) && !IsRoom(door + way * Cell) && !IsRoom(door + way * 2);
        // An airlock has a room behind it, checked 2, 33.5 and 65 pixels inwards, and none at 2 or
        // 33.5 pixels outwards.
        plan.Airlocks.AddRange(from door in doors
                               from way in new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX }
                               where IsOnEdge(door, way) && IsRoom(door - way * 2) && IsRoom(door - way * (2 * Cell - 2))
                               select (door, way));
        return plan;
    }

    /// <summary>
    /// The sign of y is turned because the picture's y points down.
    /// </summary>
    static Vector2 Position(string element) => new(Number(element, "pos_x"), -Number(element, "pos_y"));

    static float Number(string element, string key) => float.TryParse(Value(element, key), out float value) ? value : 0;

    /// <summary>
    /// When a cell holds the key more than once, the last one wins; a missing key gives an empty
    /// string.
    /// </summary>
    static string Value(string element, string key) =>
        Attribute().Matches(element).LastOrDefault(match => match.Groups[1].Value == key)?.Groups[2].Value ?? "";

    static IEnumerable<Dictionary<string, string>> Rows(string folder, string table)
    {
        string path = Path.Combine(folder, table + ".csv");
        string[] columns = [];
        foreach (string line in File.Exists(path) ? File.ReadLines(path) : [])
        {
            // Each line starting with "ID" replaces the column names for the rows after it. Zip
            // stops at the shorter side, so a short row simply lacks its last keys.
            if (line.StartsWith("ID", StringComparison.Ordinal)) columns = line.Split(';');
            else if (line is not ("" or [';' or ',', ..])) yield return columns.Zip(line.Split(';')).ToDictionary();
        }
    }

    [GeneratedRegex("""(\w+)="?([^" />]*)""")]
    private static partial Regex Attribute();
}
