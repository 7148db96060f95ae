/*
 * Holds what one type of crewman starts with, read from a table row in the constructor, and builds
 * the texts and portrait that present it. The naming and describing methods take an optional
 * crewman: with null they speak for the bare type, otherwise they mix in that crewman's own name,
 * health, stress and earned points. GetDesc builds each stat line from the start value of the row
 * and the suffix that GetProcStr makes of the points. Nothing here writes to the row after the
 * constructor; progress lives in the crewman.
 */
namespace Gatewake.Game;

/// <summary>A row of the "Crewmens" table: one type of crewman.</summary>
public sealed class CrewString : ColoredRow
{
    public string CrewmenID, BloodColor;
    public eRaceType RaceType;
    /// <summary>The name table that names crewmen of this type.</summary>
    public string CrewmanNames;
    /// <summary>
    /// Base values of the type. Points that a crewman earns are kept apart in his Added fields and
    /// are shown beside these, not summed into them.
    /// </summary>
    public int StartMaxHp, StartMinStress, StartMoveSpd;
    public int StartAttack, StartRepair, StartEvasion, StartEnergyReload, StartWeaponing, StartFireFight;
    public int Buy, Sell;
    public eSkill Skill;
    public int SkillAmount, SkillCooldown, SkillDuration;
    public ePerk Perk;
    public int PerkAmount, PerkCooldown;
    public int HealHpInBay, HealStressInBay, HealPoisonInBay, HealOxygenInBay, EnergyUpInBay;
    public int NoOxygenDmg, FireDmg, IonDmg, FreezeDmg, PoisonDmg;
    public int JunksPerBattle, Replicant, MultiInBay;
    /// <summary>Tenths of a second between frames.</summary>
    public int AnimSpd;
    public string AnimIdleImg, AnimIdleFaceImg, AnimMoveImg, AnimMoveFaceImg, AnimAttackImg, AnimAttackFaceImg;
    public string AnimRepairImg, AnimRepairFaceImg, AnimWorkImg, AnimWorkFaceImg, AnimTpImg, AnimTpFaceImg;
    public string AnimSkillImg, AnimSkillFaceImg, AnimFirefightImg, AnimFirefightFaceImg, AnimPerkImg, AnimPerkFaceImg;
    /// <summary>
    /// The freeze, poison and dominator pictures have no face twin, unlike the other animations.
    /// </summary>
    public string AnimDeathImg, AnimDeathFaceImg, AnimFreezeImg, AnimPoisonImg, AnimDominatorImg;
    public string RepairSound, TpSound, AttackSound, DeathSound, MoveSound, WorkSound, SkillSound, PerkSound;
    public string LangName, LangText;
    /// <summary>No column sets it: everybody starts at 0.</summary>
    public int StartSkillReload;

