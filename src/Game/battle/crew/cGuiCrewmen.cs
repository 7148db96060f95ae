namespace Gatewake.Game;

/// <summary>One crewman of a ship view. This file holds his data, set-up and selection.</summary>
public sealed partial class cGuiCrewmen : Component
{
    const int StatusBarSize = 100;

    public CrewString cCrewString = null!;
    public Crewmen_c cCrewmen = null!;

    /// <summary>The ship whose side he fights for. It differs from <see cref="StartGuiShip"/> only under mind control.</summary>
    public cGuiShip MyGuiShip = null!;
    public cGuiShip StartGuiShip = null!;
    public int Idx;
    public eCrewState CrewState;

    /// <summary>His entry in the crew bar; only the player's own crew have one.</summary>
    public cGuiBtnsHolder? BtnSystem;

    // What the crew AI sent him to, and for.
    public cGuiBtn? AiTargetBtn;
    public eTargetAi TargetAi;

    // Bound by the template.
    public readonly BarTable aParamCtl = new();
    public SceneObject goCrewBtn = null!;
    public AlphaGroup AlphaCanvas = null!;

    /// <summary>Repair, teleport, attack and death sounds, in the first to the fourth list.</summary>
    public cAudioCtl AudioCtl = null!;

    /// <summary>The part of him that turns.</summary>
    public SceneObject trBody = null!;

    /// <summary>The node that his trigger touched last.</summary>
    public cGuiBtnNode? CurrBtnNode { get => field.OrNull(); set; }
    public cGuiBtnNode? SavePosNode { get => field.OrNull(); set; }

    public int Team => MyGuiShip.currShip_c.ShipTeam;

    /// <summary>Neither dead nor regrowing.</summary>
    public bool TakesOrders => !cCrewmen.bKilled && CrewState != eCrewState.CloneOut;

    bool OnPlayerSide => GV.MultiCtl.isPlayerTeam(MyGuiShip);
    bool IsDroid => cCrewString.RaceType == eRaceType.Droid;
    cGuiSystem? Bay => CurrBtnNode?.Bay;
    cParamCtl Hp => aParamCtl[eParamType.Hp];
    cParamCtl Stress => aParamCtl[eParamType.Stress];
    cParamCtl Poison => aParamCtl[eParamType.Poison];
    cParamCtl Dominator => aParamCtl[eParamType.Dominator];
    cParamCtl Duration => aParamCtl[eParamType.Duration];
    cParamCtl ReloadSkill => aParamCtl[eParamType.ReloadSkill];
    cParamCtl ReloadPerk => aParamCtl[eParamType.ReloadPerk];

    public void Init()
    {
        BreakOffRoutines();
        cFreezeImg.SetActive(false);
        cPoisonImg.SetActive(false);
        cDominatorImg.SetActive(false);
        StartGuiShip = MyGuiShip;
        ResetCrewProgress();
        AlphaCanvas.Alpha = 1;
        goCrewBtn.SetActive(GV.MultiCtl.isPlayerShip(MyGuiShip));
        InitEntry();
        SetAnim(cCrewString);
        if (MyGuiShip.aAugs[0] is { AUGsType: eAUGsType.Wisdom } wisdom)
            cCrewmen.AugPercent = wisdom.AugValPercent;
        InitTimerBars();
        RecalcParams(aParamCtl, true);
        (cCrewmen.bEnabled, cCrewmen.bKilled) = (true, false);
        FillSounds();
        (TargetAi, CrewState, currSkill) = (eTargetAi.none, eCrewState.Idle, eSkill.none);
        CheckState();
        SetNextAnim();
        ColorOutline();
    }

    /// <summary>Selects him alone.</summary>
    public void SelectCrewmenGui()
    {
        if (!IsSelectable)
            return;
        MyGuiShip.DeselectAllCrew();
        SelectCrewmen();
    }

    /// <summary>Adds him to the selection, or takes him out of it.</summary>
    public void SelectCrewmen()
    {
        if (IsSelectable)
            MyGuiShip.AddSelectedCrewmens(this);
    }

    public void SetRaycast(bool bActive) => goCrewBtn.Require<Image>().CatchesPointer = bActive;

    public void GetName(cGuiHelper pGuiHelper) => pGuiHelper.SetName(cCrewString.GetName(cCrewmen));

    public void GetDesc(cGuiHelper pGuiHelper) => pGuiHelper.SetDesc(
        GV.LangCtl.Line("HudState", GV.LangCtl.GetLang("CrewState" + CrewState.Name())) + cCrewString.GetDesc(cCrewmen, true));

    bool IsSelectable => TakesOrders && GV.MultiCtl.isPlayerShip(MyGuiShip);

    void InitEntry()
    {
        if (BtnSystem?.btnBase is not { } button)
            return;
        button.btnCaption.Text = cCrewString.GetName(cCrewmen);
        button.imgDeathCrew.SetActive(false);
        button.imgSelected.SetActive(false);
    }

    void InitTimerBars()
    {
        ReloadPerk.Init(true, 0, cCrewString.PerkCooldown, cCrewString.PerkCooldown);
        ReloadSkill.Init(true, 0, cCrewString.SkillCooldown, cCrewString.SkillCooldown);
        foreach (eParamType status in (ReadOnlySpan<eParamType>)[eParamType.Freeze, eParamType.Poison, eParamType.Dominator])
        {
            cParamCtl bar = aParamCtl[status];
            bar.Init(true, 0, StatusBarSize, StatusBarSize);
            (bar.iChangeVal, bar.bStatic) = (-1, true);
        }
        Duration.Init(true, 0, cCrewString.SkillDuration);
        (Duration.iChangeVal, Duration.bStatic) = (-cParamCtl.Tenths, true);
    }

    void FillSounds()
    {
        (AudioCtl.sFirst, AudioCtl.sSecond) = (cCrewString.RepairSound, cCrewString.TpSound);
        (AudioCtl.sThird, AudioCtl.sFourth) = (cCrewString.AttackSound, cCrewString.DeathSound);
        AudioCtl.FillFromIds();
    }

    /// <summary>Only the player's own crew are reported on.</summary>
    void Report(string eventKey)
    {
        if (Portrait != null)
            GV.LogCtl.AddLog(eLogType.System, Portrait.Sprite?.Name, eventKey, "_CrewmanName_", cCrewmen.CrewmenName);
    }
}
