/*
 * Builds the battle log as a column in the bottom right corner, one layer below the HUD, and
 * returns its controller; Line is the factory for the template of its entries.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The battle log's controller with its lines, in the bottom right corner. The pointer goes through them.</summary>
public static class LogPanel
{
    const float TextWidth = 262;

    public static cLogCtl Build()
    {
        var lines = new cGuiLog { preLogBtn = new Template("Log line", Line) };
        lines.trBtnParent = Column(gap: 2).At(Align.BottomRight, 8, 8).With(lines).Owner;
        // Works only after With(lines) above, which gives lines its Owner.
        lines.AudioCtl = lines.Owner.Add<cAudioCtl>();
        SceneObject panel = ScreenLayer("Log", Layers.Hud - 1, lines);
        return Holder(new cLogCtl { GuiLog = lines, goLog = panel }).Containing(panel);
    }

    static cGuiBtn Line()
    {
        // Created before its row, so that the row's parts can be stored in it while they are
        // built.
        var line = new cGuiBtn();
        return Row(gap: 6,
            line.imgButton = Picture(20, 20),
            line.teHelperDesc = Text(Theme.SmallText).Paragraph(TextWidth))
            .Padded(6, 2).With(new Image { Box = new Box { Cut = 6 }, Color = Theme.Well }).Owner.Add(line);
    }
}
