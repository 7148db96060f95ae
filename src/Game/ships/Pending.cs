/*
 * Holds the state and call signatures through which ships, bays, value bars and the fleet reach
 * one another. cShipCtl keeps the ship records of the player and the AI, while a cGuiShip is the
 * view of one record and lists its bays, weapons, droids and crew. Each cGuiSystem refers back to
 * its ship through GuiShip. Ships and bays keep their bars in a BarTable keyed by eParamType, and
 * a bar keeps its numbers in a Param_c. References declared with null! start out null, so they
 * have to be assigned before a view or bay is used.
 */
namespace Gatewake.Game;

public sealed partial class Ship_c
{
    public void AddSystem(System_c? system) => throw new NotImplementedException();
    public void AddDroid(Droid_c? droid) => throw new NotImplementedException();
    public void AddDroidFixed(Droid_c? droid) => throw new NotImplementedException();
    public void AddCrewmen(Crewmen_c? crewman) => throw new NotImplementedException();
    public void RemoveCrewmen(Crewmen_c? crewman) => throw new NotImplementedException();
    /// <summary>
    /// The result is nullable, so a caller has to handle the case of no cargo before using it.
    /// </summary>
    public Cargo_c? GetCargo_cById(string sCargoID, eCargoType cCargoType) => throw new NotImplementedException();
    /// <summary>
    /// The second type defaults to eCargoType.none, so a call about a single type can leave it out.
    /// </summary>
    public Cargo_c? GetCargo_c(int CargoNum, eCargoType cCargoType, eCargoType cCargoType2 = eCargoType.none) => throw new NotImplementedException();
    public System_c? GetSystem_c(string SystemID) => throw new NotImplementedException();
}

public sealed class HSVRange : Component
{
    public float targetMinHue { get; set; }
    public float targetMaxHue { get; set; }
    public float hue { get; set; }
    public float saturation { get; set; }
    public float value { get; set; }
    public float alpha { get; set; }

    /// <summary>Takes the five colour percentages of a row or record.</summary>
    public void SetPercent(int min, int max, int hue, int saturation, int brightness) => throw new NotImplementedException();
}

public sealed class cAiCtl : Component
{
    public void Init() => throw new NotImplementedException();
    public void RefreshAiLists() => throw new NotImplementedException();
}

