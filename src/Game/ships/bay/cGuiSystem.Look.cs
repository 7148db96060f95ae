/*
 * Draws the bay and decides how much of it the player may see. Dress sets the fixed pictures,
 * branching into DressDoor or DressRoom, and DressRoom also loads the effect animations into the
 * four frame fields. After that the Show, Tint and Advance methods only alter images already in
 * place, according to the state of power and effects. CheckHidden works separately: it asks
 * SeenFromBridge and the crew count, then has SetAlpha show or hide the places and the people on
 * them.
 */
namespace Gatewake.Game;

// The bay's pictures: floor, icon, door leaves, the four effects, the fog of war and the tooltips.
public sealed partial class cGuiSystem
{
    const string SightTutorialStep = "040";
    const int SightTutorialPower = 3;

    static readonly Color IonisedFloor = Color.Hex("6AACF1FF");
    static readonly Color HeldDoor = Color.Hex("8CFFB4");

    /// <summary>
    /// These selectors let one set of methods load, show and advance all four effects; each names
    /// the image that its effect uses on a place.
    /// </summary>
    static readonly Func<cGuiBtn, Image> FireImage = place => place.imgFire;
    static readonly Func<cGuiBtn, Image> BreachImage = place => place.imgBreach;
    static readonly Func<cGuiBtn, Image> IonImage = place => place.imgIon;
    static readonly Func<cGuiBtn, Image> FreezeImage = place => place.imgFreeze;

    /// <summary>
    /// Filled by DressRoom alone, so they stay null for a door, and also for an effect whose
    /// animation the ship's list lacks.
    /// </summary>
    arrAnimString? cFireAnim, cBreachAnim, cFreezeAnim, cIonAnim;

    /// <summary>Re-checks the fog of war: the player sees where his crew stands, and elsewhere through his bridge.</summary>
    public void CheckHidden()
    {
        // Without a battle screen the visibility stays as it was last set.
        if (Battle.Screen is null)
            return;
        // SeenFromBridge must stay on the left: it also advances the tutorial, and would be
        // skipped in manned bays if the crew count came first.
        bool seen = SeenFromBridge() || GuiShip.CountCrewAtSystem(this) > 0;
        SetAlpha(seen ? eBayVisibleType.Visible : eBayVisibleType.Hidden);
    }

    public void SetAlpha(eBayVisibleType type)
    {
        bool visible = type == eBayVisibleType.Visible;
        cGuiShip player = GV.MultiCtl.MyShip;
        foreach (cGuiBtn place in Places)
        {
            // The null-conditional assignment does nothing on a place where nobody stands.
            place.BtnNode.GetCurrentCrewman(player)?.AlphaCanvas.Alpha = visible ? 1 : 0;
            place.BtnNode.GetCurrentEnemy(player)?.AlphaCanvas.Alpha = visible ? 1 : 0;
            place.goVisible.SetActive(visible);
        }
        // The fog picture covers rooms only; a hidden door merely loses its places' visible parts.
        imgInvisible.SetActive(!visible && !IsDoor);
    }

    public void GetName(cGuiHelper helper) => helper.SetName(cSystemStr.LangName);

    public void GetDesc(cGuiHelper helper)
    {
        cLangCtl lang = GV.LangCtl;
        // The text comes from the system's first level, found by SystemStartID; the current level
        // serves when that lookup finds nothing.
        SystemString firstLevel = GV.SystemCtl.GetSystemStrByEventID(cSystemStr.SystemStartID) ?? cSystemStr;
        string state = lang.GetLang(Power.IsFull ? "HudOn" : "HudOff");
        string control = lang.GetLang(GuiShip.CountCrewAtSystem(this) > 0 ? "HudSystemManned" : "HudSystemAuto");
        helper.SetDesc(
            $"{firstLevel.LangText}\r\n{lang.GetLang("HudState")}: {state}\r\n{lang.GetLang("HudSystemControl")}: {control}");
    }

    public void GetActionName(cGuiHelper helper) => helper.SetName(ActionName);

