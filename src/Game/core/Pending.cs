/*
 * Gives the controllers, buttons and helper classes the members through which the rest of the game
 * calls them. Callers reach most controllers through the static registry GV: cAudioCtl, for
 * example, spawns its sound objects with GV.PrefabCtl, and cTutorialCtl registers its button with
 * GV.HotkeyCtl. State lives in public fields that start empty or null, so the component that owns
 * them has to be set up before others read them. Calling any method here, or reading MyShip,
 * throws NotImplementedException, except for ImServer, which returns true.
 */
namespace Gatewake.Game;

// Signatures whose bodies are being written; each moves to its own file with its body.
public static partial class TableReader
{
    /// <summary>The table's text in one package, or null.</summary>
    public static TableText? Text(Package package, string table) => throw new NotImplementedException();
    /// <summary>The table's texts in every open package, in load order.</summary>
    public static IEnumerable<TableText> Texts(string table) => throw new NotImplementedException();
    public static IEnumerable<TableText> TextsStartingWith(string prefix) => throw new NotImplementedException();
}
public static partial class MyTools
{
    /// <returns>False when the hold is full.</returns>
    public static bool CargoArrAdd(Cargo_c?[] arr, string? CargoID, eCargoType CargoType, string? sCargoName) => throw new NotImplementedException();
    /// <summary>
    /// Takes a finished record where the other overload takes its parts. The array is passed
    /// without ref, so it cannot grow for the caller; an item needs an existing slot, and the bool
    /// result has to be checked.
    /// </summary>
    public static bool CargoArrAdd(Cargo_c?[] arr, Cargo_c cCargo_c) => throw new NotImplementedException();
    /// <summary>
    /// Returns nothing, so the new order can only show in the list that was passed in. Copy the
    /// list first if the old order still matters. Arrays are accepted too, since they implement
    /// IList.
    /// </summary>
    public static void reshuffle<T>(IList<T> cStr) => throw new NotImplementedException();
    /// <summary>
    /// T must be an enum, but the bounds are plain integers, so the compiler does not notice a
    /// range that reaches outside the members of T.
    /// </summary>
    public static T GetRandomEnum<T>(int cFrom, int cTo) where T : struct, Enum => throw new NotImplementedException();
    public static string colorToHex(Color color) => throw new NotImplementedException();
    /// <summary>White for a text that is no colour.</summary>
    public static Color hexToColor(string? hex) => throw new NotImplementedException();
    public static void RotateImageTo(SceneObject trMy, SceneObject trTarget) => throw new NotImplementedException();
    /// <summary>
    /// Despite its prefix, trTarget is a bare point here and not a scene object as in
    /// RotateImageTo, so it does not follow anything that moves after the call.
    /// </summary>
    public static void RotateImageToPoint(SceneObject trMy, Vector2 trTarget) => throw new NotImplementedException();
}
public static class Debug2
{
    public static void Log(string sLog) => throw new NotImplementedException();
}
public sealed partial class cBgCtl : Component
{
    public cGuiStats GuiStats = null!;
    /// <summary>
    /// cAudioCtl spawns its one-shot sound objects under goPool. While goPool is unset the parent
    /// passed is null, which the signature of SpawnObj permits.
    /// </summary>
    public SceneObject trPool = null!, goPool = null!;
    public Sprite ClearSprite = null!;
    public void CheckGameStatus(eGameStatus TargetGameStatus) => throw new NotImplementedException();
    public void FillCampaing(CompaignString tmpCamp) => throw new NotImplementedException();
    public void onBtnStatsClose() => throw new NotImplementedException();
}
public sealed partial class cSL : Component
{
    public string ModsPath = "";
    public List<string> ModFiles = [];
    public void CheckModFiles() => throw new NotImplementedException();
    public static string GetFileName(string sFullPath) => throw new NotImplementedException();
    public void Load() => throw new NotImplementedException();
    public void LoadGlobal() => throw new NotImplementedException();
    public void Save() => throw new NotImplementedException();
    public void SaveGlobal() => throw new NotImplementedException();
    public void SaveLocal() => throw new NotImplementedException();
    public void SaveShip(Ship_c cShip) => throw new NotImplementedException();
    /// <summary>
    /// The result comes back through the out parameter and may be null, so test it before use. The
    /// save name is explicit, unlike in LoadSector and LoadQuad, so a caller can name a run other
    /// than the one GV.SaveName stands for.
    /// </summary>
    public void LoadShip(int ShipIdx, out Ship_c? cShip, string cSaveName) => throw new NotImplementedException();
    public void SaveSector(int ShipIdx, Sector_c_c cSector) => throw new NotImplementedException();
    public void LoadSector(int ShipIdx, out Sector_c_c? cSector) => throw new NotImplementedException();
    public void SaveQuad(int ShipIdx, Quad_c cQuad) => throw new NotImplementedException();
    public void LoadQuad(int ShipIdx, out Quad_c? cQuad) => throw new NotImplementedException();
}
public sealed partial class cModCtl : Component
{
    public Dictionary<string, AnimString> aAnimSprites = [];
    public Dictionary<string, SectorString> SectorStaff = [];
    public Sprite? GetSprite(string? SpriteName) => throw new NotImplementedException();
    public AudioClip? GetAugioClip(string? AudioClipName) => throw new NotImplementedException();
    public SectorString? GetSectorByID(string? SectorID) => throw new NotImplementedException();
    public string GetModName(string sModPath, string sSuffix) => throw new NotImplementedException();
    public void StartUpdateMods() => throw new NotImplementedException();
    /// <summary>
    /// An out parameter replaces the caller's list instead of adding to it. That is why cAudioCtl
    /// skips this call for a list without an id: the list it already holds then stays as it is.
    /// </summary>
    public void FillArrAudio(string? ArrString, out List<AudioClip> ArrArray) => throw new NotImplementedException();
    public void InitMusic() => throw new NotImplementedException();
    public void CheckMusic() => throw new NotImplementedException();
}
public sealed class AnimString
{
    public readonly List<Sprite> aSpr = [];
    /// <summary>
    /// The position is stored beside the sprites in a class instance, so everyone who holds the
    /// same AnimString, for instance from cModCtl.aAnimSprites, shares it. It starts at 0, which is
    /// a valid index only once aSpr has an entry.
    /// </summary>
    public int currAnimIdx;
}
public sealed class arrAnimString
{
    public readonly List<AnimString> aAnimString = [];
    /// <summary>
    /// Starts at -1, just before the first entry, so no animation is chosen yet. Indexing
    /// aAnimString with it in that state throws; one increment makes it 0, the first entry.
    /// </summary>
    public int currArrIdx = -1;
    public Sprite? GetRandomSprite() => throw new NotImplementedException();
}
public sealed partial class cCrewCtl
{
    public void FillArr(string? AnimName, out arrAnimString cAnimForFill, Image? imgInit = null) => throw new NotImplementedException();
    /// <summary>
    /// Both parameters may be null, so a caller may pass an animation or image that it has not set.
    /// </summary>
    public void SetNextArr(arrAnimString? arrToSetAnim, Image? imgToNextAnim) => throw new NotImplementedException();
    /// <summary>The id of a random crew type of that race from "LIST_ALL_CREW"; empty when there is none.</summary>
    public string GetRandomCrew(string raceName) => throw new NotImplementedException();
}
public sealed class cAudioCtl : Component
{
    public List<AudioClip> aFirst = [], aSecond = [], aThird = [], aFourth = [], aAnother = [];
    public string sFirst = "", sSecond = "", sThird = "", sFourth = "", sAnother = "";
    /// <summary>Fills each clip list whose list id (sFirst ...) is set.</summary>
    public void FillFromIds() => throw new NotImplementedException();
    public void Play(eAudioType pAudioType) => throw new NotImplementedException();
}
public sealed partial class cPrefabCtl : Component
{
    /// <summary>
    /// The length of each of these arrays follows its enum, so a new enum member lengthens the
    /// array and needs a template of its own. Enum.GetValues counts names, so two names for one
    /// value count twice.
    /// </summary>
    public readonly EnumArray<eFormType, Template> goBays = new(Enum.GetValues<eFormType>().Length);
    public readonly EnumArray<eBulletType, Template> goBullets = new(Enum.GetValues<eBulletType>().Length);
    public readonly EnumArray<eWeaponType, Template> goWeapons = new(Enum.GetValues<eWeaponType>().Length);
    public readonly EnumArray<eDroidType, Template> goDroids = new(Enum.GetValues<eDroidType>().Length);
    public readonly EnumArray<eRaceType, Template> goCrewmens = new(Enum.GetValues<eRaceType>().Length);
    /// <summary>
    /// AudioPrefab is what cAudioCtl spawns when an owner has no PreAudio of its own. Its root must
    /// carry both an AudioSource and a cDestroyAfter, because the code that starts the sound
    /// requires the two.
    /// </summary>
    public Template partCrewKill = null!, goExpl = null!, goInfoMessage = null!, AudioPrefab = null!;
    public Sprite ClearSprite = null!;
    public readonly List<Template> IntoCache = [];
    /// <summary>A rotation of 0 and a zero scale mean the template's own.</summary>
    public SceneObject SpawnObj(Template cPrefab, SceneObject? cParent, bool bActive = true, Vector2 cPos = default, float cRot = 0, Vector2 clocalScale = default) => throw new NotImplementedException();
    public void ShowInfoMessage(SceneObject trMessPosition, string cMess, Color cColor, float ScaleX, float ScaleY) => throw new NotImplementedException();
    public void CheckDestroyed() => throw new NotImplementedException();
    public void PlaySound(string pSoundList) => throw new NotImplementedException();
}
/// <summary>On a template's root: its instances are pooled.</summary>
public sealed class cPoolCtl : Component
{
    /// <summary>
    /// A pooled instance is used again, so whoever spawns one should set everything it relies on
    /// and not expect fresh values. cAudioCtl, for instance, assigns the clip on every spawn.
    /// </summary>
    public void ReturnToPool() => throw new NotImplementedException();
}
public sealed class cDestroyAfter : Component
{
    public bool bNeedEventDestroy;
    /// <summary>
    /// The time is in game seconds, so a caller that measures in real time has to convert.
    /// cAudioCtl multiplies by Clock.TimeScale: a clip of 3 seconds at a time scale of 2 asks for
    /// 6, which pass in 3 real seconds.
    /// </summary>
    public void DestrAfter(float cDestrTime) => throw new NotImplementedException();
}
public sealed partial class cLangCtl
{
    public void FindAndReplace() => throw new NotImplementedException();
}
public sealed partial class cGuiCtl
{
    public void FindAndReplaceGuiimg() => throw new NotImplementedException();
}
public sealed partial class cSystemCtl
{
    public string? GetSystemID(System_c cSystemXml) => throw new NotImplementedException();
    /// <summary>
    /// The two overloads differ only in how the ship is given, by id or by its view. Either may
    /// return null, so check the result before touching the system.
    /// </summary>
    public cGuiSystem? GetGuiSystemByEnum(int ShipId, string? sSystemsType) => throw new NotImplementedException();
    public cGuiSystem? GetGuiSystemByEnum(cGuiShip pGuiShip, string? sSystemsType) => throw new NotImplementedException();
}
/// <summary>For a crewman's name call CrewString.GetName(null), which survives an unknown table.</summary>
public sealed class cNameGenCtl : Component
{
    public void Init(string? nSourceClass) => throw new NotImplementedException();
    /// <summary>
    /// Takes no source, so the names depend on what Init was given. GV.NameGenCtl is one shared
    /// instance, and another Init between two calls can change the source for both callers.
    /// </summary>
    public string GetNextRandomName() => throw new NotImplementedException();
}
public sealed partial class cConditionCtl : Component
{
    /// <param name="owner">The row that holds the string, named in the log when an element is unreadable.</param>
    public bool CheckCondNew(string? cCondString, int ShipId, TableRow? owner = null) => throw new NotImplementedException();
    public int GetStats(CondStr currCondStr, eCondType CondType = eCondType.none) => throw new NotImplementedException();
}
public partial class cGuiBtn : Component
{
    public void Init(bool bNeedAnimSelect) => throw new NotImplementedException();
    public void Select() => throw new NotImplementedException();
    public void UnSelect() => throw new NotImplementedException();
    public void Check() => throw new NotImplementedException();
    public void UnCheck() => throw new NotImplementedException();
    public void Disable() => throw new NotImplementedException();
    public void UnDisable() => throw new NotImplementedException();
    public void doTarget(int PlayerId) => throw new NotImplementedException();
    /// <summary>
    /// When a tutorial step is cleared, cTutorialCtl calls this with 0, straight after UnSelect, on
    /// each highlighted button that is still alive.
    /// </summary>
    public void UnTarget(int PlayerId) => throw new NotImplementedException();
    public void OnClick() => throw new NotImplementedException();
    public void GetName(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public void GetDesc(cGuiHelper pGuiHelper) => throw new NotImplementedException();
    public void OnBtnCrewClick() => throw new NotImplementedException();
    public void ChangeSliderVal(float pVal) => throw new NotImplementedException();
    public void ChangeToggleVal() => throw new NotImplementedException();
}
public sealed class cGuiHelper : Component
{
    public Label teName = null!, teDesc = null!;
    public SceneObject goHelper = null!;
    public cGuiBtn? GuiBtn;
    /// <summary>
    /// Both hand over the helper itself, which matches the signatures of cGuiBtn.GetName and
    /// GetDesc, so those methods can be assigned directly. They may be null, and a plain assignment
    /// drops the handlers set before.
    /// </summary>
    public Action<cGuiHelper>? OnGetName, OnGetDesc;
    public void EnableHelper() => throw new NotImplementedException();
    public void DisableHelper() => throw new NotImplementedException();
    public void SetName(string pName) => throw new NotImplementedException();
    public void SetDesc(string pDesc) => throw new NotImplementedException();
}
public sealed class cList
{
    public readonly List<cGuiBtn> aBtns = [];
}
public sealed class cHotkeyCtl : Component
{
    public readonly EnumArray<eHotKeyType, cList> aBtnsCtl = new(Slots.HotKeys);
    public readonly EnumArray<eHotKeyType, cGuiBtn?> aCurrGuiBtn = new(Slots.HotKeys), aCurrGuiBtnSelect = new(Slots.HotKeys);
    /// <summary>
    /// The list may contain null entries. cTutorialCtl checks on each frame whether its Continue
    /// button is still in aBtnsCtl and, if not, registers it again with bReplace true, provided the
    /// button is visible and the settings are closed.
    /// </summary>
    public void FillBtnsCtl(IReadOnlyList<cGuiBtn?> sBtns, bool bReplace) => throw new NotImplementedException();
    /// <summary>Makes the button the current one of its click key and the focus of its group.</summary>
    public void Focus(cGuiBtn button) => throw new NotImplementedException();
    public Sprite? GetSprite(eHotKeyType HotKeyType) => throw new NotImplementedException();
    public void CheckStick(int pDirX, int pDirY, eHotKeyType pHotKeyType) => throw new NotImplementedException();
    public void CheckBtn(eHotKeyType pHotKeyType) => throw new NotImplementedException();
}
public sealed class cMultiCtl : Component
{
    /// <summary>For callers that run only on the battle screen; others use GetMyShip.</summary>
    public cGuiShip MyShip => throw new NotImplementedException();
    /// <summary>
    /// May return null, so callers that can run without a battle screen must test the result.
    /// </summary>
    public cGuiShip? GetMyShip() => throw new NotImplementedException();
    public bool isPlayerShip(cGuiShip pGuiShip) => throw new NotImplementedException();
    public bool isPlayerTeam(cGuiShip pGuiShip) => throw new NotImplementedException();
    public bool isOneTeam(cGuiShip pGuiShip, cGuiShip pGuiShip2) => throw new NotImplementedException();
    /// <summary>
    /// Constant, so a branch that depends on not being the server never runs.
    /// </summary>
    public bool ImServer() => true;
    /// <summary>
    /// This and the following setters name the ship by its id and not by its view, so a caller
    /// needs no cGuiShip to report a choice.
    /// </summary>
    public void SetSelectSector(int IdShip, int SectorId) => throw new NotImplementedException();
    public void ReadyForSector(int IdShip) => throw new NotImplementedException();
    public void SetSelectGate(int IdShip, int GateId) => throw new NotImplementedException();
    public void ReadyForGate(int IdShip) => throw new NotImplementedException();
    public void SetSelectEvent(int IdShip, int EventIdx) => throw new NotImplementedException();
    public void SetShowEvent(int IdShip, string EventID, string MasterEventID, bool bFirstInit) => throw new NotImplementedException();
    public void SetBattleStatus(int IdShip, eBattleStatus cBattleStatus) => throw new NotImplementedException();
}
