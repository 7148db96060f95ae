/*
 * Holds the state and the call signatures through which the battle's screen, camera, log, crew,
 * droids and bullets refer to one another. The objects are linked by plain public fields, so
 * whoever creates them must also join them, in both directions where two point at each other.
 * Nearly all the methods throw NotImplementedException as soon as they are called, before any
 * state changes. The exception is the crew comparer, which passes its work on to the crewman.
 */
namespace Gatewake.Game;

public partial class cGuiBattle : Component
{
    /// <summary>
    /// A new battle stands at InitBattle before anything is assigned. Being a plain field, it tells
    /// nobody when it changes.
    /// </summary>
    public eBattleStatus BattleStatus = eBattleStatus.InitBattle;
    public bool bInitBattle, bTacticalPause, bAi;
    /// <summary>
    /// The null! only quiets the compiler: the field is null until assigned, and using it earlier
    /// throws NullReferenceException. The same goes for the other fields written this way below.
    /// </summary>
    public CompaignString cCompaignString = null!;
    public cGuiShipBtn? currGuiShip;
    /// <summary>
    /// Has storage of its own, as isAi does: setting it leaves bTacticalPause as it was, and the
    /// other way round.
    /// </summary>
    public bool isTacticalPause { get; set; }
    public bool isAi { get; set; }
    public void CheckBattleStatus() => throw new NotImplementedException();
    public void SetBattleStatus(int IdShip, eBattleStatus cBattleStatus) => throw new NotImplementedException();
    public void onGameOver() => throw new NotImplementedException();
    /// <summary>
    /// Throws instead of returning 0, so a caller cannot take a default for a real score.
    /// </summary>
    public int CalcScore() => throw new NotImplementedException();
    public void SetHotkeys() => throw new NotImplementedException();
    /// <summary>
    /// Accepts null, as currGuiShip does, so a caller need not have a ship button at hand.
    /// </summary>
    public void onParentSelect(cGuiShipBtn? pGuiShipBtn) => throw new NotImplementedException();
    /// <summary>Bound to a bay place's pointer enter and gamepad focus: selects the place and its ship.</summary>
    public void onPlaceSelect(cGuiBtn place) => throw new NotImplementedException();
    public void HideParticles() => throw new NotImplementedException();
    public void HideAction() => throw new NotImplementedException();
    /// <summary>Saves the profile, the game record, both maps and the player's ships.</summary>
    public void SaveRun() => throw new NotImplementedException();
    public void CheckAddCrewProgress(cGuiSystem? pGuiSystem, eCrewState pCrewState) => throw new NotImplementedException();
    /// <summary>
    /// Shares its shape with the next two handlers, so any of the three fits an Action that takes a
    /// cGuiBtn.
    /// </summary>
    public void OnBtnRightClick(cGuiBtn GuiBtn) => throw new NotImplementedException();
    public void OnBtnActionSystem(cGuiBtn GuiBtn) => throw new NotImplementedException();
    public void OnBtnControlActionClick(cGuiBtn GuiBtn) => throw new NotImplementedException();
    public void DoSystemAction(eSystemsActionType pSystemsActionType, cGuiShip pGuiShip) => throw new NotImplementedException();
    public void OnBtnAIPosClick() => throw new NotImplementedException();
    public void OnBtnSavePosClick() => throw new NotImplementedException();
    public void OnBtnRestorePosClick() => throw new NotImplementedException();
    public void DoJump() => throw new NotImplementedException();
}

public partial class cCameraCtl : Component
{
    public cMyShakeCtl MyShakeCtl = null!;
    public void MoveCamera(eMoveDirection MoveDirection) => throw new NotImplementedException();
    /// <summary>
    /// The moves without arguments do not go through MoveCamera; each one throws by itself.
    /// </summary>
    public void MoveUpLeft() => throw new NotImplementedException();
    public void MoveUp() => throw new NotImplementedException();
    public void MoveCenter() => throw new NotImplementedException();
    public void MoveShipInv(int ShipIdx) => throw new NotImplementedException();
}

public partial class cMyShakeCtl : Component
{
    public void Shake(float cshakeDuration, float cshakeAmount) => throw new NotImplementedException();
}