    public void GetActionDesc(cGuiHelper helper) =>
        helper.SetDesc(GV.LangCtl.GetLang($"SysSkillDesc{cSystemStr.SystemsActionType}"));

    public string ActionName => GV.LangCtl.GetLang($"SysSkill{cSystemStr.SystemsActionType}");

    bool SeenFromBridge()
    {
        cGuiShip player = GV.MultiCtl.MyShip;
        if (player.GuiBridgeSystem is not { } bridge)
            return false;
        if (bridge.Power.GetCurrVal(CrewPower) > SightTutorialPower)
            GV.TutorialCtl.CheckNextStep(SightTutorialStep);
        // SubVision on the bridge reveals every bay, whatever the bridge's power or crew.
        if (bridge.aAugs[eAUGsType.SubVision] is not null)
            return true;
        // At full power, crew included, the bridge shows the player's own bays even when unmanned;
        // bays of other ships also need somebody standing at it.
        return bridge.Power.GetCoef(CrewPower) >= 1 && (IsPlayers || player.CountCrewAtSystem(bridge) > 0);
    }

    void Dress()
    {
        GuiShip.KeepUnmirrored(ReversTransforms);
        foreach (Image mark in aWeaponAIM)
            mark.SetActive(false);
        imgInvisible.SetActive(false);

        bool hasIcon = !IsDoor && cSystemStr.SystemImg != "";
        if (hasIcon)
            imgSystemIco.Sprite = cSystemStr.Picture(cSystemStr.SystemImg);
        // Must come before the loop below, which gives places a tooltip only if this object is
        // active. A system not yet installed thus has neither icon nor tooltip.
        goSystemVisible.SetActive(hasIcon && cSystem.bInstalled);
        foreach (cGuiBtn place in Places)
            place.GuiHelper = goSystemVisible.ActiveSelf ? Tooltip : null;

        var pictures = new BayPictures(GuiShip.MyShipString.BaysList);
        if (IsDoor)
            DressDoor(pictures);
        else
            DressRoom(pictures);
    }

    void DressRoom(BayPictures pictures)
    {
        pictures.Put($"BAY_{cSystem.FormType}_BG", imgBg);
        pictures.Put("BAY_POINT_INVISIBLE", imgInvisible);
        foreach (cGuiBtn place in Places)
        {
            // In a room imgButton is the overlay for thin air, which TintPlaces colours; in a door
            // the same image is the open leaf.
            place.imgButton.Sprite = GV.GuiCtl.GetGuiSprite("GUI_NO_OXYGEN");
            place.imgSelected.Sprite = GV.GuiCtl.GetGuiSprite("GUI_BAY_SELECTED");
            place.imgDisabled.Sprite = GV.GuiCtl.GetGuiSprite("GUI_BAY_INVISIBLE");
        }
        // Starts from the last colour of the scale, until TintPlaces is called with another.
        TintPlaces(GV.GuiCtl.aOxygenLessColors[^1]);

        cBreachAnim = LoadEffect(pictures.ValueOf("BAY_BREACH_ANIM"), BreachImage);
        cIonAnim = LoadEffect(pictures.ValueOf("BAY_ION_ANIM"), IonImage);
        cFreezeAnim = LoadEffect(pictures.ValueOf("BAY_ICE_ANIM"), FreezeImage);
        cFireAnim = LoadEffect(pictures.ValueOf("BAY_FIRE_ANIM"), FireImage);
    }

    void DressDoor(BayPictures pictures)
    {
        cGuiBtn door = Places[0];
        // A door has no floor of its own, so the background gets the clear sprite.
        imgBg.Sprite = GV.PrefabCtl.ClearSprite;

        // Mind the names: imgDoorOpen is the picture of the shut door, imgButton that of the open one.
        pictures.Put($"BAY_{cSystemStr.SystemID}_OPEN", door.imgButton);
        pictures.Put($"BAY_{cSystemStr.SystemID}_CLOSE", door.imgDoorOpen);
        pictures.Put("BAY_SYSTEM_DOOR_LOCK", door.imgDisabled);
    }