    public CrewString(RowCells cells) : base(cells, "CREW_COLOR")
    {
        CrewmenID = cells.Text("CREWMEN_ID");
        BloodColor = cells.Text("BLOOD_COLOR");
        RaceType = cells.Enum<eRaceType>("ID_RACE");
        CrewmanNames = cells.Text("CREWMAN_NAMES");
        StartMaxHp = cells.Int("START_MAX_HP");
        // The column name comes from a shared constant in ContentLimits, so renaming the column
        // means changing it there.
        StartMinStress = cells.Int(ContentLimits.CrewStress);
        StartMoveSpd = cells.Int("START_MOVE_SPD");
        StartAttack = cells.Int("START_ATTACK");
        StartRepair = cells.Int("START_REPAIR");
        StartEvasion = cells.Int("START_EVASION");
        // The column speaks of shielding while the field speaks of energy reload; GetDesc shows
        // this value under the InvShielding label.
        StartEnergyReload = cells.Int("START_SHIELDING");
        StartWeaponing = cells.Int("START_WEAPONING");
        StartFireFight = cells.Int("START_FIREFIGHT");
        Buy = cells.Int("BUY");
        Sell = cells.Int("SELL");
        Skill = cells.Enum<eSkill>("SKILL");
        SkillAmount = cells.Int("SKILL_AMOUNT");
        SkillCooldown = cells.Int("SKILL_COOLDOWN");
        SkillDuration = cells.Int("SKILL_DURATION");
        Perk = cells.Enum<ePerk>("PERK");
        PerkAmount = cells.Int("PERK_AMOUNT");
        PerkCooldown = cells.Int("PERK_COOLDOWN");
        HealHpInBay = cells.Int("HEAL_HP_IN_BAY");
        HealStressInBay = cells.Int("HEAL_STRESS_IN_BAY");
        HealPoisonInBay = cells.Int("HEAL_POISON_IN_BAY");
        HealOxygenInBay = cells.Int("HEAL_OXYGEN_IN_BAY");
        EnergyUpInBay = cells.Int("ENERGY_UP_IN_BAY");
        NoOxygenDmg = cells.Int("NO_OXYGEN_DMG");
        FireDmg = cells.Int("FIRE_DMG");
        IonDmg = cells.Int("ION_DMG");
        FreezeDmg = cells.Int("FREEZE_DMG");
        PoisonDmg = cells.Int("POISON_DMG");
        JunksPerBattle = cells.Int("JUNKS_PER_BATTLE");
        Replicant = cells.Int("REPLICANT");
        MultiInBay = cells.Int("MULTIPLIFER_IN_BAY");
        AnimSpd = cells.Int("ANIM_SPD");
        AnimIdleImg = cells.Text("IMG_ANIM_IDLE");
        AnimIdleFaceImg = cells.Text("IMG_ANIM_IDLE_FACE");
        AnimMoveImg = cells.Text("IMG_ANIM_MOVE");
        AnimMoveFaceImg = cells.Text("IMG_ANIM_MOVE_FACE");
        AnimAttackImg = cells.Text("IMG_ANIM_ATTACK");
        AnimAttackFaceImg = cells.Text("IMG_ANIM_ATTACK_FACE");
        AnimRepairImg = cells.Text("IMG_ANIM_REPAIR");
        AnimRepairFaceImg = cells.Text("IMG_ANIM_REPAIR_FACE");
        AnimWorkImg = cells.Text("IMG_ANIM_WORK");
        AnimWorkFaceImg = cells.Text("IMG_ANIM_WORK_FACE");
        AnimTpImg = cells.Text("IMG_ANIM_TP");
        AnimTpFaceImg = cells.Text("IMG_ANIM_TP_FACE");
        AnimSkillImg = cells.Text("IMG_ANIM_SKILL");
        AnimSkillFaceImg = cells.Text("IMG_ANIM_SKILL_FACE");
        AnimFirefightImg = cells.Text("IMG_ANIM_FIREFIGHT");
        AnimFirefightFaceImg = cells.Text("IMG_ANIM_FIREFIGHT_FACE");
        AnimPerkImg = cells.Text("IMG_ANIM_PERK");
        AnimPerkFaceImg = cells.Text("IMG_ANIM_PERK_FACE");
        AnimDeathImg = cells.Text("IMG_ANIM_DEATH");
        AnimDeathFaceImg = cells.Text("IMG_ANIM_DEATH_FACE");
        AnimFreezeImg = cells.Text("IMG_ANIM_FREEZE");
        AnimPoisonImg = cells.Text("IMG_ANIM_POISON");
        AnimDominatorImg = cells.Text("IMG_ANIM_DOMINATOR");
        RepairSound = cells.Text("ID_SOUND_REPAIR");
        TpSound = cells.Text("ID_SOUND_TP");
        AttackSound = cells.Text("ID_SOUND_ATTACK");
        DeathSound = cells.Text("ID_SOUND_DEATH");
        MoveSound = cells.Text("ID_SOUND_MOVE");
        WorkSound = cells.Text("ID_SOUND_WORK");
        SkillSound = cells.Text("ID_SOUND_SKILL");
        PerkSound = cells.Text("ID_SOUND_PERK");
        (LangName, LangText) = cells.Language();
        // Needs CrewmenID, so it has to follow that assignment.
        Key = KeyOf(CrewmenID);
    }

