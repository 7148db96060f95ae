/*
 * Picks a crewman's job from the state of the bay he stands in and does it in timed strokes.
 * CheckState stores the answer of ChooseWork in CrewState; OnFixedStep then has Act do that job
 * until a stroke finds nothing left and asks for a new choice. The walking, teleporting and skill
 * code shares CrewState, the route and the targets, and calls CheckState or Rethink when he
 * arrives or changes sides.
 */
namespace Gatewake.Game;

// Choosing work by priority, and doing it step by step.
public sealed partial class cGuiCrewmen
{
    const int IdleRethinkPercent = 30;
    const float TutorialRepairShare = 0.7f;

    /// <summary>
    /// ChooseFoe fills at most one of this and currEnemySystem, and Strike tries this one first.
    /// ShakeOffAttackers clears it in those who aim at a man when he dies or leaves the bay.
    /// </summary>
    public cGuiCrewmen? currEnemy;

    /// <summary>The enemy bay or locked door that he is attacking.</summary>
    public cGuiSystem? currEnemySystem;

    StepTimer currEffectTime = new(0.2f, 0.3f), currOxyTime = new(0.95f, 1.05f), currLifeTime = new(1.95f, 3.05f);
    StepTimer currRepairTime = new(0.95f, 1.05f), currFireFightTime = new(0.95f, 1.05f), currAttackTime = new(0.95f, 1.05f);

    /// <summary>Chooses his work anew, unless he is walking, fighting, teleporting or regrowing.</summary>
    public void CheckState()
    {
        if (CrewState is eCrewState.Move or eCrewState.Attack or eCrewState.Tp or eCrewState.CloneOut)
            return;
        // Only an enemy takes him off the door that he was ordered through.
        if (CrewState == eCrewState.AttackDoor && FindEnemyInBay() == null)
            return;

        eCrewState before = CrewState;
        // Read before ForgetRoute clears node. StopMoving has already set Idle when a walk ends,
        // so Idle to Idle would look like no change and he would not settle on his new place.
        bool brokeOffWalk = node != null;
        ForgetRoute();
        CrewState = ChooseWork();
        if ((CrewState != before || brokeOffWalk) && CurrBtnNode is { } here)
            SettleOn(here);
    }

    protected override void OnFixedStep()
    {
        if (!Battle.IsRunning || !TakesOrders)
            return;

        if (currEffectTime.Tick())
            SetNextEffectAnim();
        if (Bay is { } bay)
        {
            if (currOxyTime.Tick())
                SufferHazards(bay);
            // Asked again, because the hazards may just have changed the answer. A frozen bay
            // stops his work and the two checks below, but not the hazards.
            if (!TakesOrders || bay.Freeze.GetCurrVal() > 0)
                return;
            Act(bay);
        }
        // Tick comes first so that the timer is not held up by other states; a beat that falls
        // outside Work and Move counts for nothing.
        if (currLifeTime.Tick() && CrewState is eCrewState.Work or eCrewState.Move)
            IncCrewProgress(CrewState);
        if (Animate() && CrewState == eCrewState.Idle && Rng.Chance(IdleRethinkPercent))
            CheckState();
    }

    /// <summary>Drops whatever he is doing and chooses again.</summary>
    void Rethink()
    {
        if (CrewState is eCrewState.Tp or eCrewState.CloneOut)
            return;
        // CheckState will not interrupt a walk or a fight, so the state is reset first.
        // Teleporting and regrowing are left alone because their routines set the state themselves
        // when they end.
        CrewState = eCrewState.Idle;
        CheckState();
    }

    static void RethinkAll(cGuiSystem bay)
    {
        foreach (cGuiBtn place in bay.Places)
        {
            place.BtnNode.CurrentGuiEneman?.Rethink();
            place.BtnNode.CurrentGuiCrewman?.Rethink();
        }
    }

    eCrewState ChooseWork()
    {
        if (CurrBtnNode is not { Bay: var bay } here)
            return eCrewState.Idle;
        // The order of the tests is the priority: foe, fire, breach, damage, console. Fire is
        // fought on any ship, but breaches and damage are mended only aboard his own.
        if (ChooseFoe(bay))
            return eCrewState.Attack;
        if (bay.Fire.GetCurrVal() > 0)
            return eCrewState.FireFight;

        bool aboardOwnShip = bay.GuiShip == MyGuiShip;
        if (aboardOwnShip && bay.Breach.GetCurrVal() > 0)
            return eCrewState.RepairBreach;
        // Damage shows as a maximum of Power that differs from InitMaxVal, which is why
        // RepairSystem raises the maximum and not the current value.
        if (aboardOwnShip && bay.Power.GetMaxVal() != bay.Power.cParam.InitMaxVal)
            return eCrewState.Repair;

        bool hasConsole = bay.cSystem.bInstalled && bay.cSystem.SystemType != eSystemsType.EmptyBay && here.GuiBtn == bay.Places[0];
        return hasConsole && GV.MultiCtl.isOneTeam(MyGuiShip, bay.GuiShip) ? eCrewState.Work : eCrewState.Idle;
    }