public partial class cLogCtl : Component
{
    public SceneObject goLog = null!;
    public void Init() => throw new NotImplementedException();
    /// <summary>
    /// Four strings stand in a row, so the compiler will not notice two of them swapped; naming the
    /// arguments helps.
    /// </summary>
    public void AddLog(eLogType pLogType, string pSpriteID, string pEventID, string pOldName, string pLangName) => throw new NotImplementedException();
    public void ClearLog() => throw new NotImplementedException();
}

public partial class cGuiBtnNode : Component
{
    /// <summary>
    /// Four slots, all null at first, so check a link before following it. Index 4 is out of range
    /// unless a longer array has been assigned.
    /// </summary>
    public cGuiBtnNode?[] nodeLinks { get; set; } = new cGuiBtnNode?[4];
    public cGuiBtn GuiBtn = null!;
    public SceneObject trBodyLeft = null!, trBodyRight = null!;
    public cGuiCrewmen? TargetedGuiCrewman, TargetedGuiEneman, CurrentGuiCrewman, CurrentGuiEneman;
    /// <summary>
    /// Called without an argument, it gets null for the ship. The result may be null too, as with
    /// the next two methods.
    /// </summary>
    public cGuiCrewmen? GetCurrentCrewman(cGuiShip? pGuiShip = null) => throw new NotImplementedException();
    public cGuiCrewmen? GetCurrentEnemy(cGuiShip? pGuiShip = null) => throw new NotImplementedException();
    public cGuiCrewmen? GetTargetedTeam(cGuiShip? pGuiShip = null) => throw new NotImplementedException();
    public Vector2 GetCrewPosition(int ShipTeam) => throw new NotImplementedException();
}

public partial class cCrewCtl
{
    public void KillBill(cGuiCrewmen pGuiCrewmen) => throw new NotImplementedException();
}

public partial class cDroidCtl
{
    /// <summary>
    /// The droid may be null but the ship may not. The two flags at the end are easy to swap, so
    /// name them in the call.
    /// </summary>
    public void BuildDroid(Droid_c? pDroid_c, cGuiShip pGuiShip, bool bFixed, bool bFree) => throw new NotImplementedException();
}

