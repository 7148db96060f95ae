/*
 * Builds the statistics modal around one cGuiStats and keeps its tabs, pages and lists in that
 * component's fields. Past runs get a lazy list, with the PastRun template handed over as preBtn,
 * and achievements use the page shared through TabbedPanel. Both pages are made up front, and the
 * modal is returned hidden.
 */
using static Gatewake.Game.TabbedPanel;
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The past runs and the achievements.</summary>
public static class StatisticsScreen
{
    /// <summary>
    /// Two tabs and their gap match PageWidth: 2 × 327 + 6 = 660.
    /// </summary>
    const float ListHeight = 440, TabWidth = 327;

    static readonly Template PastRun = new("Past run", () =>
    {
        // The picture ends at 12 + 120 = 132, so the name's left inset of 148 leaves 16 between
        // them.
        var entry = ListEntry(height: 76);
        return entry.Containing(
            entry.imgButton = Picture(120, 64).At(Align.Left, 12),
            // A name from an edited store may be a tower of combining marks, which would reach over the entries around it.
            Group("Name", entry.teHelperName = Text(Theme.LargeText).Aligned(Align.Left).Fill())
                .Fill(left: 148, top: 4, right: 170, bottom: 4).Clipped(),
            Lang("StatsScore", Theme.SmallText, Theme.DimInk).At(Align.TopRight, 18, 10),
            entry.btnCaption = Text(Theme.TitleText, Theme.Amber).Bolded().At(Align.BottomRight, 18, 8));
    });

    /// <summary>
    /// The close button binds to a handler of bg, so bg has to exist before this runs.
    /// </summary>
    public static cGuiStats Build(cBgCtl bg)
    {
        var stats = Holder(new cGuiStats { preBtn = PastRun, GuiAch = Achievements(ListHeight, "SettingsNothingYet") });
        stats.guiStats = Modal("Statistics", Layers.Statistics,
            Column(gap: 16,
                Title("Statistics"),
                Row(gap: 6,
                    stats.ShipGuiBtn = Button("StatsRuns", stats.OnShipClick, TabWidth).AsTab(),
                    stats.AchGuiBtn = Button("StatsAchievements", stats.OnAchClick, TabWidth).AsTab()).WithBumperGlyphs(),
                stats.goShip = LazyListPage(ListHeight, "StatsNoRuns", out stats.lazyRuns, out stats.goNoRuns),
                stats.goAch = stats.GuiAch.Owner,
                PrimaryButton("StatsClose", bg.onBtnStatsClose).OnKey(eHotKeyType.BtnB)).OnPanel(padding: 24)).Hidden();
        return stats.Containing(stats.guiStats);
    }
}
