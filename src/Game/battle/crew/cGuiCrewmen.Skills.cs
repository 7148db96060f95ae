namespace Gatewake.Game;

// Active skills and mind control.
public sealed partial class cGuiCrewmen
{
    /// <summary>The augmentation whose cooldown is the length of every mind control.</summary>
    const string MindControlAug = "AUG_BULLET_DOMINATOR";

    /// <summary>The skill in effect; only a shapeshifter's lasts.</summary>
    public eSkill currSkill;

    public bool HasActiveSkill => cCrewString.Skill is eSkill.MindControl or eSkill.Shapeshifter;
    public bool IsSkillReady => ReloadSkill.GetCoef() >= 1;

    public void DoSkill(cGuiBtn pGuiBtnTarget, eSkill pSkill)
    {
        if (pSkill == eSkill.Shapeshifter)
            Shapeshift();
        else if (pSkill == eSkill.MindControl)
            FindVictim(pGuiBtnTarget)?.ToDominate();

        ReloadSkill.bStatic = true;
        ReloadSkill.RestartTimer();
        Duration.bStatic = false;
        Duration.ChangeVal(-Duration.GetMaxVal(), bResetTimeEnabling: true);
    }

    /// <summary>The cooldown runs from here.</summary>
    public void EndSkill()
    {
        if (currSkill == eSkill.Shapeshifter)
        {
            SetAnim(cCrewString);
            RecalcParams(aParamCtl, true);
        }
        currSkill = eSkill.none;
        ReloadSkill.bStatic = false;
        ReloadSkill.RestartTimer();
        Duration.bStatic = true;
    }

    /// <summary>He goes over to his side's first enemy for a while, or to nobody's side when there is none.</summary>
    public void ToDominate()
    {
        if (!Dominator.bStatic || cCrewString.Perk == ePerk.MindProof || GV.bIsLoad)
            return;
        if (GV.AUGsCtl.GetAUGsStrByID(MindControlAug) is not { } control)
            return;

        Dominator.bStatic = false;
        MyGuiShip.DeleteSelectedCrewmens(this);
        ColorOutline();
        ChangeSide(MyGuiShip.aGuiShipEnemy is [var enemy, ..] ? enemy : GV.GuiBattle.GuiShipBg);
        Dominator.ChangeVal(-control.AugCooldown / cParamCtl.Tenths, bResetTimeEnabling: true);
        Report("[LOG_CREW_HYPNOSIS][1]");
    }

    public int CompareTo(cGuiCrewmen c2, eWarningType comparisonType) =>
        StatAgainst(comparisonType).CompareTo(c2.StatAgainst(comparisonType));

    int StatAgainst(eWarningType warning) => warning switch
    {
        eWarningType.Attack => cCrewmen.CurrAttack,
        eWarningType.Repair or eWarningType.Breach => cCrewmen.CurrRepair,
        eWarningType.Fire => cCrewmen.CurrFireFight,
        eWarningType.Oxygen => cCrewString.HealOxygenInBay,
        _ => 0,
    };

    void Shapeshift()
    {
        if ((CurrBtnNode?.GetCurrentEnemy() ?? CurrBtnNode?.GetCurrentCrewman()) is not { } model)
            return;
        currSkill = eSkill.Shapeshifter;
        SetAnim(model.cCrewString);
        // It is the model who takes the shapeshifter's health and stress, not the other way round.
        RecalcParams(model.aParamCtl, true);
    }

    static cGuiCrewmen? FindVictim(cGuiBtn place)
    {
        cGuiShip player = GV.MultiCtl.MyShip;
        cGuiCrewmen? victim = place.BtnNode.GetCurrentEnemy(player);
        foreach (cGuiBtn other in place.GuiSystem.Places)
            victim ??= other.BtnNode.GetCurrentEnemy(player);
        return victim;
    }

    void EndMindControl()
    {
        MyGuiShip.DeleteSelectedCrewmens(this);
        ChangeSide(StartGuiShip);
        ColorOutline();
    }

    /// <summary>He keeps his slots on the node; every test of teams reads the new side.</summary>
    void ChangeSide(cGuiShip side)
    {
        MyGuiShip = side;
        if (Bay is { } bay)
        {
            RethinkAll(bay);
            bay.CheckHidden();
        }
        Rethink();
    }
}