public sealed partial class cParamCtl : Component
{
    /// <summary>
    /// Each image is optional. Fills are drawn only while FgImage is set, BgImage's fill included;
    /// FgImage2 then copies the fill and colour of FgImage, and BgImage2 the fill of BgImage. A
    /// second image therefore stays untouched without its first.
    /// </summary>
    public Image? FgImage, BgImage, FgImage2, BgImage2;
    /// <summary>
    /// Rewritten only when the label, value or maximum shown differs from the last one. Numbers
    /// from 10,000 up are cut to whole thousands, so 12500 reads 12k.
    /// </summary>
    public Label? teText;
    /// <summary>
    /// The reference alone limits nothing: the cap is the lower of MaxVal and CurrParentVal in the
    /// record. With CurrParentVal at its default of 2000000, MaxVal decides.
    /// </summary>
    public cParamCtl? ParentParamCtl;
    /// <summary>
    /// The type must be in the record before any number, because it is the encoding key. Under key
    /// 3 the value 20 is stored as 3 + 20 * 3 = 63 and read as (63 - 3) / 3 = 20; under key 2 the
    /// same 63 would read as 30.
    /// </summary>
    public Param_c cParam = new();
    /// <summary>
    /// Has to be set before BarTable.Add, which takes the slot and the sorting position from it. A
    /// later change would leave the bar filed under its old type.
    /// </summary>
    public eParamType StartParamType;
    /// <summary>
    /// Pausing goes by the count of aPausingParamCtl alone, whatever the listed bars hold. Whoever
    /// adds a bar must remove it again, and one added twice must be removed twice before
    /// regeneration resumes.
    /// </summary>
    public readonly List<cParamCtl> aDependedParamCtl = [], aPausingParamCtl = [];
    /// <summary>
    /// List order matters, since each link works on the running result. From a base of 20, a Direct
    /// link at half and then a JustAdd of 5 give 30 + 5 = 35; the other way round gives 25 + 12 =
    /// 37, the half being cut to a whole number.
    /// </summary>
    public readonly List<ParamAdd_c> aAddParams = [];
    /// <summary>
    /// Only Hp and Power foregrounds are measured against this; others use their own maximum. Power
    /// is kept in tenths, so the default spans 300 units, and a value of 150 with a maximum of 300
    /// fills half the gauge.
    /// </summary>
    public int MaxScale = 30;
    /// <summary>
    /// bStatic stops regeneration only: TimeEnabling still counts while the bar runs above 0.
    /// bHideFull tests value against maximum, so a bar whose maximum is 0 counts as full and hides
    /// FgImage2.
    /// </summary>
    public bool bStatic, bHideFull;
    public int AugValCnt;
    /// <summary>
    /// Raised after the new value is stored and drawn, so handlers read current numbers. ChangeVal
    /// raises OnChangeVal, then OnFullVal at or above the maximum, then OnZeroVal if the direction
    /// is -1 and the bar is empty. OnFullVal repeats on each such change to a full bar, not just on
    /// the one that filled it.
    /// </summary>
    public Action<cParamCtl>? OnChangeVal, OnFullVal, OnZeroVal, OnChangeMax;
    /// <summary>
    /// While this is null no amount floats up. Power amounts are divided by ten first, so a gain of
    /// 20 shows as +2.
    /// </summary>
    public SceneObject? trMessage;
    /// <summary>
    /// LastDelta is the change asked for, not the one achieved: a rise of 10 on a bar at 95 of 100
    /// leaves 10 here, though the value rose by 5. For power and times, a step of 10 is one whole
    /// energy bar or one second.
    /// </summary>
    public int LastAddMax, LastDelta, iChangeVal = 10, iChangeValInit = 10;

    /// <summary>
    /// Param_c.None (-999) marks a limit as not given. The record then takes cMaxVal as its initial
    /// maximum, while the floor is stored as -999, which no maximum of 0 or more can reach.
    /// </summary>
    public void Init(bool cEnabled, int cCurrVal, int cMaxVal, int cMaxValMin = Param_c.None, int cInitMaxVal = Param_c.None, bool bLoad = false) => throw new NotImplementedException();
    public void InitLight(bool cEnabled, bool bNeedRecalcMaxVal) => throw new NotImplementedException();
    /// <summary>
    /// The regeneration step passes -iChangeVal and SetFullVal passes -MaxVal, because the amount
    /// is taken off the value.
    /// </summary>
    public void ChangeVal(int currVal, int cDir = 1, bool bResetTimeEnabling = false, bool bShowMessage = false, bool bInvoke = true) => throw new NotImplementedException();
    /// <summary>
    /// The sign runs opposite to ChangeVal: a positive amount raises the maximum. With base and
    /// initial maximum both 30, adding 5 stays at 30 unless isChangeInitMaxVal first lifts the
    /// initial maximum to 35.
    /// </summary>
    public void AddMaxVal(int currVal, int cDir, bool isChangeInitMaxVal, bool bNeedChangeVal, bool bShowMessage) => throw new NotImplementedException();
    /// <summary>
    /// Starts from StartMaxVal rather than the current maximum, so repeated calls do not pile the
    /// links' contributions up.
    /// </summary>
    public void RecalcMaxVal() => throw new NotImplementedException();
    public void RestoreMaxVal() => throw new NotImplementedException();
    /// <summary>
    /// A lower parent cap still holds: with a maximum of 50 and a cap of 30 the value stops at 30,
    /// and OnFullVal stays silent.
    /// </summary>
    public void SetFullVal() => throw new NotImplementedException();
    public void RestartTimer() => throw new NotImplementedException();
    public int GetCurrVal(int tmpAddVal = 0) => throw new NotImplementedException();
    public int GetMaxVal() => throw new NotImplementedException();
    public int GetNotEnoughVal() => throw new NotImplementedException();
    /// <summary>
    /// tmpAddVal previews a change without making it: 20 of 40 with 10 added gives 0.75. A maximum
    /// of 0 gives 0 instead of a division by zero.
    /// </summary>
    public float GetCoef(int tmpAddVal = 0) => throw new NotImplementedException();
    /// <summary>
    /// Not simply one minus GetCoef: it is 0 when the maximum is 0 and when the value exceeds the
    /// maximum.
    /// </summary>
    public float GetInversCoef(int tmpAddVal = 0) => throw new NotImplementedException();
    /// <summary>
    /// Compares the maximum, not the value, with the undamaged one: 24 against 30 gives 0.8, and
    /// the result stops at 1.
    /// </summary>
    public float GetCoefInit(int tmpAddVal = 0) => throw new NotImplementedException();
    public static BarTable InitParamArray(SceneObject ParentGo) => throw new NotImplementedException();
}

