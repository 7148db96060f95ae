namespace Gatewake.Game;

/// <summary>A row of the "ShipsSchema" table: one grid row of a ship's layout.</summary>
public sealed class ShipBaysString : TableRow
{
    public string ShipID;

    /// <summary>Counts from 1.</summary>
    public int RowID;

    /// <summary>The raw cells by column number; there is no column 0.</summary>
    public readonly string?[] Cols = new string?[GV.BaysMaxX + 1];

    public ShipBaysString(RowCells cells) : base(cells)
    {
        ShipID = cells.Text("ID_SHIP");
        RowID = cells.Int("ID_ROW");
        for (int column = 1; column < Cols.Length; column++)
            Cols[column] = cells.Text(column.ToString());
        Key = KeyOf(ShipID, RowID.ToString());
    }
}
