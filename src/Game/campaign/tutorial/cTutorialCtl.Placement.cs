namespace Gatewake.Game;

// Where the panel stands: of the places that suit the screen on view, the first that leaves in sight what the step points at
// and what its text talks about. The arrow keeps its side of the target; only the panel moves.
public partial class cTutorialCtl
{
    public const float TextWidth = 420, BodyPadding = 14;

    /// <summary>Below this the text would wrap after every other word.</summary>
    const float NarrowestText = 240;

    /// <summary>Narrower on the map, so that the panel finds a corner of the chart without gates.</summary>
    const float ChartTextWidth = 300;

    const float ScreenMargin = 8, Gap = 10;

    /// <summary>Left of the inventory, for the arrow that points at its slots from the left.</summary>
    const float RoomForArrow = 48;

    /// <summary>Above the system bar with the captions of its actions.</summary>
    const float AboveSystemBar = 104;

    /// <summary>A place for the panel: a point of the ground it stands on, a way from there in screen units, and the point of the panel that goes there.</summary>
    readonly record struct Spot(Vector2 Anchor, Vector2 Offset, Vector2 Pivot);

    static readonly Spot UnderTopRow = new(Align.Top, new(285, -Theme.HudTopRow), Align.Top);
    static readonly Spot OverSystemBar = new(Align.Bottom, new(180, AboveSystemBar), Align.Bottom);

    // On the window, around the field: under the top row, over the system bar, beside the weapons and beside the crew.
    static readonly Spot[] FieldSpots =
    [
        UnderTopRow, OverSystemBar,
        new(Align.Top, new(-230, -Theme.HudTopRow), Align.Top), new(Align.Bottom, new(-220, AboveSystemBar), Align.Bottom),
        new(Align.Right, new(-130, 0), Align.Right), new(Align.Left, new(170, 0), Align.Left), new(Align.Center, default, Align.Center),
    ];

    /// <summary>For the steps that point at the top row.</summary>
    static readonly Spot[] FieldSpotsFromBelow = [OverSystemBar, .. FieldSpots.Where(spot => spot != OverSystemBar)];

    // On the gate map's chart: its corners, the middles of its edges, its middle, and last below the map.
    static readonly Spot[] ChartSpots =
    [
        new(Align.BottomRight, new(-Gap, Gap), Align.BottomRight), new(Align.BottomLeft, new(Gap, Gap), Align.BottomLeft),
        new(Align.TopRight, new(-Gap, -Gap), Align.TopRight), new(Align.TopLeft, new(Gap, -Gap), Align.TopLeft),
        new(Align.Bottom, new(0, Gap), Align.Bottom), new(Align.Top, new(0, -Gap), Align.Top),
        new(Align.Center, default, Align.Center),

        // Where the window is taller than the screens are drawn for, there is room under the map's frame.
        new(Align.Bottom, new(0, -BelowTheChart), Align.Top),
    ];

    /// <summary>From the chart's lower edge to below the map's frame.</summary>
    const float BelowTheChart = 28;

    /// <summary>How much narrower the text becomes each frame while no place on the chart is clear.</summary>
    const float NarrowingStep = 20;

    /// <summary>The text's width on the chart for the step on view; the panel's new size comes with the next layout.</summary>
    float chartTextWidth = ChartTextWidth;

    // On the window, beside the inventory, which moves to the left to make the room.
    static readonly Spot[] InventorySpots = [new(Align.Right, new(-ScreenMargin, 0), Align.Right)];

    /// <summary>What the step's text talks about, beyond the buttons that it highlights and the arrow's target.</summary>
    readonly List<SceneObject> named = [];

    bool inventoryMoved;

    bool BesideInventory => IsAt("130", "300") && GV.GuiInv.guiInv.ActiveInHierarchy;

    static bool OnChart => GV.SectorMapCtl.guiGates.ActiveInHierarchy;

    /// <summary>The well that the gate map's cells stand in.</summary>
    static SceneObject Chart => GV.SectorMapCtl.lstMapBtn[0].Owner.Parent!;

    /// <summary>Every frame, because targets move with the camera, the lists and the window, and the text's size comes with layout.</summary>
    void PlaceBody()
    {
        if (!trTutorialBody.ActiveInHierarchy)
            return;

        bool besideInventory = BesideInventory;
        MakeRoomBesideInventory(besideInventory);
        SetTextWidth(besideInventory ? RoomBesideInventory() - 2 * BodyPadding : OnChart ? chartTextWidth : TextWidth);
        Spot[] spots = besideInventory ? InventorySpots
            : OnChart ? ChartSpots
            : IsAt("040", "120") ? FieldSpotsFromBelow
            : FieldSpots;
        FillNamed(besideInventory);

        Vector2 size = trTutorialBody.ScreenBounds.Size;
        var window = new Rect(Vector2.Zero, Screen.Size);
        Rect ground = spots == ChartSpots ? Chart.ScreenBounds : window;
        Rect best = default;
        float leastCovered = float.MaxValue;
        foreach (Spot spot in spots)
        {
            Vector2 pivot = ground.Min + ground.Size * spot.Anchor + spot.Offset * Screen.Scale;
            Rect place = new(pivot - spot.Pivot * size, pivot + (Vector2.One - spot.Pivot) * size);
            if (!Within(place, window))
                continue;
            float covered = Covered(place);
            if (covered < leastCovered)
                (best, leastCovered) = (place, covered);
            if (covered == 0)
                break;
        }
        if (leastCovered > 0 && leastCovered < float.MaxValue && spots == ChartSpots)
        {
            if (NearestClearPlace(ground, window, size, best) is { } clear)
                best = clear;
            else
                chartTextWidth = Math.Max(NarrowestText, chartTextWidth - NarrowingStep);
        }
        if (leastCovered < float.MaxValue)
            trTutorialBody.ScreenPosition = best.Min + trTutorialBody.Pivot * size;
    }