public sealed partial class cShipCtl : Component
{
    /// <summary>
    /// Keys are compared exactly, case included, and indexing with an absent key throws.
    /// </summary>
    public Dictionary<string, ShipString> ShipsStaff = [];
    /// <summary>
    /// Four slots that may each be null. The array itself can be replaced, unlike aAiShips, so a
    /// kept reference to it can go stale.
    /// </summary>
    public Ship_c?[] aPlayersShips = new Ship_c?[4];
    public readonly Ship_c?[] aAiShips = new Ship_c?[4];
    public EnumArray<eCondType, int> aStats = new();
    /// <summary>
    /// The size is fixed: index 199 is the last, and unused entries are null.
    /// </summary>
    public readonly string?[] aShipKilledID = new string?[200];
    public int CountActiveShips;
    public bool bIsBattle;

    /// <summary>The boss's view, or null when there is none or its scene is gone.</summary>
    public cGuiShip? BossShip { get; set; }

    public void Init() => throw new NotImplementedException();
    public ShipString? GetShipStringByShipId(string? cShipId) => throw new NotImplementedException();
    public Ship_c PreBuildShip(string? cShipID, bool bAi) => throw new NotImplementedException();
    public void ReBuildShip(cGuiShip GuiShip, Ship_c cShip_c, bool bAI, bool bNeedBuild = true) => throw new NotImplementedException();
    public void InitPlayersShips(bool bLoad) => throw new NotImplementedException();
    public void SavePlayersShips() => throw new NotImplementedException();
    public void InitShipsToEvent(EventString cEventStr, bool bFirstInit, bool bLastInit) => throw new NotImplementedException();
    public void PreInitEvent() => throw new NotImplementedException();
    public void HideShips() => throw new NotImplementedException();
    public void RefreshEnemyArrays() => throw new NotImplementedException();
    public void CheckCamera() => throw new NotImplementedException();
    public void ResetSystemsSkill() => throw new NotImplementedException();
    public void CheckHidden() => throw new NotImplementedException();
    public void PrepareForTrade(cGuiShip pGuiShip, string sLimits) => throw new NotImplementedException();
    public void CheckBoss(cGuiShip GuiShip, bool bCheckHP) => throw new NotImplementedException();
    public void CrewKilled(cGuiShip GuiShip) => throw new NotImplementedException();
    public void OnlyTpOutShip(cGuiShip GuiShip) => throw new NotImplementedException();
    public void OnlyTpInShip(cGuiShip GuiShip) => throw new NotImplementedException();
    public void DoGameWin(string? pCompaighEventEndID) => throw new NotImplementedException();
    public void DoGameOver() => throw new NotImplementedException();
    /// <summary>
    /// The argument is a ship's button, despite its name; a view holds its own in MyGuiShipBtn.
    /// </summary>
    public void FillOneShipEnergy(cGuiShipBtn tmpGuiShip) => throw new NotImplementedException();

