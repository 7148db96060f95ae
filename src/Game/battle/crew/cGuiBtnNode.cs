namespace Gatewake.Game;

/// <summary>
/// A place of a bay as a node of the graph that crewmen walk. Each side (the player's team, and everyone else) has one slot for
/// the crewman who stands here and one for the crewman who is heading here.
/// </summary>
public sealed class cGuiBtnNode : Component
{
    public cGuiBtn GuiBtn = null!;
    public SceneObject trBodyLeft = null!, trBodyRight = null!;

    /// <summary>The neighbours: left, right, up, down.</summary>
    public cGuiBtnNode?[] nodeLinks { get; set; } = new cGuiBtnNode?[4];

    // Scratch state of the last path search on this ship.
    public cGuiBtnNode? PathParent { get; set; }
    public int PathG { get; set; }
    public int PathH { get; set; }
    public int PathF => PathG + PathH;

    // The slots do not own their crewmen: one whose object has ended reads as absent.
    public cGuiCrewmen? TargetedGuiCrewman { get => field.OrNull(); set; }
    public cGuiCrewmen? TargetedGuiEneman { get => field.OrNull(); set; }
    public cGuiCrewmen? CurrentGuiCrewman { get => field.OrNull(); set; }
    public cGuiCrewmen? CurrentGuiEneman { get => field.OrNull(); set; }

    public cGuiSystem Bay => GuiBtn.GuiSystem;
    public cGuiShip Ship => Bay.GuiShip;

    /// <summary>The occupant who is of the given ship's team; without a ship, of this node's own.</summary>
    public cGuiCrewmen? GetCurrentCrewman(cGuiShip? pGuiShip = null) =>
        First(CurrentGuiCrewman, CurrentGuiEneman, pGuiShip, sameTeam: true);

    public cGuiCrewmen? GetCurrentEnemy(cGuiShip? pGuiShip = null) =>
        First(CurrentGuiCrewman, CurrentGuiEneman, pGuiShip, sameTeam: false);

    public cGuiCrewmen? GetTargetedTeam(cGuiShip? pGuiShip = null) =>
        First(TargetedGuiCrewman, TargetedGuiEneman, pGuiShip, sameTeam: true);

    public Vector2 GetCrewPosition(int ShipTeam) => (ShipTeam == 0 ? trBodyLeft : trBodyRight).Position;

    public cGuiCrewmen? Occupant(bool playerSide) => playerSide ? CurrentGuiCrewman : CurrentGuiEneman;

    public cGuiCrewmen? Reserver(bool playerSide) => playerSide ? TargetedGuiCrewman : TargetedGuiEneman;

    public void Occupy(bool playerSide, cGuiCrewmen? crewman)
    {
        if (playerSide)
            CurrentGuiCrewman = crewman;
        else
            CurrentGuiEneman = crewman;
    }

    public void Reserve(bool playerSide, cGuiCrewmen crewman)
    {
        if (playerSide)
            TargetedGuiCrewman = crewman;
        else
            TargetedGuiEneman = crewman;
    }

    public void ReleaseReservation(cGuiCrewmen crewman)
    {
        if (TargetedGuiCrewman == crewman)
            TargetedGuiCrewman = null;
        if (TargetedGuiEneman == crewman)
            TargetedGuiEneman = null;
    }

    /// <summary>Empties every slot that holds the crewman.</summary>
    public void Release(cGuiCrewmen crewman)
    {
        ReleaseReservation(crewman);
        if (CurrentGuiCrewman == crewman)
            CurrentGuiCrewman = null;
        if (CurrentGuiEneman == crewman)
            CurrentGuiEneman = null;
    }

    cGuiCrewmen? First(cGuiCrewmen? playerSide, cGuiCrewmen? otherSide, cGuiShip? reference, bool sameTeam)
    {
        int team = (reference ?? Ship).currShip_c.ShipTeam;
        if (playerSide != null && (playerSide.Team == team) == sameTeam)
            return playerSide;
        return otherSide != null && (otherSide.Team == team) == sameTeam ? otherSide : null;
    }
}
