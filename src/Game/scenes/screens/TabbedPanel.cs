using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The parts that the screens with tabs and lists share.</summary>
public static class TabbedPanel
{
    public const float PageWidth = 660, EntryWidth = PageWidth - 14;

    static readonly Template AchievementEntry = new("Achievement", () =>
    {
        const float TextWidth = EntryWidth - 100;
        var entry = ListEntry();
        return entry.With(new ListLayout { Gap = 14, Padding = new(12, 8) }).Containing(
            entry.imgButton = Picture(56, 56),
            Column(gap: 2,
                entry.teHelperName = Text(17, Theme.Amber).Bolded().Paragraph(TextWidth),
                entry.teHelperDesc = Text(14).Paragraph(TextWidth)),
            entry.teNpp = Lang("AchLocked", Theme.SmallText, Theme.DimInk).Floating().At(Align.TopRight, 14, 8));
    });

    /// <summary>A tab that the gamepad's bumpers reach, and so click.</summary>
    public static cGuiBtn AsTab(this cGuiBtn button) => button.InGroup(eHotKeyType.BtnRB, eHotKeyType.BtnRB);

    public static ListLayout WithBumperGlyphs(this ListLayout tabs) => tabs.Containing(
        PadGlyph(eHotKeyType.BtnLB).Floating().At(Align.TopLeft, -8, -8),
        PadGlyph(eHotKeyType.BtnRB).Floating().At(Align.TopRight, -8, -8));

    /// <summary>An entry that is only to be read. It is a button so that the gamepad's focus can scroll its list.</summary>
    public static cGuiBtn ListEntry(float height = 0) => Tile(EntryWidth, height, null).InGroup(eHotKeyType.LeftStickUpDown);

    const float EntryGap = 6;

    /// <summary>A scrolling list, with a note that takes its place while it is empty.</summary>
    public static SceneObject ListPage(float height, string emptyKey, out SceneObject list, out SceneObject emptyNote) =>
        Page(height, emptyKey, list = Column(EntryGap).Aligned(Align.Left).Owner, out emptyNote);

    /// <summary>The same for a list that can grow long: it makes entries only for the rows in view.</summary>
    public static SceneObject LazyListPage(float height, string emptyKey, out LazyList list, out SceneObject emptyNote) =>
        Page(height, emptyKey, (list = Group("Column").Add(new LazyList(EntryGap))).Owner, out emptyNote);

    static SceneObject Page(float height, string emptyKey, SceneObject list, out SceneObject emptyNote) =>
        Group("Page",
            Scroll(PageWidth, height, list),
            emptyNote = Lang(emptyKey, color: Theme.DimInk).Sized(PageWidth - 120, 100).Owner).Sized(PageWidth, height);

    public static cGuiAchievements Achievements(float height, string emptyKey)
    {
        var view = new cGuiAchievements { preAchBtn = AchievementEntry };
        return ListPage(height, emptyKey, out view.trBtnParent, out view.goEmpty).Add(view);
    }
}