    /// <summary>The end screen is up: nothing may lift the pause or end the run again.</summary>
    public bool RunEnded => throw new NotImplementedException();
}

public sealed partial class cGuiShip : Component
{
    public Ship_c currShip_c = null!;
    public ShipString MyShipString = null!;
    public cGuiShipBtn MyGuiShipBtn = null!;
    public SceneObject BaysParent = null!, DoorsParent = null!, DroidsParent = null!, DroidsParentBattle = null!;
    public SceneObject DroidsParentFixed = null!, CrewmensParent = null!, CrewmensKilledParent = null!;
    public SceneObject goParticleTpOut = null!;
    public List<cGuiSystem> aBays = [], aAllBays = [];
    /// <summary>
    /// One slot for each system type, null where the ship has no such bay. The shortcuts below read
    /// the slot on each access, so they follow a replaced bay and need a null test.
    /// </summary>
    public EnumArray<eSystemsType, cGuiSystem?> aSystems = new();
    public List<cGuiWeapon> aWeapons = [];
    public List<cGuiDroid> aDroids = [], aDroidsFixed = [];
    public List<cGuiCrewmen> aCrewmens = [];
    public List<cGuiBtn> lstGuiBayBtn = [], aAiWarningBtns = [];
    public cGuiBtn? currGuiBayBtn;
    /// <summary>
    /// Indexing throws KeyNotFoundException for a bar the ship lacks; Find returns null instead.
    /// </summary>
    public readonly BarTable aParamCtl = new();
    public cGuiSystem? GuiWeaponSystem => aSystems[eSystemsType.Weapons];
    public cGuiSystem? GuiDroidsSystem => aSystems[eSystemsType.Droids];
    public cGuiSystem? GuiVentilationSystem => aSystems[eSystemsType.Ventilation];
    public cGuiSystem? GuiTransporterSystem => aSystems[eSystemsType.Transporter];
    public cGuiSystem? GuiGeneratorSystem => aSystems[eSystemsType.Generator];
    public cGuiSystem? GuiShieldsSystem => aSystems[eSystemsType.Shields];
    public cGuiSystem? GuiEnginesSystem => aSystems[eSystemsType.Engines];
    public cGuiSystem? GuiBridgeSystem => aSystems[eSystemsType.Bridge];
    public cGuiSystem? GuiMedBaySystem => aSystems[eSystemsType.MedBay];
    public cGuiSystem? GuiMaskingSystem => aSystems[eSystemsType.Masking];
    public cGuiSystem? GuiDominatorSystem => aSystems[eSystemsType.Dominator];
    public cGuiSystem? GuiJammingSystem => aSystems[eSystemsType.Jamming];
    public cGuiSystem? GuiWorkshopSystem => aSystems[eSystemsType.Workshop];
    public cGuiSystem? GuiPsySystem => aSystems[eSystemsType.Psy];
    /// <summary>
    /// This slot is filed under CargoBay, not under the property's shorter name.
    /// </summary>
    public cGuiSystem? GuiCargoSystem => aSystems[eSystemsType.CargoBay];
    public Image imgBaseShield = null!, imgBaseShield2 = null!, imgBaseShieldNoise = null!;
    public Image imgBaseShieldBG = null!, imgBaseShieldFG = null!, imgShield2BG = null!, imgShield2FG = null!, imgTeam = null!;
    public Label teHudRelation = null!, teHudRelationType = null!;
    /// <summary>
    /// A recount rewrites SystemsCount inside the entries, so two ships must not share entry
    /// objects. A draw needs at least one entry; weights 3 and 1 are drawn about three times to
    /// one.
    /// </summary>
    public List<AiModel_c> AiModel = [], AiMansModel = [];
    public List<cGuiShip> aGuiShipTeam = [], aGuiShipEnemy = [];
    public AlphaGroup pCanvasGroup = null!;
    public readonly List<cGuiBullet> aAimBullets = [];
    /// <summary>
    /// Indices run from 0 to 50 and from 0 to 23, and a cell may be null. Looking up a neighbour at
    /// an edge needs a bounds test, as an index outside throws.
    /// </summary>
    public cGuiBtnNode?[,] GuiBayMap = new cGuiBtnNode?[51, 24];
    public readonly List<cGuiCrewmen> aSelectedCrewmens = [], aSelectedCrewmensBefore = [], aSelectedCrewmensAfter = [];
    public int CrewBroCnt, CrewPirateCnt, EventSystemContsrain, CalcedShipPower;
    public AUGsString?[] aAugs = new AUGsString?[3];
    public List<BossPhase_c> aBossPhase = [];
    public cGuiDroid? SpecDroid;