    arrAnimString? LoadEffect(string? animation, Func<cGuiBtn, Image> imageOf)
    {
        if (animation is null)
            return null;
        GV.CrewCtl.FillArr(animation, out arrAnimString frames);
        // Shows the first frame at once, so the image is right before AdvanceEffect first runs; an
        // animation without frames gives a null sprite.
        ShowFrame(imageOf, frames.aAnimString.FirstOrDefault()?.aSpr.FirstOrDefault());
        return frames;
    }

    void ShowEffect(Func<cGuiBtn, Image> imageOf, bool shown, float scale = 1)
    {
        foreach (cGuiBtn place in Places)
        {
            SceneObject effect = imageOf(place).Owner;
            effect.SetActive(shown);
            effect.LocalScale = new Vector2(scale);
        }
    }

    void ShowFrame(Func<cGuiBtn, Image> imageOf, Sprite? frame)
    {
        foreach (cGuiBtn place in Places)
            imageOf(place).Sprite = frame;
    }

    void AdvanceEffect(arrAnimString? frames, Func<cGuiBtn, Image> imageOf)
    {
        // The first place speaks for the whole bay, since ShowEffect switches all places together.
        // SetNextArr moves its image on, and the resulting sprite is copied to the rest, which
        // keeps them in step.
        Image first = imageOf(Places[0]);
        if (!first.Owner.ActiveSelf)
            return;
        GV.CrewCtl.SetNextArr(frames, first);
        ShowFrame(imageOf, first.Sprite);
    }

    /// <summary>Shows how thin the air is.</summary>
    public void TintPlaces(Color color)
    {
        foreach (cGuiBtn place in Places)
            place.imgButton.Color = color;
    }

    void ShowDoor()
    {
        cGuiBtn door = Places[0];
        door.imgDoorOpen.SetActive(IsShut);
        door.imgButton.SetActive(!IsShut);
        // HoldOpen switches the power off, which gives the held colour; a door opened by
        // OnDoorCrew keeps its power enabled and stays white.
        door.imgButton.Color = Power.cParam.bSystemEnabled ? Color.White : HeldDoor;
    }

    /// <summary>Colours the icon, here and in the HUD, by how much of the system is intact.</summary>
    void ShowCondition()
    {
        Param_c power = Power.cParam;
        // The larger of the two maxima counts as whole: InitMaxVal 30, StartMaxVal 20 and MaxVal
        // 15 give 15 / 30 = 0.5. A whole of zero counts as nothing intact, which avoids dividing
        // by zero.
        int whole = Math.Max(power.InitMaxVal, power.StartMaxVal);
        float intact = whole == 0 ? 0 : (float)power.MaxVal / whole;
        Color color = GV.GuiCtl.aSysColors.Shade(intact);
        // A switched-off system turns grey only here; its HUD button below goes on showing the
        // condition.
        imgSystemIco.Color = power.bSystemEnabled ? color : Color.Grey;
        if (BtnSystem is null)
            return;
        BtnSystem.btnBase.imgButton.Color = color;
        BtnSystem.btnBase.imgBtnBG.Color = GV.GuiCtl.aSysGuiColors.Shade(intact);
    }

    /// <summary>The entries of a ship's list of bay pictures, by name.</summary>
    readonly struct BayPictures(string listId)
    {
        /// <summary>A name that the list lacks leaves the image as it is.</summary>
        public void Put(string name, Image image)
        {
            if (Find(name) is { } entry)
                image.Sprite = entry.Picture(entry.Value);
        }

        public string? ValueOf(string name) => Find(name)?.Value;

        /// <summary>
        /// Names are upper-cased before the lookup, so the mixed case of a FormType or SystemID put
        /// into them does not matter.
        /// </summary>
        ListString? Find(string name) => GV.ListsCtl.UnpackLists.GetValueOrDefault(TableRow.KeyOf(listId, name.ToUpperInvariant()));
    }
}