    bool ChooseFoe(cGuiSystem bay)
    {
        if (IsDroid)
            return false;
        currEnemy = FindEnemyInBay();
        bool canSabotage = bay.GuiShip.currShip_c.ShipTeam != Team && bay.cSystem.bInstalled && bay.Power.GetMaxVal() > 0;
        currEnemySystem = currEnemy == null && canSabotage ? bay : null;
        return currEnemy != null || currEnemySystem != null;
    }

    /// <summary>The enemy on his own place comes first.</summary>
    cGuiCrewmen? FindEnemyInBay()
    {
        if (IsDroid || CurrBtnNode is not { } here)
            return null;
        if (here.GetCurrentEnemy(MyGuiShip) is { } opposite && CanFight(opposite))
            return opposite;
        foreach (cGuiBtn place in here.Bay.Places)
        {
            if (place.BtnNode.GetCurrentEnemy(MyGuiShip) is { } enemy && CanFight(enemy))
                return enemy;
        }
        return null;
    }

    /// <summary>
    /// A slot can still name a man who has walked off, since Leave keeps it for whoever reserved
    /// the place, and mind control changes a man's side while he keeps his slot. Hence the tests of
    /// bay and team.
    /// </summary>
    bool CanFight(cGuiCrewmen other) =>
        other.IsAlive() && !other.cCrewmen.bKilled && !other.IsDroid && other.Team != Team && other.Bay == Bay;

    /// <summary>He stays here: the manning icons follow, and this is the only place that he keeps reserved.</summary>
    void SettleOn(cGuiBtnNode here)
    {
        here.Bay.CheckSystemsMan(null, false);
        foreach (cGuiSystem bay in here.Ship.aAllBays)
        {
            foreach (cGuiBtn place in bay.Places)
                place.BtnNode.ReleaseReservation(this);
        }
        // Must follow the loop, which would drop this reservation too. If another man holds the
        // slot, he ends with none.
        if (here.Occupant(OnPlayerSide) == this)
            here.Reserve(OnPlayerSide, this);
    }

    void Act(cGuiSystem bay)
    {
        switch (CrewState)
        {
            case eCrewState.Move:
                FollowRoute();
                break;
            case eCrewState.Repair or eCrewState.RepairBreach when currRepairTime.Tick():
                Repair(bay);
                break;
            case eCrewState.FireFight when currFireFightTime.Tick():
                WorkOff(bay, bay.Fire, cCrewmen.CurrFireFight, eCrewState.FireFight);
                break;
            case eCrewState.Attack or eCrewState.AttackDoor when currAttackTime.Tick():
                Strike();
                break;
        }
    }

    void Repair(cGuiSystem bay)
    {
        if (GV.MultiCtl.isPlayerShip(MyGuiShip))
            AudioCtl.Play(eAudioType.First);

        // Breach work is credited as Repair, because CalcCrewProgress pays no points for
        // RepairBreach.
        if (CrewState == eCrewState.RepairBreach)
            WorkOff(bay, bay.Breach, cCrewmen.CurrRepair, eCrewState.Repair);
        else if (bay.Power.GetCoefInit() < 1)
            RepairSystem(bay);
        else
            CheckState();
    }

    void RepairSystem(cGuiSystem bay)
    {
        FaceSystem(bay);
        bay.Power.AddMaxVal(cCrewmen.CurrRepair, 1, false, false, false);
        IncCrewProgress(eCrewState.Repair);
        if (bay.cSystem.SystemType == eSystemsType.MedBay && bay.Power.GetCoefInit() >= TutorialRepairShare)
            GV.TutorialCtl.CheckNextStep("026");
    }

    /// <summary>One stroke against a fire or a breach, or the next task when none is left.</summary>
    void WorkOff(cGuiSystem bay, cParamCtl trouble, int amount, eCrewState training)
    {
        if (trouble.GetCurrVal() <= 0)
        {
            CheckState();
            return;
        }
        FaceSystem(bay);
        // ChangeVal takes a positive amount off the bar, so the fire or breach shrinks.
        trouble.ChangeVal(amount);
        IncCrewProgress(training);
    }

    void Strike()
    {
        AudioCtl.Play(eAudioType.Third);
        if (currEnemy is { } enemy && CanFight(enemy))
        {
            trBody.Face(enemy.Owner.Position);
            enemy.TakeDmg(cCrewmen.CurrAttack, 1, eDamageType.Crewman);
            IncCrewProgress(eCrewState.Attack);
        }
        else if (currEnemySystem.IsAlive())
        {
            Sabotage(currEnemySystem);
        }
        else if (CrewState == eCrewState.AttackDoor)
        {
            // Sabotage forgot the door once its power was gone. The route was kept and node still
            // points at the door, so the next step walks on through it.
            CrewState = eCrewState.Move;
        }
        else
        {
            // CheckState would return at once in the Attack state.
            Rethink();
        }
    }

    void Sabotage(cGuiSystem target)
    {
        FaceSystem(target);
        target.TakeDmgFromMan(cCrewmen.CurrAttack);
        IncCrewProgress(target.IsDoor ? eCrewState.AttackDoor : eCrewState.Attack);
        if (target.Power.GetMaxVal() <= 0)
            currEnemySystem = null;
    }

    void FaceSystem(cGuiSystem bay) => trBody.Face(bay.goSystemVisible.Position);
}
