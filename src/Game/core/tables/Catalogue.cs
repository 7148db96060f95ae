namespace Gatewake.Game;

/// <summary>Look-ups by bare id in a table's dictionary. A missing row gives null.</summary>
public static class Catalogue
{
    public static T? Find<T>(this Dictionary<string, T> staff, string? id) where T : TableRow =>
        staff.GetValueOrDefault(TableRow.KeyOf(id));

    /// <summary>Like <see cref="Find"/>, but a list id is first replaced by one draw from that list.</summary>
    public static T? Draw<T>(this Dictionary<string, T> staff, string? id) where T : TableRow =>
        staff.Find(GV.ListsCtl.GetElement(id));
}
