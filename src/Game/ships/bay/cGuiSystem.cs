namespace Gatewake.Game;

/// <summary>
/// The view of one bay: a system, an empty room, a door or an airlock. It owns up to four places for crewmen and the bars of
/// its power, air and troubles, and runs its own share of the ship's simulation.
/// </summary>
public sealed partial class cGuiSystem : Component
{
    /// <summary>The maximum of fire and breach (percent) and of ion and freeze (seconds).</summary>
    public const int EffectMax = 100;

    /// <summary>The energy bars that fill a power gauge.</summary>
    public const int GaugeBars = 8;

    const int EvadeSourceMax = 100;
    const int FireAndBreachStep = 2;

    // Bound by the template.
    /// <summary>The place slots; a vertical bay leaves slot 1 empty.</summary>
    public cGuiBtn?[] aSystemBtns = [];

    /// <summary>The places that exist, in slot order.</summary>
    public cGuiBtn[] Places = [];
    public Image imgSystemIco = null!, imgBg = null!;

    /// <summary>The cover of a bay that the player cannot see into.</summary>
    public Image imgInvisible = null!;

    /// <summary>The icon's holder. Crewmen face it when they work on the system or attack it.</summary>
    public SceneObject goSystemVisible = null!;

    /// <summary>The aim marks of the player's turrets, by order.</summary>
    public Image[] aWeaponAIM = [];

    /// <summary>Parts that stay unmirrored on a mirrored ship.</summary>
    public SceneObject[] ReversTransforms = [];
    public cAudioCtl AudioCtl = null!;

    /// <summary>Shared by the places of an installed system. Doors have none.</summary>
    public cGuiHelper? Tooltip;
    public readonly BarTable aParamCtl = new();

    /// <summary>What the bay adds to its ship's evasion.</summary>
    public ParamAdd_c ParamEvade = null!;

    /// <summary>A shallow copy of the ship's record of this bay: the bars and augmentation ids are the record's own.</summary>
    public System_c cSystem = null!;
    public SystemString cSystemStr = null!;
    public cGuiShip GuiShip = null!;

    /// <summary>The HUD entry of an installed system of the player's ship.</summary>
    public cGuiBtnsHolder? BtnSystem;

    /// <summary>The nodes that a door joins. An airlock has only <see cref="node_right"/>.</summary>
    public cGuiBtnNode? node_right, node_left;
    public EnumArray<eAUGsType, AUGsString?> aAugs = new();

    bool bParamsInit;

    /// <summary>The bars are set up, so the simulation may run.</summary>
    bool isLive;

    public cParamCtl Power => aParamCtl[eParamType.Power];

    /// <summary>The cooldown of the system's action.</summary>
    public cParamCtl Reload => aParamCtl[eParamType.Reload];
    public cParamCtl Oxygen => aParamCtl[eParamType.Oxygen];
    public cParamCtl Fire => aParamCtl[eParamType.Fire];
    public cParamCtl Breach => aParamCtl[eParamType.Breach];
    public cParamCtl Ion => aParamCtl[eParamType.Ion];
    public cParamCtl Freeze => aParamCtl[eParamType.Freeze];

    /// <summary>What is left of a timed action. It is static except while the action runs.</summary>
    public cParamCtl Duration => aParamCtl[eParamType.Duration];

    public bool IsDoor => cSystemStr.SystemType == eSystemsType.Door;

    /// <summary>What the bay works as: an empty bay until its system is installed.</summary>
    public eSystemsType Kind => cSystem.SystemType;

    /// <summary>Switched on, and at full power with the help of its crew.</summary>
    public bool IsWorking => Power.cParam.IsRunning && Power.GetCoef(CrewPower) >= 1;

    public bool HasAction => cSystemStr.SystemsActionType != eSystemsActionType.none;

    int CrewPower => cSystem.currManEnergy;

    bool IsPlayers => GV.MultiCtl.isPlayerShip(GuiShip);

