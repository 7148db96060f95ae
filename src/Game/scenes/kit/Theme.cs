namespace Gatewake.Game;

/// <summary>The one look of the interface: slate panels with a cyan edge; amber invites, green is healthy, red is harm.</summary>
public static class Theme
{
    public static readonly Color Ground = Color.Hex("#050407");
    public static readonly Color Slate = Color.Hex("#0E1726F0");
    public static readonly Color Well = Color.Hex("#060B14B8");
    public static readonly Color Raised = Color.Hex("#1B2B42F5");
    public static readonly Color Shade = Color.Hex("#03050AB4");
    public static readonly Color Edge = Color.Hex("#3FB4CEC8");
    public static readonly Color FaintEdge = Color.Hex("#3FB4CE50");

    public static readonly Color Ink = Color.Hex("#E8EEF4");
    public static readonly Color DimInk = Color.Hex("#97A8BC");
    public static readonly Color Cyan = Color.Hex("#5CDDF2");
    public static readonly Color Amber = Color.Hex("#FFB93E");
    public static readonly Color Green = Color.Hex("#62DB84");
    public static readonly Color Red = Color.Hex("#FF6257");
    public static readonly Color Blue = Color.Hex("#58B9FF");
    public static readonly Color Violet = Color.Hex("#B98AFF");

    public const float SmallText = 13, BodyText = 16, LargeText = 20, TitleText = 28;

    /// <summary>The height of the battle HUD's top row, which the ships' plates and the maps keep out of.</summary>
    public const float HudTopRow = 76;

    public static readonly Box PanelBox = new() { Cut = 14, Edge = 1.2f, EdgeColor = Edge };
    public static readonly Box WellBox = new() { Cut = 8, Edge = 1, EdgeColor = FaintEdge };
    public static readonly Box ControlBox = new() { Cut = 8, Edge = 1, EdgeColor = Edge };
}

/// <summary>Sorting orders of the canvases, back to front.</summary>
public static class Layers
{
    public const int Backdrop = -100;
    public const int Ships = 0;
    public const int Effects = Canvas.LooseObjectsOrder;
    public const int Hud = 100;
    public const int Menu = 150;
    public const int Events = 200;
    public const int Maps = 300;
    public const int Inventory = 400;
    public const int EndScreen = 500;
    public const int Tutorial = 1200;
    public const int Settings = 1500;
    public const int Statistics = 1600;
    public const int GamepadFocus = 1700;
    public const int Tooltips = 1800;
    public const int Loading = 2000;
    public const int Notices = 2100;
}
