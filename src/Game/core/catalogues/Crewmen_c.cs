namespace Gatewake.Game;

/// <summary>One crewman aboard a ship, made from a <c>crewmen</c> element of its layout and saved with it.</summary>
public sealed class Crewmen_c
{
    static readonly eCrewState[] TrainedStates =
    [
        eCrewState.Attack, eCrewState.FireFight, eCrewState.Repair, eCrewState.Evasion,
        eCrewState.EnergyReload, eCrewState.SkillReload, eCrewState.Weaponing,
    ];

    public bool bEnabled, bFixed, bKilled, bAi, bInstalled;
    /// <summary>The current home cell.</summary>
    public int BaseX, BaseY;
    /// <summary>The saved home cell: the layout's at first.</summary>
    public int StartBaseX, StartBaseY;
    public float PosX, PosY, ScaleX, ScaleY;
    public string? CrewmenID, CrewmenName;
    /// <summary>The slot in the ship's crew list, from 1.</summary>
    public int order;
    /// <summary>Progress points earned.</summary>
    public int AddedAttack, AddedRepair, AddedEvasion, AddedEnergyReload, AddedWeaponing, AddedFireFight, AddedSkillReload;
    public int AugPercent;
    public int CurrHp, CurrStress;
    public int CurrMoveSpd, CurrAttack, CurrRepair, CurrEvasion, CurrWeaponing, CurrFireFight, CurrSkillReload, CurrEnergyReload;
    public int ColorMin, ColorMax, ColorHue, ColorSat, ColorBri;
    /// <summary>The layout cell that the record was made from; a replacement crewman is made from it too.</summary>
    public string InitString;
    /// <summary>Points per level of each trained stat; never 0 for those.</summary>
    public EnumArray<eCrewState, int> CrewProgressPerLvl = new(Slots.CrewStates);

    public Crewmen_c(string cell, int baseX, int baseY)
    {
        InitString = cell;
        BaseX = StartBaseX = baseX;
        BaseY = StartBaseY = baseY;
        CheckProgressPerLvl(true);

        var element = new Markup(cell);
        PosX = element.Float("pos_x");
        PosY = element.Float("pos_y");
        ScaleX = element.Float("scale_x", 1);
        ScaleY = element.Float("scale_y", 1);
        order = element.Int("order");
        bEnabled = element.Flag("enabled");
        bFixed = element.Flag("fixed");
        bInstalled = element.Flag("intalled");
        CrewmenID = element.Drawn("crewmen_id");
        CrewmenName = element.Drawn("crewmen_name");
    }

    /// <summary>Keeps the points per level usable as divisors; <paramref name="bInit"/> resets them all to 1.</summary>
    public void CheckProgressPerLvl(bool bInit)
    {
        if (CrewProgressPerLvl is not { Length: > 0 })
            CrewProgressPerLvl = new(Slots.CrewStates);
        foreach (eCrewState state in TrainedStates)
        {
            if (bInit || CrewProgressPerLvl[state] == 0)
                CrewProgressPerLvl[state] = 1;
        }
    }
}
