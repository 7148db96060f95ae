namespace Gatewake.Game;

/// <summary>The geometry of a ship's bay grid. A tile is two cells wide, which leaves a cell between two rooms for a door.</summary>
public static class BayGrid
{

    /// <summary>Layout units from one cell to the next.</summary>
    public const float Pitch = 33.5f;
    public const float Tile = 2 * Pitch;

    public static T?[,] NewMap<T>() where T : class => new T?[GV.BaysMaxX + 1, GV.BaysMaxY + 1];

    /// <summary>Rows run downwards on screen.</summary>
    public static Vector2 PositionOf(int x, int y) => new(x * Pitch, y * -Pitch);

    /// <summary>How many cells a place slot lies right of and below its bay's base cell.</summary>
    public static (int X, int Y) OffsetOf(int slot) => (slot % 2 * 2, slot / 2 * 2);

    /// <summary>The place slots that a bay of this form fills.</summary>
    public static ReadOnlySpan<int> SlotsOf(eFormType form) => form switch
    {
        eFormType.none => [],
        eFormType.Horizontal => [0, 1],
        eFormType.Vertical => [0, 2],
        eFormType.Square => [0, 1, 2, 3],
        _ => [0],
    };

    /// <summary>Whether a bay of this type holds a system that takes power and has an entry in the HUD.</summary>
    public static bool IsPowered(this eSystemsType type) =>
        type is not (eSystemsType.none or eSystemsType.EmptyBay or eSystemsType.Door or eSystemsType.Generator);
}
