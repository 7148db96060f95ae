namespace Gatewake.Game;

// Orders to walk, the walk itself, and what he learns from touching a node.
public sealed partial class cGuiCrewmen
{
    /// <summary>World units a second for each point of move speed.</summary>
    const float PaceFactor = 0.25f;
    const float ArrivalDistance = 0.02f;
    const float ParkingReach = 10;

    /// <summary>His destination.</summary>
    public cGuiBtn? TargetGuiBtn;

    List<cGuiBtnNode>? followPath;
    int followIdx;

    /// <summary>The node that he is walking to now; none while he stands.</summary>
    public cGuiBtnNode? node { get => field.OrNull(); private set; }

    int followMaxMoves => followPath?.Count ?? 0;
    bool RouteIsUsedUp => followIdx >= followMaxMoves;

    /// <summary>He does not walk, but teleports from node to node.</summary>
    bool Hops => cCrewString.Perk == ePerk.TpCrew;

    /// <returns>Whether he is on his way.</returns>
    public bool MoveTo(cGuiBtnNode targetNode)
    {
        if (CurrBtnNode is not { } here || targetNode == here || targetNode.Ship != here.Ship)
            return false;
        if (targetNode.Reserver(OnPlayerSide) != null || !TakesOrders || IsInTransporterBeam)
            return false;

        SetDestination(targetNode);
        CrewState = eCrewState.Move;
        (followPath, followIdx) = (GV.CrewCtl.GetPath(here, targetNode), 0);
        if (RouteIsUsedUp)
        {
            targetNode.ReleaseReservation(this);
            StopMoving();
            return false;
        }
        if (Hops)
            ReloadPerk.RestartTimer();
        _GotoNextNode();
        return true;
    }

    public void StopMoving()
    {
        CrewState = eCrewState.Idle;
        CheckState();
    }

    /// <summary>Teams have changed: he moves over to the occupant slot of his present side.</summary>
    public void CheckTeam()
    {
        if (CurrBtnNode is not { } here)
            return;
        bool side = OnPlayerSide;
        if (here.Occupant(!side) == this)
            here.Occupy(!side, null);
        if (here.Occupant(side) == null)
            here.Occupy(side, this);
    }

    public void DoParking()
    {
        if (CurrBtnNode is not { } here)
            return;
        Owner.MoveTowards(here.GetCrewPosition(Team), ParkingReach);
        FaceSystem(here.Bay);
    }

    protected override void OnContact(Collider other)
    {
        if (other.Tag == Tags.Bay && other.Owner.Get<cGuiBtnNode>() is { } touched && !dying)
            Enter(touched);
    }

    /// <summary>Gives up what he had reserved, and reserves the target.</summary>
    void SetDestination(cGuiBtnNode target)
    {
        TargetGuiBtn?.BtnNode.ReleaseReservation(this);
        CurrBtnNode?.ReleaseReservation(this);
        TargetGuiBtn = target.GuiBtn;
        target.Reserve(OnPlayerSide, this);
    }

    void ForgetRoute() => (node, followPath) = (null, null);

    void _GotoNextNode()
    {
        if (RouteIsUsedUp)
        {
            GV.TutorialCtl.CheckNextStep("023");
            return;
        }
        cGuiBtnNode next = node = followPath![followIdx++];
        if (next.Bay is { IsDoor: true } door)
        {
            if (IsLockedToHim(door))
            {
                (currEnemy, currEnemySystem, CrewState) = (null, door, eCrewState.AttackDoor);
                return;
            }
            if (Hops)
                return;
            door.OnDoorCrew();
        }
        trBody.Face(next.Owner.Position);
        CrewState = eCrewState.Move;
    }

    bool IsLockedToHim(cGuiSystem door) =>
        door.GuiShip.currShip_c.ShipTeam != Team && door.cSystemStr.SystemLvl > 1 && door.Power.GetMaxVal() > 0;

    void FollowRoute()
    {
        if (node is not { } next)
        {
            // The ship was rebuilt under his feet.
            if (!teleporting)
                StopMoving();
        }
        else if (Hops)
        {
            HopOn(next);
        }
        else
        {
            Walk(next);
        }
    }

