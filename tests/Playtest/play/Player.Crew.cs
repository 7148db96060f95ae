/*
 * Decides which room each of the crew belongs in and turns that into clicks. In a fight, Board
 * runs first and leaves its party in the duel's Boarders; CommandCrew then passes them to Roster,
 * which hands out the tasks, and clicks only for those not yet bound for their room. The party
 * thus walks to the transporter through the roster, and a later call of Board sends it over once
 * all have arrived.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// Who goes where: to the med bay, to the trouble, over to the enemy, or to his post.
public sealed partial class Player
{
    // Shares of a full bar.
    const float Wounded = 0.35f, Healed = 0.9f, ThinAir = 0.1f;

    const int CrewKeptAboard = 2;

    static readonly eSystemsType[] Posts = [eSystemsType.Weapons, eSystemsType.Bridge, eSystemsType.Shields, eSystemsType.Engines];

    static float Health(cGuiCrewmen crewman) => crewman.aParamCtl[eParamType.Hp].GetCoef();

    static bool IsFighter(cGuiCrewmen crewman) => crewman.cCrewString.RaceType != eRaceType.Droid;

    /// <summary>
    /// Four are the least: two stay aboard, and Board sends no party smaller than two.
    /// </summary>
    static bool CanBoard => Ship.GuiTransporterSystem is { Places.Length: > 1 } && Ship.aCrewmens.Count >= CrewKeptAboard + 2;

    /// <summary>
    /// Wounds count only while the med bay works; trouble in a room, or air below half, counts in
    /// any case.
    /// </summary>
    static bool NeedsRest => Ship.aBays.Exists(bay => HandsWanted(bay) > 0 || bay.Oxygen.GetCoef() < 0.5f)
        || (Ship.GuiMedBaySystem is { IsWorking: true }
        && Ship.aCrewmens.Exists(crewman => IsFighter(crewman) && Health(crewman) < Healed));

    static int Intruders(cGuiSystem bay) => bay.Places.Count(place => place.BtnNode.GetCurrentEnemy(Ship) is not null);

    /// <summary>
    /// The first case that fits decides: two intruders want three hands, even if the room burns as
    /// well.
    /// </summary>
    static int HandsWanted(cGuiSystem bay) =>
        Intruders(bay) > 0 ? Intruders(bay) + 1
        : bay.Fire.GetCurrVal() > 0 || bay.Breach.GetCurrVal() > 0 ? 2
        : bay.Kind.IsPowered() && bay.Power.GetCoefInit() < 1 ? (Need(bay) > 0 ? 2 : 1)
        : 0;

    /// <summary>
    /// With eight Needs, fire or intruders add 4 and thin air aboard adds 8 to the ventilation. A
    /// burning bridge (3 + 4) still comes after damaged shields (8), but ventilation in thin air (5
    /// + 8) comes before burning shields (8 + 4).
    /// </summary>
    static int Urgency(cGuiSystem bay) => Need(bay)
        + (Intruders(bay) > 0 || bay.Fire.GetCurrVal() > 0 ? Needs.Length / 2 : 0)
        + (bay.Kind == eSystemsType.Ventilation && Ship.aBays.Average(room => room.Oxygen.GetCoef()) < 0.5f ? Needs.Length : 0);

    /// <summary>
    /// Someone on the way counts for the room he is heading to, so that he is not given the same
    /// order again.
    /// </summary>
    static cGuiSystem? BoundFor(cGuiCrewmen crewman) =>
        crewman.CrewState is eCrewState.Move or eCrewState.AttackDoor ? crewman.TargetGuiBtn?.GuiSystem : crewman.CurrBtnNode?.Bay;

    void CommandCrew(bool useAi, List<cGuiCrewmen> boarders)
    {
        // The key flips the setting, so it is pressed only when the two differ.
        if (BattleScreen.bAi != useAi)
            Press(Key.B);
        // Done before the return below, so it happens with the AI on as well; one airlock a call.
        if (Ship.aAllBays.Find(door => door.AirlockRoom is not null && !door.Power.cParam.bSystemEnabled) is { } airlock)
            Click(PlaceIn(airlock));
        if (useAi)
            return;
        foreach ((cGuiCrewmen crewman, cGuiSystem bay) in Roster(boarders))
        {
            // With no free place left in the room he is passed over, and a later call may try
            // again.
            if (BoundFor(crewman) == bay || bay.GetFreeBtn(Ship, bTargeted: true) is null)
                continue;
            Click(crewman.BtnSystem?.btnBase);
            Click(PlaceIn(bay), MouseButton.Right);
        }
    }

    /// <summary>
    /// The order of the Assign calls is the order of importance, since whoever is chosen leaves the
    /// free list and cannot be taken by a later task.
    /// </summary>
    static List<(cGuiCrewmen, cGuiSystem)> Roster(List<cGuiCrewmen> boarders)
    {
        List<(cGuiCrewmen Crewman, cGuiSystem Bay)> roster = [];
        List<cGuiCrewmen> free = Ship.aCrewmens.FindAll(crewman =>
            crewman.TakesOrders && crewman.MyGuiShip == Ship && Ship.Carries(crewman) && crewman.CrewState != eCrewState.Tp);
        List<cGuiSystem> troubles = [.. Ship.aBays.Where(bay => HandsWanted(bay) > 0).OrderByDescending(Urgency)];

        if (Ship.GuiMedBaySystem is { IsWorking: true } medBay && medBay.Fire.GetCurrVal() == 0)
        {
            bool atEase = Ship.aGuiShipEnemy.Count == 0 && troubles.Count == 0;
            // In a fight a patient comes in below 0.35 and stays until 0.9, so he does not leave
            // half healed and come straight back. At ease, everyone below 0.9 may come.
            Assign(medBay, medBay.Places.Length, crewman =>
                IsFighter(crewman) && Health(crewman) < (atEase || crewman.CurrBtnNode?.Bay == medBay ? Healed : Wounded));
        }
        // One helper for each trouble first, then the rest: with three men and two troubles that
        // want two each, both get one, and the third goes to the more urgent.
        troubles.ForEach(bay => Assign(bay, 1, crewman => CanHelp(crewman, bay)));
        troubles.ForEach(bay => Assign(bay, HandsWanted(bay), crewman => CanHelp(crewman, bay)));
        if (Ship.GuiTransporterSystem is { } transporter)
            Assign(transporter, boarders.Count, boarders.Contains);
        foreach (cGuiSystem post in Posts.Select(Ship.GetSystemByEnum).OfType<cGuiSystem>().Where(IsSafe))
            Assign(post, 1, _ => true);
        // Whoever is left over moves only out of a doorway or an unsafe room; those in another
        // safe room stay put without an entry.
        foreach (cGuiSystem refuge in Ship.aBays.Where(IsSafe))
            Assign(refuge, 1, crewman => BoundFor(crewman) is { } bay && (bay == refuge || bay.IsDoor || !IsSafe(bay)));
        return roster;

        // Those who are there or on their way keep the task, so that nobody is sent to and fro.
        void Assign(cGuiSystem bay, int hands, Func<cGuiCrewmen, bool> suits)
        {
            // Hands already on the roster for this room are taken off. The result may fall to zero
            // or below, and then Take chooses nobody.
            int wanted = Math.Min(hands, bay.Places.Length) - roster.Count(entry => entry.Bay == bay);
            // False sorts before true: first those bound for this room, then those not bound for
            // another trouble, then the nearest.
            List<cGuiCrewmen> chosen =
            [
                .. free.Where(suits)
                    .OrderBy(crewman => BoundFor(crewman) != bay)
                    .ThenBy(crewman => BoundFor(crewman) is { } task && HandsWanted(task) > 0)
                    .ThenBy(crewman => Vector2.Distance(crewman.Owner.Position, bay.Owner.Position))
                    .Take(wanted),
            ];
            free.RemoveAll(chosen.Contains);
            roster.AddRange(chosen.Select(crewman => (crewman, bay)));
        }
    }

    static bool IsSafe(cGuiSystem bay) => bay.Oxygen.GetCoef() > ThinAir && bay.Fire.GetCurrVal() == 0 && Intruders(bay) == 0;

    /// <summary>The badly hurt keep out of danger, unless there is no med bay to wait for.</summary>
    static bool CanHelp(cGuiCrewmen crewman, cGuiSystem bay) =>
        (IsFighter(crewman) || Intruders(bay) == 0)
        && (IsSafe(bay) || Health(crewman) > Wounded / 2 || Ship.GuiMedBaySystem is not { IsWorking: true });

    /// <summary>Picks a party, sends it over once it stands on the pads, and fetches it back when it is hurt.</summary>
    void Board(cGuiShip enemy, Duel duel, bool recall)
    {
        if (Ship.GuiTransporterSystem is not { } transporter)
            return;
        List<cGuiCrewmen> away = Ship.aCrewmens.FindAll(crewman => crewman.CurrBtnNode is not null && !Ship.Carries(crewman));
        if (away.Count > 0)
        {
            // While anyone is away no new party gathers, and the rest are free for other tasks.
            duel.Boarders = [];
            if ((recall || away.Exists(crewman => Health(crewman) < 0.5f)) && IsReady(transporter))
                Click(transporter.BtnSystem!.btnAction);
            return;
        }

        List<cGuiCrewmen> party =
        [
            .. Ship.aCrewmens.Where(crewman => IsFighter(crewman) && Health(crewman) >= Healed && crewman.MyGuiShip == Ship)
                .OrderByDescending(crewman => crewman.cCrewString.StartMaxHp * crewman.cCrewmen.CurrAttack)
                .Take(Math.Min(transporter.Places.Length, Ship.aCrewmens.Count - CrewKeptAboard)),
        ];
        // An empty party sends its members back to ordinary tasks. Three are enough against six
        // enemies, but not against seven.
        duel.Boarders = recall || duel.UsesAi || party.Count < 2 || 2 * party.Count < enemy.aCrewmens.Count ? [] : party;
        bool gathered = duel.Boarders.Count > 0 && party.TrueForAll(crewman => crewman.CurrBtnNode?.Bay == transporter);
        // The tuple compares the weapons room first and Need only after it, so weapons win
        // wherever they have more than one place.
        cGuiSystem? landing = enemy.aBays.Where(bay => bay.Places.Length > 1)
            .MaxBy(bay => (bay.Kind == eSystemsType.Weapons, Need(bay)));
        if (gathered && IsReady(transporter) && landing is not null && enemy.Hull.GetCurrVal() > 0 && !enemy.IsInMasking(Ship))
            Order(landing, eActionsType.Transporter);
    }
}
