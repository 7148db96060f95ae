namespace Gatewake.Game;

/// <summary>One row of a content table. Rows are shared and never change after loading; an absent text reads as empty.</summary>
public abstract class TableRow(RowCells cells)
{
    public string ModID = cells.Text("ID_MOD");
    public bool bEnabled = cells.Flag("ENABLED");
    public string Key = "[]";
    public RowSource Source;

    /// <summary>Whether the loader keeps the row.</summary>
    public virtual bool IsKept => bEnabled && ModID != "";

    public static string KeyOf(string? id) => $"[{id}]";

    public static string KeyOf(string? id, string? subId) => $"[{id}][{subId}]";

    /// <summary>The package sprite that one of this row's picture columns names.</summary>
    public Sprite? Picture(string? image) => GV.ModCtl.GetSprite($"{ModID}_{image}");
}

/// <summary>A hue-range recolour in percent: the hues from Min to Max are shifted by Hue, Sat and Bri.</summary>
public readonly record struct HueShift(int Hue, int Sat, int Bri, int Min, int Max);

/// <summary>A row with a colour column.</summary>
public abstract class ColoredRow : TableRow
{
    public int ColorHue, ColorSat, ColorBri, ColorMin, ColorMax;

    protected ColoredRow(RowCells cells, string colorColumn) : base(cells) =>
        (ColorHue, ColorSat, ColorBri, ColorMin, ColorMax) = cells.Color(colorColumn);

    public HueShift Colors => new(ColorHue, ColorSat, ColorBri, ColorMin, ColorMax);
}