public partial class cGuiCrewmen : Component
{
    public CrewString cCrewString = null!;
    public Crewmen_c cCrewmen = null!;
    public cGuiShip MyGuiShip = null!, StartGuiShip = null!;
    public cGuiBtn? TargetGuiBtn, AiTargetBtn;
    /// <summary>
    /// Made anew for each crewman, so no two share it unless one is assigned to the other.
    /// </summary>
    public EnumArray<eParamType, cParamCtl> aParamCtl = new();
    public eCrewState CrewState;
    public cGuiBtnNode? CurrBtnNode, SavePosNode;
    /// <summary>
    /// Starts at 0, which is also a valid index, so an unset Idx looks just like the first one.
    /// </summary>
    public int Idx;
    public arrAnimString cIdleAnim = null!, cIdleFaceAnim = null!;
    public Image cCrewmenImg = null!;
    public cGuiBtnsHolder? BtnSystem;
    public AlphaGroup AlphaCanvas = null!;
    public eTargetAi TargetAi;
    public cGuiCrewmen? currEnemy;
    public cGuiSystem? currEnemySystem;
    /// <summary>
    /// Stored apart from CurrBtnNode; code that moves one and not the other leaves them pointing at
    /// different nodes.
    /// </summary>
    public cGuiBtnNode? node { get; set; }
    public void Init() => throw new NotImplementedException();
    /// <summary>
    /// Works on the array it is given, which need not be the crewman's own aParamCtl.
    /// </summary>
    public void RecalcParams(EnumArray<eParamType, cParamCtl> paParamCtl, bool bStartInit) => throw new NotImplementedException();
    public void CalcCrewProgress() => throw new NotImplementedException();
    public void ResetCrewProgress() => throw new NotImplementedException();
    public void SetRaycast(bool bActive) => throw new NotImplementedException();
    public void TakeDmg(int CrewDMG, int CrewStress, eDamageType DamageType) => throw new NotImplementedException();
    public void TakePoison(AUGsString? pAUGsString) => throw new NotImplementedException();
    public void CheckState() => throw new NotImplementedException();
    public void CheckTeam() => throw new NotImplementedException();
    public void DoParking() => throw new NotImplementedException();
    public void ColorOutline() => throw new NotImplementedException();
    public void SelectCrewmenGui() => throw new NotImplementedException();
    public void SetNextAnim() => throw new NotImplementedException();
    public void GetName(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public void GetDesc(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public bool MoveTo(cGuiBtnNode targetNode) => throw new NotImplementedException();
    public bool TpTo(cGuiBtnNode targetNode) => throw new NotImplementedException();
    public void ToDominate() => throw new NotImplementedException();
    /// <summary>
    /// Needs the kind of comparison as well, so a plain sort cannot call it; CrewmanComparer
    /// supplies that argument.
    /// </summary>
    public int CompareTo(cGuiCrewmen c2, eWarningType comparisonType) => throw new NotImplementedException();
}

/// <summary>
/// Lets a sort order crewmen by a chosen kind of comparison. List.Sort wraps what a comparer
/// throws, so an exception from CompareTo reaches the caller as the inner one of an
/// InvalidOperationException; a list of one or none is not compared at all.
/// </summary>
public sealed class CrewmanComparer : IComparer<cGuiCrewmen>
{
    /// <summary>
    /// Starts at the enum's zero value. Set it before the sort and leave it alone until the sort
    /// ends, or the order will not be consistent.
    /// </summary>
    public eWarningType ComparisonMethod { get; set; }
    /// <summary>
    /// Neither side is checked: a null c1 throws here, while a null c2 is handed on to CompareTo.
    /// </summary>
    public int Compare(cGuiCrewmen? c1, cGuiCrewmen? c2) => c1!.CompareTo(c2!, ComparisonMethod);
}

public partial class cGuiDroid : Component
{
    public Droid_c cDroid = null!;
    public cGuiWeapon? GuiWeapon;
    public cGuiBtnsHolder? BtnSystem;
    public EnumArray<eParamType, cParamCtl> aParamCtl = new();
    public BulletString cBulletString = null!;
    public WeaponString cWeaponString = null!;
    public DroidString cDroidString = null!;
    public cGuiBtn? TargetGuiBtn;
    public cGuiShipBtn MyGuiShip = null!;
    public Image DroidImg = null!, BurrelImg = null!, HolderImg = null!, BurrelCoverImg = null!;
    public AlphaGroup AlphaCanvasAll = null!;
    public cGuiShip? AttakerTargetGuiShip;
    /// <summary>
    /// Each droid starts with an empty list of its own, so it can be walked without a null check.
    /// </summary>
    public List<cGuiBullet> aGuiBullet = [];
    public void CheckEnable(bool bInit) => throw new NotImplementedException();
    public void GetName(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public void GetDesc(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public void SetTarget(cGuiBtn GuiBtn) => throw new NotImplementedException();
    /// <summary>
    /// Takes null, unlike SetTarget, and takes a ship where that one takes a button.
    /// </summary>
    public void SetTargetAI(cGuiShip? pTargetShip) => throw new NotImplementedException();
    public void ResetDroid() => throw new NotImplementedException();
    public void CheckEnemyOrbit(bool bToBattle) => throw new NotImplementedException();
}

public partial class cGuiWeapon : Component
{
    public Image WeaponImg = null!;
    /// <summary>
    /// The other end of cGuiDroid.GuiWeapon. Nothing keeps the two in step, so set or clear both
    /// together.
    /// </summary>
    public cGuiDroid GuiDroid = null!;
}

public partial class cGuiShield : Component
{
    public cGuiShip GuiShip = null!;
}

public partial class cGuiBullet : Component
{
    /// <summary>
    /// Setting this does not put the bullet into the droid's aGuiBullet; that is a separate step.
    /// </summary>
    public cGuiDroid GuiDroid = null!;
    /// <summary>
    /// The bullet has its own reference here and its own target, so assigning new ones to the droid
    /// does not redirect a bullet that already exists.
    /// </summary>
    public BulletString cBulletString = null!;
    public cGuiBtn? TargetGuiBtn;
    /// <summary>
    /// Throws before anything is taken out of the droid's aGuiBullet, so the list still holds the
    /// bullet afterwards.
    /// </summary>
    public void JustDestroy() => throw new NotImplementedException();
}
