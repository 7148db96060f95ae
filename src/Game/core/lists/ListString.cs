using System.Globalization;

namespace Gatewake.Game;

/// <summary>One element of a weighted list, or the inclusion of another list.</summary>
public sealed class ListString : TableRow
{
    public string ListID, SubListID, ConditionID;
    /// <summary>A payload that some users read instead of the element id: a clip or animation name.</summary>
    public string Value;
    /// <summary>How many times the element is entered into a draw: any 32-bit weight, since draws sum them in 64 bits.</summary>
    public int Rarity;

    public ListString(RowCells cells) : base(cells)
    {
        ListID = cells.Text("ID_LIST");
        SubListID = cells.Text("ID_SUBLIST");
        ConditionID = cells.Text("ID_CONDITION");
        Value = cells.Text("VALUE");
        // Not kept within the million that bounds other numbers: 9,990 against 10 must stay 999 to 1, and so must any odds.
        string rarity = cells.Text("RARITY");
        Rarity = MyTools.ToInt(rarity);
        if (Rarity == 0 && cells.Has("RARITY"))
        {
            Rarity = 1;
            if (long.TryParse(rarity, NumberStyles.Integer, CultureInfo.InvariantCulture, out long beyond) && beyond != 0)
                cells.Tell($"the number {rarity.Trim()} in RARITY is too large for 32 bits and counts as 1");
        }
        Key = KeyOf(ListID, SubListID);
    }

    RowSource? elementSource;

    /// <summary>Where the row stands that names this entry's element: the entry's own row, or that of an included list.</summary>
    public RowSource ElementSource => elementSource ?? Source;

    /// <summary>The entry that this including row brings into its list for one entry of the included list.</summary>
    public ListString Include(ListString element)
    {
        var entry = (ListString)MemberwiseClone();
        entry.elementSource = element.ElementSource;
        entry.ModID = element.ModID;
        entry.SubListID = element.SubListID;
        entry.ConditionID = element.ConditionID + ConditionID;
        entry.Key = KeyOf(ListID, element.SubListID);
        return entry;
    }
}
