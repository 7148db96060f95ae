/*
 * Builds the action menu for one place by joining the entries of several small generators in a
 * fixed order: aiming, selecting, skill, doors or teleport, moving. Each generator checks its own
 * conditions and yields nothing when they fail, so At needs no checks of its own beyond choosing
 * between doors and teleport. The joined list is filled at once, so it reflects the battle as it
 * was at the call.
 */
namespace Gatewake.Game;

/// <summary>Works out what the player can do at one place of a bay: the entries of its action menu, in order.</summary>
public static class BayActions
{
    /// <summary>Four turrets and all of them at once, a crewman, a skill, doors and airlocks, a move.</summary>
    public const int MostEntries = 10;

    static cGuiShip MyShip => GV.MultiCtl.MyShip;

    public static IEnumerable<Action_c> At(cGuiBtn place)
    {
        cGuiSystem bay = place.GuiSystem;
        // Without a workshop the comparison with null is false, so the player's own bays then
        // offer the teleport instead of the doors.
        bool controlsDoors = bay.GuiShip == MyShip && MyShip.GuiWorkshopSystem?.Power.GetCoef() >= 1;
        IEnumerable<Action_c> passages = controlsDoors ? Doors(bay) : Teleport();
        return [.. Aiming(bay.GuiShip), .. Selecting(place), .. Skill(bay), .. passages, .. Moving(place)];
    }

    static Action_c Entry(eActionsType type, string guiSpriteId, cGuiCrewmen? crewman = null) =>
        new() { ActionsType = type, ActionSprite = GV.GuiCtl.GetGuiSprite(guiSpriteId), GuiCrewmen = crewman };

    static IEnumerable<Action_c> Aiming(cGuiShip ship)
    {
        // The turret test also keeps the closing entry for all weapons from appearing with no
        // turret to aim.
        if (!ship.currShip_c.bActive || GV.MultiCtl.isPlayerTeam(ship) || !MyShip.aDroidsFixed.Any(turret => turret.IsArmedTurret))
            yield break;

        // Numbered before filtering, so the index is the turret's slot: with only slots 0 and 2
        // armed, the entries are Droid1 and Droid1 + 2.
        foreach ((int index, cGuiDroid turret) in MyShip.aDroidsFixed.Index().Where(entry => entry.Item.IsArmedTurret))
        {
            yield return new Action_c
            {
                ActionsType = index < Ship_c.DroidSlots ? eActionsType.Droid1 + index : eActionsType.none,
                GuiDroid = turret,
                ActionSprite = turret.BtnSystem?.btnBase.imgButton.Sprite,
            };
        }
        yield return Entry(eActionsType.AimWeapons, "GUI_ACTION_AIM");
    }

    static IEnumerable<Action_c> Selecting(cGuiBtn place)
    {
        if (place.BtnNode.GetCurrentCrewman(MyShip) is { } crewman && crewman.MyGuiShip == MyShip)
            yield return new Action_c { ActionsType = eActionsType.Crewmen, GuiCrewmen = crewman, ActionSprite = crewman.IdleFace };
    }

    /// <summary>One skill at most, and only with an enemy in the bay.</summary>
    static IEnumerable<Action_c> Skill(cGuiSystem bay)
    {
        // The user is picked before readiness is checked: if the last crewman with an active skill
        // is not ready, no entry appears.
        cGuiCrewmen? user = bay.Places.Select(place => place.BtnNode.GetCurrentCrewman(MyShip))
            .LastOrDefault(crewman => crewman is { HasActiveSkill: true });
        if (user is { IsSkillReady: true } && bay.Places.Any(place => place.BtnNode.GetCurrentEnemy(MyShip) != null))
            yield return Entry(eActionsType.CrewSkill, "GUI_MAN_" + user.cCrewString.Skill.Name().ToUpperInvariant(), user);
    }

    /// <summary>The last door and the last airlock of the bay decide whether the entries open or close.</summary>
    static IEnumerable<Action_c> Doors(cGuiSystem bay)
    {
        // Doors are bays of their own, found through the node links that lead out of this bay's
        // places.
        List<cGuiSystem> doors =
        [
            .. bay.Places.SelectMany(place => place.BtnNode.nodeLinks).OfType<cGuiBtnNode>()
                .Select(node => node.Bay).Where(next => next.IsDoor),
        ];
        // With no inner door the pattern fails and the open entry is given; the airlock entry
        // needs an actual airlock.
        yield return doors.LastOrDefault(door => !door.IsAirlock) is { } inner && IsOpen(inner)
            ? Entry(eActionsType.DoorClose, "GUI_DOOR_CLOSE")
            : Entry(eActionsType.DoorOpen, "GUI_DOOR_OPEN");
        if (doors.LastOrDefault(door => door.IsAirlock) is { } airlock)
        {
            yield return IsOpen(airlock)
                ? Entry(eActionsType.AirlocksClose, "GUI_AIRLOCKS_CLOSE")
                : Entry(eActionsType.AirlocksOpen, "GUI_AIRLOCKS_OPEN");
        }
    }

    /// <summary>
    /// A door is shut only at full power, so a coefficient of 0.5 already counts as open.
    /// </summary>
    static bool IsOpen(cGuiSystem door) => door.Power.GetCoef() < 1;

    static IEnumerable<Action_c> Teleport()
    {
        if (MyShip.GuiTransporterSystem is not { } pad || pad.Power.GetCoef(pad.cSystem.currManEnergy) < 1)
            yield break;
        // Only the boss's first phase entry is read; with no boss or no phases the pattern fails
        // and teleporting is allowed.
        bool forbidden = GV.ShipCtl.BossShip is { aBossPhase: [{ iTransportCnt: < 1 }, ..] };
        if (!forbidden && pad.Places.Any(place => place.BtnNode.GetCurrentCrewman(MyShip) != null))
            yield return Entry(eActionsType.Transporter, "GUI_MAN_TPCREW");
    }

    static IEnumerable<Action_c> Moving(cGuiBtn place)
    {
        cGuiBtnNode node = place.BtnNode;
        bool isFree = node.GetTargetedTeam() == null && node.GetCurrentCrewman(MyShip) == null;
        // One selected crewman on this place's ship is enough, and finding one proves that index 0
        // exists. The entry carries the first selected, who may be a different one.
        if (isFree && MyShip.aSelectedCrewmens.Any(crewman => crewman.CurrBtnNode?.Ship == node.Ship))
            yield return Entry(eActionsType.CrewMove, "GUI_ACTION_MOVE", MyShip.aSelectedCrewmens[0]);
    }
}
