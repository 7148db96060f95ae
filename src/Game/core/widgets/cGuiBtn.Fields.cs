namespace Gatewake.Game;

// What a button shows and stands for. Each screen binds the few fields it uses; the others stay null.
public partial class cGuiBtn
{
    public const int PlayerSlots = 4;

    // Every button.
    public Image imgSelected = null!, imgDisabled = null!, imgButton = null!, imgChecked = null!, imgHotkeyHelper = null!;
    public Label btnCaption = null!, teNpp = null!;
    /// <summary>One target mark per player slot.</summary>
    public Image?[] imgTargeted = [];
    /// <summary>The gamepad key that clicks the button.</summary>
    public eHotKeyType HotKeyType = eHotKeyType.BtnA;
    /// <summary>The gamepad navigation group that the button joins.</summary>
    public eHotKeyType HotKeyTypeSelect;
    public bool bDisable, bChecked, bSelected;
    public readonly bool[] bTargeted = new bool[PlayerSlots];
    public int GuiBtnIdx;
    public bool bbNeedAnimSelect = true;
    public float fAnimScale = 1.02f;
    public bool bNeedSelect = true;
    /// <summary>Selection, clicks and navigation work even while disabled.</summary>
    public bool bForceSelect;
    /// <summary>Navigation registers the button even while it is hidden or disabled.</summary>
    public bool bForceHotkey;
    public cAudioCtl? AudioCtl;
    public SceneObject tr = null!;
    public cGuiBtnsHolder GuiBtnsHolder = null!;
    public Slider? pSlider;
    public Toggle? pToggle;

    /// <summary>The pointer has entered the button.</summary>
    public Action<cGuiBtn>? OnBtnDrag;
    /// <summary>The pointer or the gamepad's focus has reached the button.</summary>
    public Action<cGuiBtn>? OnParentSelect;
    public Action<cGuiBtn>? OnBtnExit;
    public Action? OnBtnClick, OnBtnRightClick;

    // Tooltip.
    public Label teHelperName = null!, teHelperDesc = null!;
    public SceneObject goHelper = null!;
    public cGuiHelper? GuiHelper;

    // Maps, events and pickers.
    public SceneObject trBody = null!, trBody2 = null!, trTargetParents = null!;
    public Sector_c BtnSector = null!;
    public Gate_c BtnGate = null!;
    public float fDistance;
    public Image imgThreat = null!, imgActiveGate = null!, imgSectorType = null!;
    public arrAnimString? cHelperAnim;
    public EventString? Str1, EventStr;
    public cGuiPrize[] aGuiPrizeChoice = [];
    public ShipString? currShipString;
    public CompaignString? currCompaignString;
    public eRaceType pRaceType;

    // Bay places and system entries.
    public cGuiSystem GuiSystem = null!;
    public System_c? currSystem_c;
    public int SystemBaseX, SystemBaseY;
    public cGuiBtnNode BtnNode = null!;
    public cWarningCtl WarningCtl = null!;
    public Collider colBoxCollider2D = null!;
    public Image imgBtnBG = null!;
    public Image?[] aImgSystemsMan = [];
    public SceneObject goEnvironRestrict = null!, goVisible = null!;
    public Label teReload = null!, tePower = null!, teDuration = null!;
    public Image imgReloadBG = null!, imgReloadFG = null!, imgPowerBG = null!, imgPowerFG = null!;
    public Image imgDurationFG = null!;
    public Image imgDoorOpen = null!, imgBreach = null!, imgFire = null!, imgIon = null!, imgFreeze = null!;
    public Image imgTp = null!, imgDominator = null!, imgPoison = null!;
    public cParamCtl[] aParamCtl = [];
    public bool bBtnAction;
    public Action_c? cAction;

    // Crew and droid entries.
    public cGuiCrewmen? GuiCrewmen;
    public Crewmen_c? currCrewmen_c;
    public Label teSkillReload = null!;
    public Image imgDeathCrew = null!, imgSkillReloadFG = null!;
    public cGuiDroid? GuiDroid;
    public Droid_c? currDroid_c;
    /// <summary>The weapon in the hold that a click swaps onto <see cref="changeDroid_c"/>.</summary>
    public Cargo_c? changeCargo_c;
    public Droid_c? changeDroid_c;

    // Inventory and shop.
    public eBtnInvType BtnInvType;
    public eCargoType CargoType;
    public eInvActionType InvActionType;
    /// <summary>What a click acts on, where that changes while the button stays in place: the action button's offer.</summary>
    public object? ActsOn;
    public Cargo_c? currCargo_c;
    public AUGsString? sAUGsString;
    public int GuiBtnOrder;
    public Image imgInvActionRes = null!, imgInvActionRes2 = null!, imgDroid = null!;
    public Label teInvActionRes = null!, teInvActionRes2 = null!;
    public Image[] aImgCubes = [];
}