    /// <summary>The ship stands in a right-hand slot and faces left.</summary>
    public bool IsMirrored => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();
    public int GetIdx() => throw new NotImplementedException();
    public void AddSelectedCrewmens(cGuiCrewmen GuiCrewmen) => throw new NotImplementedException();
    public void DeleteSelectedCrewmens(cGuiCrewmen GuiCrewmen) => throw new NotImplementedException();
    public void DeselectAllCrew() => throw new NotImplementedException();
    public cGuiCrewmen? GetRandomCrewman(string? CrewRace) => throw new NotImplementedException();
    public cGuiSystem? GetRandomSystem(bool bEnabled, bool bInstalled) => throw new NotImplementedException();
    public cGuiSystem? GetSystemByEnum(eSystemsType type) => throw new NotImplementedException();
    /// <summary>
    /// Returns the System_c record, whereas GetSystemByEnum returns the bay's view.
    /// </summary>
    public System_c? GetSystemByCsystem(string SystemId) => throw new NotImplementedException();
    public cGuiDroid? GetDroid(int pOrder) => throw new NotImplementedException();
    public AUGsString? GetAugByType(eAUGsType pAUGsType) => throw new NotImplementedException();
    public int GetCountFreeman() => throw new NotImplementedException();
    public void UpgradeSystemById(string SystemId, int CountInt) => throw new NotImplementedException();
    public void ChangeSystemEnergyById(string SystemId, int CountInt) => throw new NotImplementedException();
    public void KillCrewmanByCrewId(string CrewId) => throw new NotImplementedException();
    public void TpOut() => throw new NotImplementedException();
    public void HealAll() => throw new NotImplementedException();
    public void StressHealAll() => throw new NotImplementedException();
    public void BlowCO2() => throw new NotImplementedException();
    public void Jamm() => throw new NotImplementedException();
    public void UseAirlocks() => throw new NotImplementedException();
    public void HotBarrelChange() => throw new NotImplementedException();
    public void DoHotBarrelChange(Cargo_c pCargo_c, Droid_c pDroid_c, cGuiDroid pGuiDroid) => throw new NotImplementedException();
    public void DoSystemAction(cGuiSystem? GuiSystem) => throw new NotImplementedException();
    public void SetAiWarning(cGuiBtn pGuiBtn, bool bWarning, eWarningType pWarningType) => throw new NotImplementedException();
    public void CheckShipAi() => throw new NotImplementedException();
    public void LocalizeWarning(eWarningType pWarningType, cGuiCrewmen pGuiCrewmen, cGuiBtn? pGuiBtn) => throw new NotImplementedException();
    public void CheckAndUseSystem(cGuiSystem? pGuiSystem) => throw new NotImplementedException();
    public bool IsInMasking(cGuiShip pGuiShip) => throw new NotImplementedException();
    public void CheckAbsorber() => throw new NotImplementedException();
    public void CheckAugRestoreHull() => throw new NotImplementedException();
    public void ShowWeaponCloseDoor() => throw new NotImplementedException();
}

