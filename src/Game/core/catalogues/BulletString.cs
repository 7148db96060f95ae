namespace Gatewake.Game;

/// <summary>A row of the "Bullets" table. Each shot works on its own copy, which its hits use up.</summary>
public sealed class BulletString : ColoredRow
{
    public string BulletID, AUG1;
    public eBulletType BulletType;
    public eDamageType BulletDmgType;
    public eBulletTrajectoryType BulletTrajectoryType;
    public float MoveSpd, BulletTrajectoryAmplitude;
    /// <summary>Percent.</summary>
    public int BreachChance, DMGChance;
    public int EmptyBayDMG, HullDMG, SystemDMG, CrewDMG, CrewStress;
    /// <summary>Tenths of an energy bar.</summary>
    public int ShieldDMG;
    /// <summary>The penetration budget of one shot.</summary>
    public int BulletHP;
    /// <summary>The budget lost per shield layer.</summary>
    public int BulletShieldDMG;
    public string BulletImg, AnimFlyImg, AnimFireImg, AnimExplImg, AnimReloadImg;
    public int AnimSpd;
    public string SoundFireID, SoundExplID, SoundReloadID, SoundMissID;
    /// <summary>Seconds.</summary>
    public float DestroyAfter, DestroyPause;

    // The state of one shot; empty in a catalogue row.
    public EnumArray<eAUGsType, AUGsString?> aAugs = new(Slots.Augs);
    public bool bHullDamaged, bIsShieldDmg, bIsShieldDmg2, bIsShieldContact;

    public BulletString(RowCells cells) : base(cells, "BULLET_COLOR")
    {
        BulletID = cells.Text("ID_BULLET");
        AUG1 = cells.Text("AUG_01");
        BulletType = cells.Enum<eBulletType>("ID_BULLET_TYPE");
        BulletDmgType = cells.Enum<eDamageType>("BULLET_DMG_TYPE");
        BulletTrajectoryType = cells.Enum<eBulletTrajectoryType>("BULLET_TRAJECTORY");
        MoveSpd = cells.Float("MOVE_SPD");
        BulletTrajectoryAmplitude = cells.Float("BULLET_TRAJECTORY_AMPLITUDE");
        BreachChance = cells.Int("BREACH_CHANCE");
        DMGChance = cells.Int("DMG_CHANCE");
        EmptyBayDMG = cells.Int("START_DMG", "EMPTY_BAY_DMG");
        HullDMG = cells.Int("HULL_DMG");
        SystemDMG = cells.Int("SYSTEM_DMG");
        CrewDMG = cells.Int("CREW_DMG");
        CrewStress = cells.Int("CREW_STRESS");
        ShieldDMG = cells.Int("SHIELD_DMG");
        BulletHP = cells.Int("BULLET_HP");
        BulletShieldDMG = cells.Int("BULLET_SHIELD_DMG");
        BulletImg = cells.Text("IMG_BULLET");
        AnimFlyImg = cells.Text("IMG_ANIM_FLY");
        AnimFireImg = cells.Text("IMG_ANIM_FIRE");
        AnimExplImg = cells.Text("IMG_ANIM_EXPL");
        AnimReloadImg = cells.Text("IMG_ANIM_RELOAD");
        AnimSpd = cells.Int("ANIM_SPD");
        SoundFireID = cells.Text("ID_SOUND_FIRE");
        SoundExplID = cells.Text("ID_SOUND_EXPL");
        SoundReloadID = cells.Text("ID_SOUND_RELOAD");
        SoundMissID = cells.Text("ID_SOUND_MISS");
        DestroyAfter = cells.Float("DESTROY_AFTER");
        DestroyPause = cells.Float("DESTROY_PAUSE");
        Key = KeyOf(BulletID);
    }

    /// <summary>A copy that shares <see cref="aAugs"/> with this row.</summary>
    public BulletString Clone() => (BulletString)MemberwiseClone();

    /// <summary>The state of one new shot, with copies of the augmentations of the droid that fires it.</summary>
    public BulletString CloneForShot(EnumArray<eAUGsType, AUGsString?> droidAugs)
    {
        BulletString shot = Clone();
        shot.aAugs = new(Slots.Augs);
        for (int i = 0; i < droidAugs.Length; i++)
            shot.aAugs[i] = droidAugs[i]?.Clone();
        return shot;
    }

    /// <summary>The kind of damage that crewmen take from this bullet.</summary>
    public eDamageType GetBulletDmgType() => BulletType switch
    {
        eBulletType.Missile => eDamageType.Missile,
        eBulletType.Ray => eDamageType.Ray,
        eBulletType.Junk => eDamageType.Junk,
        eBulletType.Blaster => eDamageType.Blaster,
        eBulletType.Ion => eDamageType.Ion,
        eBulletType.Beam => eDamageType.Beam,
        eBulletType.Coil => eDamageType.Coil,
        eBulletType.Burn => eDamageType.Burn,
        eBulletType.Wave => eDamageType.Wave,
        _ => eDamageType.none,
    };

    public string GetDesc() =>
        GV.LangCtl.Line("InvHullDMG", HullDMG)
        + GV.LangCtl.Line("InvShieldDMG", $"{ShieldDMG}/10 ")
        + GV.LangCtl.Line("InvSysDmg", SystemDMG)
        + GV.LangCtl.Line("InvCrewDMG", CrewDMG)
        + GV.LangCtl.Line("InvEmptyBayDMG", EmptyBayDMG);
}
