namespace Gatewake.Game;

/// <summary>The battle camera and its fixed views. Its other files read the mouse and the keys.</summary>
public sealed partial class cCameraCtl : Component
{
    /// <summary>From the middle of the field to the middle of a ship's quadrant, in world units.</summary>
    public static readonly Vector2 Quadrant = new(5.2f, 3.3f);

    // The backdrop is far away, so it follows only a part of each zoom.
    const float BackdropZoom = 7.5f, BackdropLag = 1.5f;

    public Camera MainCam = null!;
    public cMyShakeCtl MyShakeCtl = null!;

    /// <summary>The view that <c>Left</c> and <c>Right</c> step from. The whole field is never recorded.</summary>
    public eMoveDirection currMoveDirection = eMoveDirection.Center;

    bool bMoving;

    public void MoveCamera(eMoveDirection MoveDirection)
    {
        if (bMoving)
            return;
        bMoving = true;

        eMoveDirection view = Step(MoveDirection);
        if (view is not (eMoveDirection.Center or eMoveDirection.none))
            currMoveDirection = view;
        Show(view);
        GV.GuiBattle.CloseStaleMenu();
        GV.TutorialCtl.CheckNextStep("080");
        bMoving = false;
    }

    public void MoveUpLeft() => MoveCamera(eMoveDirection.UpLeft);

    public void MoveUp() => MoveCamera(eMoveDirection.Up);

    public void MoveCenter() => MoveCamera(eMoveDirection.Center);

    /// <summary>Frames a ship beside the inventory or the shop.</summary>
    public void MoveShipInv(int ShipIdx)
    {
        if (ShipIdx is >= 0 and < cGuiBattle.ShipSlots)
            MoveCamera(eMoveDirection.Inv + ShipIdx);
    }

    /// <summary>Turns <c>Left</c> and <c>Right</c> into the quadrant that they lead to.</summary>
    eMoveDirection Step(eMoveDirection direction) => (direction, currMoveDirection) switch
    {
        (eMoveDirection.Left, eMoveDirection.UpLeft) => ToShip(3, eMoveDirection.DownLeft),
        (eMoveDirection.Left, eMoveDirection.DownRight) => eMoveDirection.DownLeft,
        (eMoveDirection.Left, _) => ToShip(0, eMoveDirection.UpLeft),
        (eMoveDirection.Right, eMoveDirection.UpRigth) => ToShip(2, eMoveDirection.DownRight),
        (eMoveDirection.Right, eMoveDirection.DownLeft) => eMoveDirection.DownRight,
        (eMoveDirection.Right, _) => ToShip(1, eMoveDirection.UpRigth),
        _ => direction,
    };

    static eMoveDirection ToShip(int slot, eMoveDirection view)
    {
        GV.GuiBattle.SetShipHotKeys(slot);
        return view;
    }

    void Show(eMoveDirection view)
    {
        (float x, float y, float zoom) = view switch
        {
            eMoveDirection.UpLeft => (-1, 1, 4.3f),
            eMoveDirection.UpRigth => (1, 1, 4.3f),
            eMoveDirection.DownRight => (1, -1, 4.3f),
            eMoveDirection.DownLeft => (-1, -1, 4.3f),
            eMoveDirection.Up => (-0.1f, 1, 6),
            eMoveDirection.Down => (-0.1f, -1, 6),
            eMoveDirection.TpIn => (-1, 1, 7),
            eMoveDirection.TpOut => (-1, 1, 5),
            eMoveDirection.Inv => (-0.5f, 0.75f, 4.5f),
            eMoveDirection.Shop1 => (1.2f, 1, 4.5f),
            eMoveDirection.Shop2 => (1.2f, -1, 4.5f),
            eMoveDirection.Shop3 => (-1.2f, -1, 4.5f),
            _ => (0f, 0f, 8.85f),
        };
        MyShakeCtl.RestPosition = new Vector2(x, y) * Quadrant;
        MainCam.Zoom = zoom;
        GV.GuiCtl.CameraBg.Zoom = zoom + (BackdropZoom - zoom) / BackdropLag;
    }
}
