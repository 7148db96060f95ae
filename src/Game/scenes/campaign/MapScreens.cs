/*
 * Builds the gate map and the quadrant map, each a controller with a hidden modal frame inside it.
 * Both methods follow one path: Cells makes the grid of buttons through Cell, which calls GateCell
 * or SectorCell for the contents, and Frame lays out header, goal, chart, facts and buttons. Along
 * the way the controls are stored in the controller's fields. OutOfReach then dims a cell for as
 * long as its veil is shown.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The two maps: a chart of cells on the left, and what is known about the destination on the right.</summary>
public static class MapScreens
{
    /// <summary>
    /// With three margins between and around them, the chart and the side column make a panel 890 +
    /// 260 + 3 * 20 = 1210 wide.
    /// </summary>
    const float ChartWidth = 890, ChartHeight = 530, SideWidth = 260, Margin = 20;
    const float HeaderTop = 8, HeaderHeight = 60, FactsTop = 82;

    // The header, a gap and the chart: as much as the window has below the HUD's top row at the shape it is drawn for.
    const float FrameHeight = HeaderTop + HeaderHeight + 6 + ChartHeight + Margin;

    public static cSectorMapCtl GateMap()
    {
        var map = Holder(new cSectorMapCtl());
        // The pitch is the distance between cells; Cells takes 2 off each way, so a gate cell is
        // 56 by 58. Entry i of the list sits where MapCell.FromIndex(i, MaxY) puts it.
        map.lstMapBtn = Cells(cSectorMapCtl.MaxX, cSectorMapCtl.MaxY, new(58, 60), GateCell, map.onBtnMapClick);
        map.Marker = Marker(size: 76).Containing(
            Row(gap: 2, map.HelperResImg = Icon("GUI_RESOURCE_PLATAN", 18), map.teFuelNeeded = Text(15).Bolded())
                .Padded(6, 1).With(new Image { Box = Box.Round, Color = Theme.Slate }).Offset(0, -40));

        var header = Row(gap: 14,
            map.SectorImg = Picture(60, 60),
            Column(gap: 0,
                Row(gap: 6, Lang("MapSector", color: Theme.DimInk), map.teSectorCnt = Text(color: Theme.DimInk)),
                map.teSectorName = Text(Theme.TitleText, Theme.Cyan).Bolded()).Aligned(Align.Left));
        // Keeps the owner of the whole fact, so that caption and number can be shown or hidden
        // together.
        map.goGateLeft = Fact("MapJumpsLeft", map.teGateLeftCnt = Text(Theme.LargeText).Bolded()).Owner;
        var facts = Column(gap: 12,
            Fact("MapDestination", map.teGateName = Text(Theme.LargeText).Bolded()),
            Fact("MapGateKind", map.teSectorType = Text(18)),
            Fact("MapFuel", map.teFuelStock = Text(Theme.LargeText).Bolded()),
            map.goGateLeft,
            Divider(SideWidth),
            Hint("MapGateHint"));
        var buttons = Column(gap: 8,
            map.BtnWait = Button("MapWait", map.onBtnWaitClick, SideWidth),
            map.BtnQuad = Button("MapQuadrant", map.onBtnQuadClick, SideWidth),
            map.BtnOk = PrimaryButton("MapJump", () => map.onBtnStartClick(false), SideWidth),
            map.BtnCancel = Button("MapClose", () => map.ShowGatesMap(false), SideWidth).ClosedByB());

        // The marker goes last in the chart, after the cells, so that it is drawn over them.
        map.guiGates = Frame("Gate map", header, map.teSectorSubject = Goal(), [.. map.lstMapBtn, map.Marker], facts, buttons);
        return map.Containing(map.guiGates);
    }

    public static cQuadMapCtl QuadrantMap()
    {
        var map = Holder(new cQuadMapCtl());
        map.lstMapBtn = Cells(cQuadMapCtl.MaxX, cQuadMapCtl.MaxY, new(67, 68), SectorCell, map.onBtnMapClick);
        map.Marker = Marker(size: 92);

        var facts = Column(gap: 12,
            Fact("MapDestination", map.teSectorName = Text(Theme.LargeText, Theme.Amber).Bolded()),
            Fact("MapSectorKind", map.teSectorType = Text(18)),
            Fact("MapThreat", map.teSectorHostile = Text(18).Bolded()),
            map.teSectorDesc = Text(15).Paragraph(SideWidth),
            Divider(SideWidth),
            Hint("MapSectorHint"));
        var buttons = Column(gap: 8,
            map.BtnOk = PrimaryButton("MapEnter", map.onBtnStartClick, SideWidth),
            map.BtnCancel = Button("MapClose", map.onBtnExitClick, SideWidth).ClosedByB());

        map.guiSectors = Frame(
            "Quadrant map", Title("MapQuadrant"), map.teSectorSubject = Goal(), [.. map.lstMapBtn, map.Marker], facts, buttons);
        return map.Containing(map.guiSectors);
    }

    /// <summary>
    /// Facts hang from the top of the side column and buttons stand on its bottom, with nothing
    /// between to keep them apart. Together they have 624 - 82 - 20 = 522 units of height, which a
    /// new fact or button must fit into.
    /// </summary>
    static SceneObject Frame(string name, SceneItem header, Label goal, SceneItem[] chart, SceneItem facts, SceneItem buttons) =>
        Modal(name, Layers.Maps,
            // Below the HUD's top row, which the first lesson on the map lifts above it.
            Group("Below the HUD", Panel(ChartWidth + SideWidth + 3 * Margin, FrameHeight,
                Group("Header", header.At(Align.Left)).Sized(0, HeaderHeight).At(Align.TopLeft, Margin, HeaderTop),
                goal.At(Align.TopRight, Margin, HeaderTop),
                Well(ChartWidth, ChartHeight, Sky()).Containing(chart).At(Align.BottomLeft, Margin, Margin),
                facts.At(Align.TopRight, Margin, FactsTop),
                buttons.At(Align.BottomRight, Margin, Margin)).Tinted(Theme.Slate.WithAlpha(1)))
                .Fill(0, Theme.HudTopRow, 0, 0)).Hidden();

    /// <summary>The maps take no part in the gamepad's navigation; the battle's keys close them.</summary>
    static cGuiBtn ClosedByB(this cGuiBtn button) => button.WithPadHint(eHotKeyType.BtnB, Align.TopLeft, -7, -7);

    static Image Sky() => Icon("GUI_SKY", 0).Fill(4).Tinted(Color.White.WithAlpha(0.6f)).Set(sky => sky.Still = true);

    static Label Goal() => Text(15, Theme.DimInk).Sized(620, HeaderHeight).Aligned(Align.Right);

    static Label Hint(string key) => Lang(key, Theme.SmallText, Theme.DimInk).Paragraph(SideWidth);

    /// <summary>
    /// Caption and value both get the full side width, so a long name wraps instead of running into
    /// the chart.
    /// </summary>
    static ListLayout Fact(string key, Label value) =>
        Column(gap: 0, Lang(key, Theme.SmallText, Theme.DimInk).Paragraph(SideWidth), value.Paragraph(SideWidth));

    /// <summary>
    /// Returned hidden. The picture is stored in Frame and also added as a child, since the field
    /// alone would not put it in the scene.
    /// </summary>
    static MapMarker Marker(float size)
    {
        var marker = Holder(new MapMarker { Frame = Picture(size, size) });
        return marker.Containing(marker.Frame).Hidden();
    }

    /// <summary>Column by column, with every other column half a cell lower.</summary>
    static List<cGuiBtn> Cells(int columns, int rows, Vector2 pitch, Action<cGuiBtn> furnish, Action<cGuiBtn> onClick) =>
    [
        .. Enumerable.Range(0, columns * rows).Select(index => MapCell.FromIndex(index, rows)).Select(cell =>
            Cell(pitch - new Vector2(2), furnish, onClick).Offset(
                (cell.Column - (columns - 1) / 2f) * pitch.X,
                ((rows - 1) / 2f - cell.Row + (cell.Column % 2 == 0 ? -0.25f : 0.25f)) * pitch.Y)),
    ];

    /// <summary>
    /// Makes what both maps' cells share; furnish adds the rest. From the bottom up come the light,
    /// the body, the veil and the position mark.
    /// </summary>
    static cGuiBtn Cell(Vector2 size, Action<cGuiBtn> furnish, Action<cGuiBtn> onClick)
    {
        var button = Group("Cell").Sized(size.X, size.Y).Catching().Add(new cGuiBtn()).Hoverable().With(new cAudioCtl());
        button.OnBtnClick = () => onClick(button);
        var light = Shape(Theme.Cyan.WithAlpha(0.07f), new Box { Cut = 9, Edge = 1, EdgeColor = Theme.Cyan.WithAlpha(0.2f) }).Fill(1.5f);
        var fade = new AlphaGroup();
        button.trBody = Group("Body").With(fade);
        // Must come after trBody is set, because both furnishing methods add their pictures to it.
        furnish(button);

        // The veil lies beside the body, not in it, so the fade that it sets on the body leaves
        // the veil itself alone.
        button.imgDisabled = Picture().Hidden().With(new OutOfReach(light, fade));
        var position = Shape(Theme.Green, Box.Round with { Edge = 2 }).Sized(size.X + 4, size.X + 4).Hidden()
            .Containing(Icon("GUI_ICON_SHIP", 26).Tinted(Theme.Green).Offset(0, size.X / 2 + 2));
        // The ring is size.X + 4 across and the ship sits half of that from its centre, on the
        // rim: 60 and 30 for a cell 56 wide.
        button.imgTargeted = [position];

        // Lifted, or the neighbouring cells would cover the ship.
        button.trTargetParents = Group("Position", position.With(new Canvas(Layers.Maps + 1)));
        return button.Containing(light, button.trBody, button.imgDisabled, button.trTargetParents);
    }

    /// <summary>
    /// The ring's picture has a group of its own, trBody2, so it can be moved or turned without the
    /// type and threat pictures.
    /// </summary>
    static void GateCell(cGuiBtn button) => button.trBody.Containing(
        button.imgActiveGate = Picture(58, 58),
        button.trBody2 = Group("Ring", button.imgButton = Picture(50, 50)),
        button.imgSelected = Picture(58, 58).Hidden(),
        button.imgSectorType = Picture(26, 26),
        button.imgThreat = Picture(22, 22).Tinted(Theme.Red).Offset(17, 18).Hidden());

    /// <summary>
    /// Fills fewer fields than GateCell: imgActiveGate, trBody2 and imgSectorType are not set here,
    /// so code that serves both maps cannot count on them.
    /// </summary>
    static void SectorCell(cGuiBtn button) => button.trBody.Containing(
        button.imgButton = Picture(64, 64),
        button.imgSelected = Shape(Theme.Cyan, Box.Round with { Edge = 2 }).Sized(68, 68).Hidden(),
        button.imgThreat = Icon("GUI_ICON_SKULL", 30).Hidden());

    /// <summary>While a cell's veil is up its light is out, and what lies there fades with the veil's thickness.</summary>
    sealed class OutOfReach(Image light, AlphaGroup body) : Component
    {
        const float NearAlpha = 0.7f, FarAlpha = 0.45f;

        /// <summary>
        /// The veil's alpha picks the body's: 0 gives 0.7, 255 gives 0.45, and 128 about 0.57. It
        /// is read only at this moment, so the veil's colour must be set before the veil is shown;
        /// a later change has no effect until it is hidden and shown again.
        /// </summary>
        protected override void OnEnable() =>
            (light.Enabled, body.Alpha) = (false, float.Lerp(NearAlpha, FarAlpha, Owner.Require<Image>().Color.A / 255f));

        /// <summary>
        /// Puts back full alpha, whatever the body had before the veil came up.
        /// </summary>
        protected override void OnDisable() => (light.Enabled, body.Alpha) = (true, 1);
    }
}