    void Walk(cGuiBtnNode next)
    {
        // He makes for the middle until he has touched the node: a door's standing spots lie outside its trigger.
        bool touched = next == CurrBtnNode;
        Vector2 goal = touched && RouteIsUsedUp ? next.GetCrewPosition(Team) : next.Owner.Position;
        Owner.MoveTowards(goal, Clock.FixedStep * cCrewmen.CurrMoveSpd * PaceFactor);
        if (touched && !RouteIsUsedUp)
        {
            // He touched it before it became his target, so it will not be reported again.
            _GotoNextNode();
        }
        else if (touched && Vector2.Distance(Owner.Position, goal) < ArrivalDistance)
        {
            FaceSystem(next.Bay);
            StopMoving();
        }
    }

    void HopOn(cGuiBtnNode next)
    {
        if (teleporting)
            return;
        if (next == CurrBtnNode)
        {
            Reach();
        }
        else if (next.Bay.IsDoor && !RouteIsUsedUp)
        {
            _GotoNextNode();
        }
        else if (ReloadPerk.GetNotEnoughVal() <= 0)
        {
            ReloadPerk.RestartTimer();
            Hop(next);
        }
    }

    /// <summary>He has touched the node that he was heading for.</summary>
    void Reach()
    {
        bool hasLanded = Hops && RouteIsUsedUp;
        _GotoNextNode();
        if (hasLanded)
            StopMoving();
    }

    void Enter(cGuiBtnNode touched)
    {
        cGuiBtnNode? old = CurrBtnNode;
        CurrBtnNode = touched;
        bool bayChanged = old?.Bay != touched.Bay;
        if (old != null)
            Leave(old, bayChanged);

        TakeSlot(touched);
        if (bayChanged && touched.Ship == MyGuiShip)
            JoinBay(touched.Bay);
        RefreshFog(touched.Bay);
        if (bayChanged)
        {
            foreach (cGuiBtn place in touched.Bay.Places)
            {
                place.BtnNode.CurrentGuiCrewman?.CheckState();
                place.BtnNode.CurrentGuiEneman?.CheckState();
            }
        }
        if (touched == node && CrewState is eCrewState.Move or eCrewState.Tp)
            Reach();
    }

    void Leave(cGuiBtnNode old, bool bayChanged)
    {
        // Whoever has reserved the place takes the slot over from him on arrival.
        if (old.CurrentGuiCrewman == this && old.TargetedGuiCrewman == null)
            old.CurrentGuiCrewman = null;
        if (old.CurrentGuiEneman == this && old.TargetedGuiEneman == null)
            old.CurrentGuiEneman = null;
        if (bayChanged)
        {
            ShakeOffAttackers();
            WithdrawContributions();
        }
        RefreshFog(old.Bay);
    }

    void TakeSlot(cGuiBtnNode here)
    {
        bool side = OnPlayerSide;
        if (here.Occupant(side) != null && TargetGuiBtn != here.GuiBtn)
            return;

        here.Occupy(side, this);
        if (here.Reserver(side) == null && CrewState is not (eCrewState.Move or eCrewState.Tp))
            here.Reserve(side, this);
        if (side && !here.Bay.IsDoor && here.Ship == StartGuiShip && GV.MultiCtl.isPlayerShip(here.Ship))
            (cCrewmen.BaseX, cCrewmen.BaseY) = (here.GuiBtn.SystemBaseX, here.GuiBtn.SystemBaseY);
    }

    void ShakeOffAttackers()
    {
        if (!GV.GuiBattle.IsAlive())
            return;
        foreach (cGuiShipBtn slot in GV.GuiBattle.lstGuiShip)
        {
            foreach (cGuiCrewmen crewman in slot.GuiShip.aCrewmens)
            {
                if (crewman.currEnemy != this)
                    continue;
                crewman.currEnemy = null;
                if (crewman.CrewState == eCrewState.Attack)
                    crewman.Rethink();
            }
        }
    }

    /// <summary>Whoever stands in a bay sees it, and from the player's bridge he sees them all.</summary>
    void RefreshFog(cGuiSystem bay)
    {
        if (bay.cSystem.SystemType == eSystemsType.Bridge && bay.GuiShip == MyGuiShip && GV.MultiCtl.isPlayerShip(MyGuiShip))
            GV.ShipCtl.CheckHidden();
        if (!bay.IsDoor)
            bay.CheckHidden();
    }
}
