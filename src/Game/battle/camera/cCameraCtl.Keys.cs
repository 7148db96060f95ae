namespace Gatewake.Game;

// The keyboard and the gamepad's camera actions.
public sealed partial class cCameraCtl
{
    static readonly (string Action, eMoveDirection View)[] ViewActions =
    [
        ("BtnMoveUpRight", eMoveDirection.UpRigth), ("BtnMoveUp", eMoveDirection.Up), ("BtnMoveUpLeft", eMoveDirection.UpLeft),
        ("BtnMoveLeft", eMoveDirection.Left), ("BtnMoveDownLeft", eMoveDirection.DownLeft), ("BtnMoveDown", eMoveDirection.Down),
        ("BtnMoveDownRight", eMoveDirection.DownRight), ("BtnMoveRight", eMoveDirection.Right),
        ("BtnMoveCenter", eMoveDirection.Center),
    ];

    public static bool IsMapOpen => GV.SectorMapCtl.guiGates.ActiveInHierarchy || GV.QuadMapCtl.guiSectors.ActiveInHierarchy;
    static bool IsInventoryOpen => GV.GuiInv.guiInv is { ActiveInHierarchy: true };
    static bool AreSettingsOpen => GV.GuiSettings.guiSettings is { ActiveInHierarchy: true };

    /// <summary>A drag on another screen belongs to that screen's sliders and lists.</summary>
    static bool IsFieldCovered => IsMapOpen || IsInventoryOpen || AreSettingsOpen;

    protected override void OnFrame()
    {
        if (GV.GameStatus != eGameStatus.SceneBattle || Battle.Screen is not { IsRunUp: true } battle || GV.ShipCtl.RunEnded)
            return;

        foreach ((string action, eMoveDirection view) in ViewActions)
        {
            if (Input.Pressed(action))
                MoveCamera(view);
        }
        ReadDrag();
        if (bSelecting)
            return;

        ReadSpeedKeys(battle);
        ReadScreenKeys(battle);
        ReadCrewKeys(battle);
        cGuiShip pointedAt = battle.currGuiShip!.GuiShip;
        if (!GV.EventsCtl.GuiEvents.IsOpen && GV.MultiCtl.MyShip.aGuiShipEnemy.Contains(pointedAt))
            ReadAttackKeys(battle, pointedAt);
        else if (Input.Pressed(Key.R))
            PressRecall();
    }

    static void ReadSpeedKeys(cGuiBattle battle)
    {
        if (IsSign(Key.Equals) || IsSign(Key.Plus) || Input.Pressed(Key.KeypadPlus))
            battle.onNextGameSpeed(1);
        if (IsSign(Key.Minus) || IsSign(Key.Underscore) || Input.Pressed(Key.KeypadMinus))
            battle.onNextGameSpeed(-1);
    }

    /// <summary>A key that prints a speed sign and is not, in the same press, the digit that answers the event.</summary>
    static bool IsSign(Key key) => Input.Pressed(key) && !GV.EventsCtl.GuiEvents.TakesThePressOf(key);

    static void ReadScreenKeys(cGuiBattle battle)
    {
        if (Input.Pressed(Key.J))
        {
            if (GV.SectorMapCtl.guiGates.ActiveInHierarchy)
                battle.ShowGatesMap(false);
            else
                PressIfReachable(battle.btnMap);
        }
        if (IsMapOpen && !AreSettingsOpen && Input.Take("BtnB"))
        {
            battle.ShowGatesMap(false);
            battle.ShowSectorMap(false);
        }
        if (Input.Pressed(Key.U))
            PressIfReachable(battle.btnInv);
        if (Input.Pressed(Key.Escape))
        {
            // Only the close button saves the profile and hands the gamepad back; the key just puts the screen away.
            if (AreSettingsOpen)
                GV.GuiSettings.guiSettings.SetActive(false);
            else
                battle.btnEsc.OnClick();
        }
    }

    /// <summary>A key does no more than the pointer could: not through a dialogue or another screen.</summary>
    static void PressIfReachable(cGuiBtn button)
    {
        if (button.Owner.ActiveInHierarchy && !IsFieldCovered && !GV.EventsCtl.GuiEvents.IsOpen)
            button.OnClick();
    }

    static void ReadCrewKeys(cGuiBattle battle)
    {
        if (Input.Pressed(Key.V))
            battle.OnBtnRestorePosClick();
        if (Input.Pressed(Key.B))
            battle.ToggleCrewAi();
    }

    /// <summary>
    /// Away from a fight (once the enemy's crew are dead, say) the key is the transporter's own button, which stays
    /// offered while it is charged.
    /// </summary>
    static void PressRecall()
    {
        if (GV.MultiCtl.MyShip.GuiTransporterSystem?.BtnSystem?.btnAction is { } recall)
            PressIfReachable(recall);
    }

    static void ReadAttackKeys(cGuiBattle battle, cGuiShip enemy)
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        for (Key key = Key.D4; key >= Key.D1; key--)
        {
            if (!Input.Pressed(key))
                continue;
            if (SelectedPlace(enemy) is { } place)
                ship.GetDroid(key - Key.D1)?.SetTarget(place);
            break;
        }
        if (Input.Pressed(Key.T))
            battle.DoTeleport(SelectedPlace(enemy));
        // In a fight the crew come home at once, charged or not: a boarding party must be able to get out.
        if (Input.Pressed(Key.R))
            ship.TpOut();
    }

    static cGuiBtn? SelectedPlace(cGuiShip ship) => ship.lstGuiBayBtn.Find(place => place.bSelected);
}
