using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// Guns, power switches, system skills, and knowing when to run.
public sealed partial class Player
{
    const int ShieldLayer = 20;
    const int CriticalHull = 7;
    const float StalemateSeconds = 90;
    const float SecondsToLoad = 20;

    /// <summary>In tenths of a second: shots that are this close together count as one volley.</summary>
    const int VolleySpread = 20;

    /// <summary>From the most needed to the least; the others come after these.</summary>
    static readonly eSystemsType[] Needs =
    [
        eSystemsType.Shields, eSystemsType.Weapons, eSystemsType.Engines, eSystemsType.Ventilation, eSystemsType.Droids,
        eSystemsType.Bridge, eSystemsType.MedBay, eSystemsType.Transporter,
    ];

    /// <summary>What he keeps in mind during one fight.</summary>
    sealed class Duel(double start, bool usesAi)
    {
        public readonly double Start = start;
        public readonly bool UsesAi = usesAi;
        public double LastGain = start;
        public int EnemyStrength;
        public List<cGuiCrewmen> Boarders = [];
    }

    static int Need(cGuiSystem bay) => Array.IndexOf(Needs, bay.Kind) is >= 0 and var rank ? Needs.Length - rank : 0;

    void Fight()
    {
        (visit.PeaceSince, visit.Refitted) = (null, false);
        Duel duel = visit.Duel ??= new Duel(Now, usesAi: !CanBoard && dice.OneIn(5));
        cGuiShip enemy = Ship.aGuiShipEnemy.MinBy(ship => (ship.Hull.GetCurrVal() <= 0, ship.Hull.GetCurrVal()))!;
        int strength = Ship.aGuiShipEnemy.Sum(ship => ship.Hull.GetCurrVal() + ship.aCrewmens.Count);
        if (strength != duel.EnemyStrength)
            (duel.EnemyStrength, duel.LastGain) = (strength, Now);

        bool flees = IsHopeless(duel);
        RestorePower();
        Aim(enemy, duel);
        KeepVolleysTogether(enemy);
        UseSkills();
        Board(enemy, duel, recall: flees);
        CommandCrew(duel.UsesAi && !flees, duel.Boarders);
        if (flees && Ship.aCrewmens.All(Ship.Carries))
            OpenMap();
    }

    bool IsHopeless(Duel duel)
    {
        int hull = Ship.Hull.GetCurrVal();
        bool stalemate = Now - duel.LastGain > (GV.ShipCtl.BossShip is null ? 1 : 2) * StalemateSeconds;
        bool losing = hull <= CriticalHull && Fuel > 1 && Ship.aGuiShipEnemy.Sum(ship => ship.Hull.GetCurrVal()) > hull / 2;
        return stalemate || (losing && GV.ShipCtl.BossShip is null);
    }

    static List<cGuiDroid> LiveTurrets => Ship.aDroidsFixed.FindAll(turret => turret.IsArmedTurret && turret.Power.IsFull);

    static int Layers(cGuiShip ship) => (ship.GuiShieldsSystem?.Power.GetMaxVal() ?? 0) / ShieldLayer;

    /// <summary>A turret keeps firing at its mark, so only the first volley can be held until every gun is loaded.</summary>
    void Aim(cGuiShip enemy, Duel duel)
    {
        List<cGuiDroid> turrets = LiveTurrets;
        bool holdsFire = Now - duel.Start < SecondsToLoad
            && turrets.All(turret => turret.TargetGuiBtn is null) && !turrets.All(turret => turret.Reload.IsFull);
        if (enemy.Hull.GetCurrVal() <= 0 || holdsFire || ChooseMark(enemy) is not { } mark)
            return;
        if (turrets.Exists(turret => turret.TargetGuiBtn?.GuiSystem != mark || (turret.Reload.IsFull && !turret.ShootStarting)))
            Order(mark, eActionsType.AimWeapons);
    }

    /// <summary>Shields while they hold, then weapons; never a room with his own people in it.</summary>
    static cGuiSystem? ChooseMark(cGuiShip enemy) => enemy.aBays
        .Where(bay => !Ship.aCrewmens.Exists(crewman => crewman.CurrBtnNode?.Bay == bay))
        .MaxBy(bay => bay.Kind switch
        {
            eSystemsType.Shields when Layers(enemy) > 0 => 5,
            eSystemsType.Weapons when bay.Power.GetMaxVal() >= cParamCtl.Tenths => 4,
            eSystemsType.Droids when bay.Power.GetMaxVal() >= cParamCtl.Tenths => 3,
            eSystemsType.Shields => 2,
            _ => bay.Kind.IsPowered() ? 1 : 0,
        });

