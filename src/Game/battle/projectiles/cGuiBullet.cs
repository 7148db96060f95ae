namespace Gatewake.Game;

/// <summary>
/// A pooled projectile; this file launches and flies it. It copies what it needs of its shooter at launch, because the shooter
/// and the target may both be gone before it lands.
/// </summary>
public sealed partial class cGuiBullet : Component
{
    /// <summary>World units a second for each point of move speed.</summary>
    const float PaceFactor = 0.25f;
    const float MissOvershoot = 10;
    const float CircleDegreesPerStep = 0.2f;

    // Bound by the template.
    /// <summary>Holds the flight picture and points along the way.</summary>
    public SceneObject BulletTr = null!;
    public Image cBulletImg = null!, cExplImg = null!, cAOEImg = null!;
    public cDestroyAfter DestroyAfter = null!;
    public AlphaGroup cAlpha = null!;

    /// <summary>Launch, explosion and miss sounds, in the first to the third list.</summary>
    public cAudioCtl AudioCtl = null!;

    public cGuiDroid GuiDroid = null!;

    /// <summary>The shot's own copy of the bullet row, which its hits use up.</summary>
    public BulletString cBulletString = null!;

    readonly HashSet<Collider> DamagedOBJ = [];
    WeaponString weapon = null!;
    cGuiShip shooterShip = null!, targetShip = null!;
    Ship_c shooterRecord = null!;
    cGuiBtn aimedPlace = null!;
    AnimString? cFlyAnim, cExplAnim, cAOEAnim;
    Vector2 Target, StartPoint, MissTarget;
    bool bShoot, bBulletDeath, missed, isMeteor;
    float currSpdTime, currLifeTime;
    int flyFrame;

    /// <summary>The place that it still may hit: none after a miss, or once that place is gone.</summary>
    public cGuiBtn? TargetGuiBtn => missed ? null : aimedPlace.OrNull();

    bool IsRay => weapon.WeaponType == eWeaponType.Ray;

    public void Init(cGuiDroid shooter, BulletString shot)
    {
        StopRoutines();
        if (weapon != shooter.cWeaponString)
            FillSounds(shooter.cWeaponString);
        (GuiDroid, cBulletString, weapon) = (shooter, shot, shooter.cWeaponString);
        (shooterShip, shooterRecord) = (shooter.Ship, shooter.Ship.currShip_c);
        isMeteor = shooterShip.MyShipString.RaceType == eRaceType.Bg;
        (bShoot, bBulletDeath, missed, currLifeTime, currSpdTime, flyFrame) = (false, false, false, 0, 0, 0);
        DamagedOBJ.Clear();
        InitPictures(shooter.cDroid);
        AudioCtl.Play(eAudioType.First);
    }

    public void Shoot(cGuiBtn place)
    {
        if (bShoot)
            return;
        (aimedPlace, targetShip) = (place, place.GuiSystem.GuiShip);
        (StartPoint, Target) = (Owner.Position, place.Owner.Position);
        MissTarget = MissOvershoot * (Target - StartPoint);
        BulletTr.Face(Target);
        cAlpha.Alpha = weapon.WeaponType == eWeaponType.Tp ? 0 : 1;
        GV.AddStats(eCondType.BulletCnt, 1);
        bShoot = true;
    }

    protected override void OnFixedStep()
    {
        if (!bShoot || bBulletDeath)
            return;
        if (cFlyAnim != null && StepTimer.Tick(ref currSpdTime, (float)cBulletString.AnimSpd / cParamCtl.Tenths))
        {
            flyFrame = (flyFrame + 1) % cFlyAnim.aSpr.Count;
            cBulletImg.Sprite = cFlyAnim.aSpr[flyFrame];
        }
        if (Battle.IsPaused)
            return;

        if (cBulletString.BulletHP > 0)
            Fly();
        if (currLifeTime >= cBulletString.DestroyAfter)
            Fizzle();
        currLifeTime += Clock.FixedStep;
    }

    // However it goes back to its pool, nobody is left holding it.
    protected override void OnDisable()
    {
        if (!bShoot)
            return;
        bShoot = false;
        GuiDroid.aGuiBullet.Remove(this);
        targetShip.aAimBullets.Remove(this);
    }

    void Fly()
    {
        Target = TargetGuiBtn?.Owner.Position ?? MissTarget;
        Owner.MoveTowards(Target, Clock.FixedStep * cBulletString.MoveSpd * PaceFactor);
        if (IsRay)
            StretchRay();
        else if (cBulletString.BulletTrajectoryType == eBulletTrajectoryType.Circle)
            BulletTr.LocalRotation += CircleDegreesPerStep;
        else
            BulletTr.Face(Target);
    }

    /// <summary>A ray's picture reaches from its head back to the muzzle.</summary>
    void StretchRay()
    {
        BulletTr.Face(2 * Owner.Position - StartPoint);
        cBulletImg.Owner.Height = Owner.ToLocal(StartPoint).Length();
    }

    void InitPictures(Droid_c colors)
    {
        cFlyAnim = cGuiExpl.FindAnimation(cBulletString.AnimFlyImg);
        cExplAnim = cGuiExpl.FindAnimation(cBulletString.AnimExplImg);
        cAOEAnim = cGuiExpl.FindAnimation(weapon.AnimAOEImg);
        cExplImg.Sprite = cAOEImg.Sprite = Sprite.Clear;

        // A ray is an upright strip, laid along the way with its top at the head.
        SceneObject picture = cBulletImg.Owner;
        cBulletImg.Sprite = cFlyAnim?.aSpr[0] ?? Sprite.Clear;
        picture.Size = IsRay ? new(cBulletImg.Sprite.Size.X, 0) : cBulletImg.Sprite.Size;
        (picture.Pivot, picture.LocalRotation) = IsRay ? (Align.Top, -90) : (Align.Center, 0);
        picture.Require<HSVRange>().SetPercent(
            colors.BulletColorMin, colors.BulletColorMax, colors.BulletColorHue, colors.BulletColorSat, colors.BulletColorBri);
    }

    void FillSounds(WeaponString row)
    {
        GV.ModCtl.FillArrAudio(row.SoundFireID, out AudioCtl.aFirst);
        GV.ModCtl.FillArrAudio(row.SoundExplID, out AudioCtl.aSecond);
        GV.ModCtl.FillArrAudio(row.SoundMissID, out AudioCtl.aThird);
    }
}