    /// <summary>
    /// Where gates stand in every corner of the chart: the clear place on it nearest to the best of the usual ones, if there
    /// is any. A clear place, slid left and down as far as it goes, meets the chart's edge or something to keep in sight,
    /// so those edges are the places to try.
    /// </summary>
    Rect? NearestClearPlace(Rect ground, Rect window, Vector2 size, Rect near)
    {
        float gap = Gap * Screen.Scale;
        List<float> lefts = [ground.Min.X + gap, ground.Max.X - gap - size.X], bottoms = [ground.Min.Y + gap, ground.Max.Y - gap - size.Y];
        foreach (Rect thing in KeptInSight())
        {
            lefts.AddRange([thing.Max.X + gap, thing.Min.X - gap - size.X]);
            bottoms.AddRange([thing.Max.Y + gap, thing.Min.Y - gap - size.Y]);
        }

        Rect? found = null;
        float nearest = float.MaxValue;
        foreach (float x in lefts)
        {
            foreach (float y in bottoms)
            {
                var place = new Rect(new(x, y), new Vector2(x, y) + size);
                float distance = Vector2.DistanceSquared(place.Center, near.Center);
                if (distance < nearest && Within(place, ground) && Within(place, window) && Covered(place) == 0)
                    (found, nearest) = (place, distance);
            }
        }
        return found;
    }

    /// <summary>How much of what must stay in sight a place for the panel would cover, in square pixels.</summary>
    float Covered(Rect place)
    {
        float covered = 0;
        foreach (Rect thing in KeptInSight())
            covered += Overlap(place, thing);
        return covered;
    }

    IEnumerable<Rect> KeptInSight()
    {
        if (ArrowTarget is { ActiveInHierarchy: true } target)
            yield return target.ScreenBounds.Grown(Gap * Screen.Scale);
        if (trArrow.ActiveInHierarchy)
            yield return trArrow.Children[0].ScreenBounds;
        foreach (cGuiBtn button in aHighLightBtn)
        {
            if (button.IsAlive() && button.Owner.ActiveInHierarchy)
                yield return button.Owner.ScreenBounds;
        }
        foreach (SceneObject thing in named)
        {
            if (thing.ActiveInHierarchy)
                yield return thing.ScreenBounds;
        }
    }

    /// <summary>
    /// On the field the steps talk of the rooms, the ships' plates, the HUD and the log; on the map of its title, the gates and the ship's place; in the inventory
    /// of everything on it.
    /// </summary>
    void FillNamed(bool besideInventory)
    {
        named.Clear();
        if (besideInventory)
        {
            named.Add(GV.GuiInv.trFrame);
            return;
        }
        if (OnChart)
        {
            cSectorMapCtl map = GV.SectorMapCtl;
            named.Add(map.teSectorName.Owner);
            named.Add(map.teSectorCnt.Owner);
            named.Add(map.Marker.Owner);
            Gate_c here = map.GetCurrGate();
            foreach (cGuiBtn gate in map.lstMapBtn)
            {
                if (gate.BtnGate == here || gate.BtnGate is { bDisabled: false, GateEvent: not "" })
                    named.Add(gate.Owner);
            }
            return;
        }

        named.Add(Battle.goPauseNotice);
        named.Add(GV.LogCtl.GuiLog.trBtnParent);
        IReadOnlyList<SceneObject> hud = Battle.animGui.Owner.Children;
        for (int i = 0; i < hud.Count; i++)
            named.Add(hud[i]);
        foreach (cGuiShipBtn slot in Battle.lstGuiShip)
        {
            if (!slot.IsAlive() || !slot.Owner.ActiveInHierarchy)
                continue;
            named.Add(slot.GuiShip.ReversTransforms[0]);
            foreach (cGuiSystem bay in slot.GuiShip.aBays)
                named.Add(bay.Owner);
        }
    }

    /// <summary>In screen units: what the window has to the right of the inventory where it stands.</summary>
    float RoomBesideInventory()
    {
        SceneObject frame = GV.GuiInv.trFrame;
        return (Screen.SizeInUnits.X - frame.Width) / 2 - frame.LocalPosition.X - ScreenMargin - Gap;
    }

    /// <summary>The inventory moves to the left as far as the panel needs, and no further than leaves the arrow room.</summary>
    void MakeRoomBesideInventory(bool beside)
    {
        if (!beside && !inventoryMoved)
            return;
        SceneObject frame = GV.GuiInv.trFrame;
        float centred = (Screen.SizeInUnits.X - frame.Width) / 2;
        float wanted = TextWidth + 2 * BodyPadding - (centred - ScreenMargin - Gap);
        float shift = Math.Clamp(wanted, 0, Math.Max(0, centred - RoomForArrow));
        frame.LocalPosition = beside ? new Vector2(-shift, frame.LocalPosition.Y) : Vector2.Zero;
        inventoryMoved = beside;
    }

    void LeaveInventoryInPlace()
    {
        if (GV.GuiInv.IsAlive())
            MakeRoomBesideInventory(false);
    }

    void SetTextWidth(float width)
    {
        width = Math.Clamp(width, NarrowestText, TextWidth);
        if (teDesc.Owner.Width == width)
            return;
        teDesc.Owner.Width = width;
        teTitle.Owner.Width = width;
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    static float Overlap(Rect a, Rect b)
    {
        Vector2 size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}