    /// <summary>Against shields that no gun pierces alone, a quick gun is switched off and on to load with the slowest.</summary>
    void KeepVolleysTogether(cGuiShip enemy)
    {
        List<cGuiDroid> guns = LiveTurrets.FindAll(turret => turret.cBulletString.ShieldDMG > 0 && turret.TargetGuiBtn is not null);
        if (guns.Count < 2 || Layers(enemy) < guns.Max(gun => Appraisal.Shots(gun.cWeaponString)))
            return;
        int untilVolley = guns.MaxBy(gun => gun.Reload.GetMaxVal())!.Reload.GetNotEnoughVal();
        foreach (cGuiDroid gun in guns)
        {
            bool early = gun.Reload.GetNotEnoughVal() < untilVolley - VolleySpread;
            if (early && untilVolley - gun.Reload.GetMaxVal() is > 0 and <= VolleySpread && !gun.ShootStarting)
            {
                Click(gun.BtnSystem?.btnBase);
                Click(gun.BtnSystem?.btnBase);
            }
        }
    }

    /// <summary>Switches on what is off. A nebula that holds off something vital is given a lesser system in exchange.</summary>
    void RestorePower()
    {
        List<cGuiSystem> systems = [.. Ship.Systems().Where(bay => bay.BtnSystem is not null).OrderByDescending(Need)];
        if (systems.Find(bay => !bay.Power.cParam.IsRunning) is { } off)
        {
            if (Ship.EventSystemContsrain < Ship.CountDisabled() - 1 || Ship.EventSystemContsrain == 0)
                Click(off.BtnSystem!.btnBase);
            else if (systems.FindLast(bay => bay.Power.cParam.IsRunning) is { } spare && Need(spare) < Need(off))
                Click(spare.BtnSystem!.btnBase);
        }
        cGuiDroid? idle = Ship.aDroidsFixed.Concat(Ship.aDroids).FirstOrDefault(gun =>
            gun is { IsSwitchedOn: false, BtnSystem: not null } && gun.Hp.GetCoefInit() > 0 && HasAmmunition(gun.cWeaponString));
        if (idle is not null)
            Click(idle.BtnSystem!.btnBase);
    }

    static bool HasAmmunition(WeaponString weapon) =>
        Ship.Stock(eParamType.Rockets) >= weapon.MissilePerShotCNT
        && Ship.Stock(eParamType.Substance) >= weapon.SubstancePerShotCNT;

    void UseSkills()
    {
        if (Ship.Systems().FirstOrDefault(bay => IsReady(bay) && IsCalledFor(bay.cSystemStr.SystemsActionType)) is { } system)
            Click(system.BtnSystem!.btnAction);
    }

    static bool IsReady(cGuiSystem bay) => bay.BtnSystem is { btnAction.Owner.ActiveSelf: true };

    static bool IsCalledFor(eSystemsActionType skill) => skill switch
    {
        eSystemsActionType.Jamm or eSystemsActionType.Dominator => true,
        eSystemsActionType.Mask => Ship.aAimBullets.Count > 0,
        eSystemsActionType.HealAll => Ship.aCrewmens.Exists(crewman => Ship.Carries(crewman) && Health(crewman) < 0.5f),
        eSystemsActionType.StressHealAll => Ship.aCrewmens.Exists(crewman => crewman.aParamCtl[eParamType.Stress].GetCoef() > 0.5f),
        eSystemsActionType.BlowCO2 => IsWorthChokingFor,
        _ => false,
    };

    /// <summary>Venting puts out fires and hurts boarders more than the crew; against boarders, droids have nothing else.</summary>
    static bool IsWorthChokingFor => Ship.aCrewmens.Exists(IsFighter)
        ? Ship.aBays.Count(bay => bay.Fire.GetCurrVal() > 0 || Intruders(bay) > 0) > 1
            && Ship.aCrewmens.TrueForAll(crewman => Health(crewman) > Wounded)
        : Ship.aBays.Exists(bay => Intruders(bay) > 0);
}