    /// <summary>
    /// The first call binds the record and draws the bay. The builder then attaches the HUD to the bars, and every later call
    /// also initialises them.
    /// </summary>
    public void Init(System_c sSystem, cGuiShip sGuiShip)
    {
        cSystem = sSystem.Clone();
        GuiShip = sGuiShip;
        cSystemStr = GV.SystemCtl.GetSystemStrByEventID(cSystem.SystemID)
            ?? throw new ContentException($"there is no system {cSystem.SystemID}");
        cSystem.SystemType = cSystem.bInstalled ? cSystemStr.SystemType : eSystemsType.EmptyBay;
        aAugs = GV.AUGsCtl.BuildSet(cSystem.AugIDs);

        BindRecords();
        ParamEvade.ParamCtl.Init(true, 1, EvadeSourceMax);
        InitPlaces();
        Dress();
        if (bParamsInit)
            InitBars();
        if (cSystemStr.SystemSound != "")
            GV.ModCtl.FillArrAudio(cSystemStr.SystemSound, out AudioCtl.aFirst);
        bParamsInit = true;
        CheckSystemsMan(null, bNeedReset: true);
    }

    /// <summary>Sets the cooldown up anew, or refills it; then it runs from 0 if asked to.</summary>
    public void InitReload(bool bNeedRestart, bool iEnabled, bool bInit)
    {
        if (bInit)
        {
            // Computer-controlled ships wait half as long.
            int divisor = GuiShip.currShip_c.bAI ? 2 : 1;
            int cooldown = cSystemStr.SkillCooldown / divisor;
            Reload.Init(iEnabled, cooldown, cooldown, cSystemStr.SkillCooldownMin / divisor);
        }
        else
        {
            Reload.InitLight(iEnabled, bNeedRecalcMaxVal: true);
        }
        if (bNeedRestart)
            Reload.RestartTimer();
        CheckSystemSkill();
    }

    void BindRecords()
    {
        bool sharesLiveValues = IsPlayers && !IsDoor && !GV.bIsLoad;
        foreach (cParamCtl bar in aParamCtl)
        {
            bar.cParam = cSystem.aParam_c[bar.StartParamType] ?? bar.cParam;
            if (sharesLiveValues)
                cSystem.aParam_c[bar.StartParamType] = bar.cParam;
        }
    }

    void InitPlaces()
    {
        for (int slot = 0; slot < aSystemBtns.Length; slot++)
        {
            if (aSystemBtns[slot] is not { } place)
                continue;
            (int x, int y) = BayGrid.OffsetOf(slot);
            place.GuiSystem = this;
            place.Init(bNeedAnimSelect: false);
            place.SystemBaseX = cSystem.BaseX + x;
            place.SystemBaseY = cSystem.BaseY + y;
        }
    }

    void InitBars()
    {
        InitPower();
        int air = GuiShip.MyShipString.StartOxygen;
        Start(Oxygen, air, air, cSystemStr.ReloadSpdPower);
        InitReload(bNeedRestart: true, iEnabled: true, bInit: true);
        Start(Breach, 0, EffectMax, FireAndBreachStep);
        Start(Fire, 0, EffectMax, FireAndBreachStep);
        Start(Ion, 0, EffectMax, -1);
        Start(Freeze, 0, EffectMax, -1);
        Start(Duration, 0, cSystemStr.SkillDuration, -cParamCtl.Tenths);
        isLive = true;

        static void Start(cParamCtl bar, int value, int max, int step)
        {
            bar.Init(true, value, max);
            bar.iChangeVal = step;
        }
    }

    void InitPower()
    {
        if (GV.bIsLoad && IsPlayers && !IsDoor)
            Power.Init(true, Power.GetMaxVal(), Power.GetMaxVal(), bLoad: true);
        Power.iChangeVal = Power.iChangeValInit = cSystemStr.ReloadSpdPower;
        if (IsDoor)
            HoldOpen(false);
        else
            ShowCondition();
    }
}
