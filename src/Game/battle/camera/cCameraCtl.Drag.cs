namespace Gatewake.Game;

// Dragging with the left button: the rubber band that selects crew, and the swipe that changes the view.
public sealed partial class cCameraCtl
{
    // In window pixels.
    const float BandThreshold = 50, SwipeThreshold = 100;

    /// <summary>The rectangle that shows the rubber band.</summary>
    public SceneObject SelectBand = null!;

    bool bSelecting;
    Vector2 touchStart, StartSelPoint;
    int selectedAtPress;

    void ReadDrag()
    {
        if (Input.Pressed(MouseButton.Left) && !IsFieldCovered)
        {
            (touchStart, StartSelPoint) = (Input.MousePosition, MainCam.ScreenToWorld(Input.MousePosition));
            selectedAtPress = GV.MultiCtl.MyShip.aSelectedCrewmens.Count;
            bSelecting = true;
        }
        else if (bSelecting && !Input.Held(MouseButton.Left))
        {
            bSelecting = false;
            EndDrag(Input.MousePosition - touchStart);
        }
        DrawBand();
    }

    void EndDrag(Vector2 way)
    {
        float length = Math.Max(Math.Abs(way.X), Math.Abs(way.Y));
        cGuiShip ship = GV.MultiCtl.MyShip;
        if (length > BandThreshold)
            SelectWithin(ship, Rect.Spanning(StartSelPoint, MainCam.ScreenToWorld(Input.MousePosition)));
        if (length <= SwipeThreshold || ship.aSelectedCrewmens.Count != selectedAtPress)
            return;

        // The view follows the finger: a swipe to the left brings in what is on the right.
        if (Math.Abs(way.X) > Math.Abs(way.Y))
            MoveCamera(way.X < 0 ? eMoveDirection.Right : eMoveDirection.Left);
        else
            MoveCamera(way.Y < 0 ? eMoveDirection.Up : eMoveDirection.Center);
    }

    static void SelectWithin(cGuiShip ship, Rect band)
    {
        ship.DeselectAllCrew();
        foreach (cGuiCrewmen crewman in ship.aCrewmens)
        {
            if (band.Contains(crewman.Owner.Position))
                crewman.SelectCrewmen();
        }
    }

    void DrawBand()
    {
        Rect band = Rect.Spanning(touchStart, Input.MousePosition);
        SelectBand.SetActive(bSelecting && band.Size != Vector2.Zero);
        if (bSelecting)
            (SelectBand.Size, SelectBand.ScreenPosition) = (band.Size / Screen.Scale, band.Center);
    }
}
