namespace Gatewake.Game;

/// <summary>Builds every ship, for the player and for the computer, and walks through its rooms.</summary>
public static class ShipCheck
{
    /// <param name="tells">Whether to check the ships of the package of a name; all are checked without it.</param>
    /// <param name="most">How many ships to build at most; past it, a line says which were left out.</param>
    public static void Run(Func<string, bool>? tells = null, int most = int.MaxValue)
    {
        var rows = GV.ShipCtl.ShipsStaff.Values.Where(row => tells?.Invoke(row.Source.Package) ?? true).ToList();
        if (rows.Count > most)
        {
            string notBuilt = $"this ship and the {rows.Count - most - 1} after it are not built to be checked as the game starts";
            ContentLog.Problem(rows[most].Source, $"{notBuilt}, which builds {most}; the check command builds them all");
        }
        cGuiShip view = ShipViews.Preview(scale: 1);
        view.Mount.SetParent(null);
        foreach (ShipString row in rows.Take(most))
        {
            foreach (bool ai in (bool[])[true, false]) GV.ShipCtl.ReBuildShip(view, GV.ShipCtl.PreBuildShip(row.ShipID, ai), ai);
            // A background ship is only a set of guns.
            if (row.RaceType != eRaceType.Bg) CheckRooms(row, view);
        }

        view.Mount.Destroy();
    }

    static void CheckRooms(ShipString row, cGuiShip view)
    {
        var rooms = view.aAllBays.Where(bay => !bay.IsDoor && bay.Places.Any()).ToList();
        var reached = rooms.Take(1).Select(room => room.Places.First().BtnNode).ToHashSet();
        for (var frontier = new Queue<cGuiBtnNode>(reached); frontier.TryDequeue(out var node);)
        {
            foreach (var next in node.nodeLinks.OfType<cGuiBtnNode>().Where(reached.Add)) frontier.Enqueue(next);
        }

        foreach (var room in rooms.Where(room => !room.Places.All(place => reached.Contains(place.BtnNode))))
        {
            var record = room.cSystem;
            ContentLog.Problem(
                row.Source, $"{row.ShipID}: the room at layout row {record.BaseY + 1}, column {record.BaseX} cannot be reached");
        }

        if (rooms.Count == 0) ContentLog.Problem(row.Source, $"{row.ShipID} has no rooms");
    }
}
