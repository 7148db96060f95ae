namespace Gatewake.Game;

// A mobile droid's way around its ellipse, one degree at a time.
public sealed partial class cGuiDroid
{
    const float MaxR = 5, MinR = 4;
    const float Nearness = 0.1f;

    /// <summary>Points of move speed that make one world unit a second.</summary>
    const float SpeedDivisor = 6;

    /// <summary>The enemy that an attacker droid circles.</summary>
    public cGuiShip? AttakerTargetGuiShip;
    public bool bOnOrbit;

    // The droid stays a child of its own ship wherever it flies, so that it does not vanish with the ship that it circles.
    SceneObject orbitCentre = null!;
    Vector2 NextPoint;
    int iAngle, iAngleStep, flyFrame;
    float currSpdTime;

    /// <summary>Chooses what to circle: in battle an attacker takes an enemy, and all others stay with their own ship.</summary>
    public void CheckEnemyOrbit(bool bToBattle)
    {
        List<cGuiShip> enemies = Ship.aGuiShipEnemy;
        bool attacks = bToBattle && cDroidString.DroidType == eDroidType.Attaker && enemies.Count > 0;
        AttakerTargetGuiShip = attacks ? Rng.Pick(enemies) : null;
        orbitCentre = AttakerTargetGuiShip?.DroidsParentBattle ?? (bOnOrbit ? Ship.DroidsParentBattle : Ship.DroidsParent);
        NextPoint = GetNextPoin();
        if (!destroyed)
            cDroid.DroidState = eDroidState.FlyToOrbit;
    }

    protected override void OnFixedStep()
    {
        if (!Battle.IsRunning || destroyed)
            return;
        if (!isTurret)
            Fly();
        RetryVolley();
    }

    void Launch()
    {
        (bOnOrbit, AttakerTargetGuiShip, orbitCentre) = (false, null, Ship.DroidsParent);
        iAngleStep = Rng.Chance(50) ? 1 : -1;
        iAngle = Rng.Range(0, 360);
        Owner.Position = NextPoint = OrbitPoint();
        Switch(on: true, bInit: true);
    }

    void Fly()
    {
        if (StepTimer.Tick(ref currSpdTime, (float)cDroidString.AnimSpd / cParamCtl.Tenths))
            ShowNextFrame();
        if (cDroid.DroidState == eDroidState.Off)
            return;
        if (AttakerTargetGuiShip != null && !Ship.aGuiShipEnemy.Contains(AttakerTargetGuiShip))
            CheckEnemyOrbit(GV.ShipCtl.bIsBattle);
        if (cDroid.DroidState == eDroidState.On)
            (cDroid.DroidState, NextPoint) = (eDroidState.FlyToOrbit, GetNextPoin());

        DroidImg.Owner.Face(NextPoint);
        // It holds still to fire. Outside a battle the flag only means that its weapon is loaded.
        if (!ShootStarting || !GV.ShipCtl.bIsBattle)
            Owner.MoveTowards(NextPoint, Clock.FixedStep * cDroidString.MoveSpd / SpeedDivisor);
        if (IsAt(NextPoint))
            (bOnOrbit, cDroid.DroidState, AlphaCanvasAll.Alpha) = (true, eDroidState.On, 1);
    }

    Vector2 GetNextPoin()
    {
        if (IsAt(OrbitPoint()))
            iAngle += iAngleStep;
        return OrbitPoint();
    }

    Vector2 OrbitPoint()
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(iAngle));
        return orbitCentre.Position + new Vector2(MaxR * cos, MinR * sin);
    }

    bool IsAt(Vector2 point) => Vector2.Distance(Owner.Position, point) < Nearness;

    void ShowNextFrame()
    {
        if (cDroid.DroidState == eDroidState.Off)
        {
            DroidImg.Sprite = offSprite ?? DroidImg.Sprite;
        }
        else if (cFlyAnim != null)
        {
            flyFrame = (flyFrame + 1) % cFlyAnim.aSpr.Count;
            DroidImg.Sprite = cFlyAnim.aSpr[flyFrame];
        }
    }
}