public sealed partial class cGuiSystem : Component
{
    /// <summary>The four place slots; a form leaves those empty that it does not cover.</summary>
    public cGuiBtn?[] aSystemBtns = [];

    /// <summary>The places that exist, in slot order.</summary>
    public cGuiBtn[] Places = [];
    public Image imgSystemIco = null!;
    public SceneObject goSystemVisible = null!;
    public System_c cSystem = null!;
    public SystemString cSystemStr = null!;
    public cGuiShip GuiShip = null!;
    public cGuiBtnsHolder? BtnSystem;
    public readonly BarTable aParamCtl = new();
    public Image[] aWeaponAIM = [];
    public cGuiBtnNode? node_right, node_left;
    public EnumArray<eAUGsType, AUGsString?> aAugs = new();
    public cAudioCtl AudioCtl = null!;

    /// <summary>
    /// These shortcuts look the bar up on each access, so a bar replaced through BarTable.Add is
    /// seen at once. They throw KeyNotFoundException if the bay lacks it; aParamCtl.Find suits bars
    /// that may be absent.
    /// </summary>
    public cParamCtl Power => aParamCtl[eParamType.Power];
    public cParamCtl Reload => aParamCtl[eParamType.Reload];
    public cParamCtl Oxygen => aParamCtl[eParamType.Oxygen];
    public cParamCtl Fire => aParamCtl[eParamType.Fire];
    public cParamCtl Breach => aParamCtl[eParamType.Breach];
    public cParamCtl Ion => aParamCtl[eParamType.Ion];
    public cParamCtl Freeze => aParamCtl[eParamType.Freeze];
    /// <summary>
    /// Kept in tenths of a second and shown in whole seconds, rounded down: 45 reads as 4.
    /// </summary>
    public cParamCtl Duration => aParamCtl[eParamType.Duration];
    public bool IsDoor => throw new NotImplementedException();

    public void Init(System_c sSystem, cGuiShip sGuiShip) => throw new NotImplementedException();
    public cGuiBtn? GetFreeBtn(cGuiShip pGuiShip, bool bTargeted) => throw new NotImplementedException();
    public cGuiCrewmen? GetCrewmanFromShip(cGuiBtn place, cGuiShip pGuiShip, bool bTargeted) => throw new NotImplementedException();
    public void CheckSystemsMan(cGuiCrewmen? GuiCrewmenLeft, bool bNeedReset) => throw new NotImplementedException();
    public void CheckSystemSkill() => throw new NotImplementedException();
    public void CheckHidden() => throw new NotImplementedException();
    public void CheckEnable(bool bNeedDisable, bool bRestrictedDisable) => throw new NotImplementedException();
    public void OnDoorCrew() => throw new NotImplementedException();
    public void OpenCloseDoors(bool bOpen) => throw new NotImplementedException();
    public void OpenCloseAirlocks(bool bOpen) => throw new NotImplementedException();
    public void CheckDependedEnergy(bool bInit, bool bNeedReset) => throw new NotImplementedException();
    public int GetCalcDependedEnergy(cParamCtl? bar) => throw new NotImplementedException();
    public void TakeDmg(BulletString cBulletString, cGuiShip GuiShipDD, cGuiBtn DamagedBtn) => throw new NotImplementedException();
    public void TakeDmgFromMan(int ManDmg, cGuiBtn DamagedBtn) => throw new NotImplementedException();
    public void GetName(cGuiHelper helper) => throw new NotImplementedException();
    public void GetDesc(cGuiHelper helper) => throw new NotImplementedException();
    public void GetActionName(cGuiHelper helper) => throw new NotImplementedException();
    public void GetActionDesc(cGuiHelper helper) => throw new NotImplementedException();
}
