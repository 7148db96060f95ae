namespace Gatewake.Game;

/// <summary>Maps a GUI sprite id to a package sprite.</summary>
public sealed class GuiString : TableRow
{
    public string SpriteID, SpriteName;

    public GuiString(RowCells cells) : base(cells)
    {
        SpriteID = cells.Text("ID_SPRITE");
        SpriteName = cells.Text("VALUE");
        Key = KeyOf(SpriteID);
    }
}

/// <summary>The GUI sprite table and the colour palettes of bars and bays.</summary>
public sealed class cGuiCtl : Component
{
    public Dictionary<string, GuiString> GuiStaff = [];

    public Color[] aHpColors = [], aPowerColors = [], aParamColors = [];
    public Color[] aSysColors = [], aSysGuiColors = [], aOxygenLessColors = [];
    public Camera CameraBg = null!;

    // By bare id, so that per-step callers build no keys.
    readonly Dictionary<string, Sprite?> sprites = [];

    public void Init()
    {
        GV.GuiCtl = this;
        GuiStaff = TableReader.Load("Gui", cells => new GuiString(cells));
        sprites.Clear();
        foreach (GuiString row in GuiStaff.Values)
            sprites[row.SpriteID] = row.Picture(row.SpriteName);
    }

    /// <summary>The clear sprite for an id without a row; null for a row whose sprite no package holds.</summary>
    public Sprite? GetGuiSprite(string GuiSpriteID) =>
        sprites.TryGetValue(GuiSpriteID, out Sprite? sprite) ? sprite : GV.PrefabCtl.ClearSprite;

    /// <summary>
    /// Gives every image named "guiimg_" and an id its sprite, and every one named "hotkey_" and a key its glyph.
    /// </summary>
    public void FindAndReplaceGuiimg()
    {
        foreach (Image image in Scenes.FindAll<Image>())
        {
            image.Sprite = image.Owner.Name.Split('_', 2) switch
            {
                ["guiimg", var id] => GetGuiSprite(id),
                ["hotkey", var key] => GetGuiSprite(cHotkeyCtl.GlyphId(key)),
                _ => image.Sprite,
            };
        }
    }

    public string GetGuiSpriteName(string GuiSpriteID) => GuiStaff.GetValueOrDefault(TableRow.KeyOf(GuiSpriteID))?.SpriteName ?? "";
}