    /// <summary>The crewman's own name or, without one, a fresh random name: empty when the row names no name table.</summary>
    public string GetName(Crewmen_c? crewman)
    {
        // A crewman whose name is null yields an empty string; a random name is drawn only when no
        // crewman is passed.
        if (crewman is not null)
            return crewman.CrewmenName ?? "";
        // Only an ArgumentException from choosing the name table is turned into a logged content
        // problem and an empty name. Other exceptions, and whatever the drawing below throws,
        // reach the caller.
        try
        {
            // The generator is shared through GV, so it is set to this row's name table before
            // each draw; without that the name could come from the table of another type.
            GV.NameGenCtl.Init(CrewmanNames);
        }
        catch (ArgumentException refusal)
        {
            ContentLog.Problem(Source, $"crewman left without a name: {refusal.Message}");
            return "";
        }
        return GV.NameGenCtl.GetNextRandomName();
    }

    /// <summary>The start stats, with the crewman's progress when there is one.</summary>
    public string GetDesc(Crewmen_c? crewman, bool full)
    {
        // Runs before the first Stat call, since Stat reads CrewProgressPerLvl of the same
        // crewman.
        crewman?.CheckProgressPerLvl(false);
        // The plus joins text and does not add numbers: a start of 3 with 4 points and 10 per
        // level gives "3 (4)", not 7. Without a crewman the start value stands alone, and
        // CrewProgressPerLvl is not touched.
        string Stat(string label, int start, int? points, eCrewState skill) =>
            GV.LangCtl.Line(label, start + (crewman is null ? "" : GetProcStr(points ?? 0, crewman.CrewProgressPerLvl[skill])));

        string text = Stat("InvShielding", StartEnergyReload, crewman?.AddedEnergyReload, eCrewState.EnergyReload)
            + Stat("InvWeaponing", StartWeaponing, crewman?.AddedWeaponing, eCrewState.Weaponing)
            + Stat("InvRepair", StartRepair, crewman?.AddedRepair, eCrewState.Repair)
            + Stat("InvAttack", StartAttack, crewman?.AddedAttack, eCrewState.Attack)
            + Stat("InvEvasion", StartEvasion, crewman?.AddedEvasion, eCrewState.Evasion);
        // The short form ends here with its five stats, and its end is not trimmed as that of the
        // full form is.
        if (!full)
            return text;

        // The second number is never below the first: with StartMaxHp 100, a CurrHp of 80 shows
        // "80/100" and one of 120 shows "120/120".
        string hp = crewman is null ? $"{StartMaxHp}" : $"{crewman.CurrHp}/{Math.Max(crewman.CurrHp, StartMaxHp)}";
        // A current stress of 0 shows the type's StartMinStress, just as when there is no crewman;
        // any other value is shown as it is.
        int stress = crewman is { CurrStress: not 0 } ? crewman.CurrStress : StartMinStress;
        return text
            + Stat("InvFireFight", StartFireFight, crewman?.AddedFireFight, eCrewState.FireFight)
            + GV.LangCtl.Line("InvMoveSpd", StartMoveSpd)
            + GV.LangCtl.Line("InvHp", hp)
            + GV.LangCtl.Line("InvStress", stress).TrimEnd();
    }

    /// <summary>What follows a stat: the points earned and, once they make a level, the levels.</summary>
    public static string GetProcStr(int points, int perLevel)
    {
        // Zero points add nothing to the line, whatever perLevel is.
        if (points == 0)
            return "";
        // With 3 points per level, 2 points give " (2)", 3 give " + 1 (0/3)" and 7 give " + 2
        // (1/3)", the last two in lime. The division is reached only when points is at least
        // perLevel, so perLevel must not be 0 for a positive number of points.
        return points < perLevel ? $" ({points})" : $"<color=lime> + {points / perLevel} ({points % perLevel}/{perLevel})</color>";
    }

    /// <summary>The first frame of the idle face.</summary>
    public Sprite? Portrait()
    {
        // The crew controller looks up the frames by the picture name of the row. The result may
        // be null, so callers must be ready to show no portrait.
        GV.CrewCtl.FillArr(AnimIdleFaceImg, out arrAnimString face);
        return face.FirstFrame;
    }
}
