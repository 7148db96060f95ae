namespace Gatewake.Game;

/// <summary>
/// The one clickable widget of every screen. It keeps its marks and plays its sounds, and routes a left click to the ship it is
/// linked to or else to <see cref="OnBtnClick"/>. Pointer and gamepad drive the same operations.
/// </summary>
public partial class cGuiBtn : Component, IPointerTarget
{
    bool bPlayed, bTargetPlayed;

    /// <summary>A disabled button answers only when it is forced to.</summary>
    public bool Answers => !bDisable || bForceSelect;

    /// <summary>Prepares and numbers every button under a screen's root, hidden ones too.</summary>
    public static List<cGuiBtn> InitAllUnder(SceneObject root)
    {
        List<cGuiBtn> buttons = root.GetAllInChildren<cGuiBtn>(includeInactive: true);
        foreach ((int i, cGuiBtn button) in buttons.Index())
        {
            button.Init(true);
            button.GuiBtnIdx = i;
        }
        return buttons;
    }

    /// <summary>Leaves the button enabled, unselected, unchecked and untargeted, with its sounds loaded.</summary>
    public void Init(bool bNeedAnimSelect)
    {
        bBtnAction = false;
        changeCargo_c = null;
        tr = Owner;
        colBoxCollider2D = Owner.Get<Collider>()!;
        WarningCtl = new cWarningCtl();
        bbNeedAnimSelect = bNeedAnimSelect;

        UnDisable();
        UnSelect();
        UnCheck();
        for (int player = 0; player < imgTargeted.Length; player++)
            UnTarget(player);
        Hide(imgSelected, imgBreach, imgFire, imgFreeze, imgTp, imgDominator, imgPoison, imgDroid, imgThreat);
        Hide(aImgSystemsMan);

        if (GV.HotkeyCtl.IsAlive())
            imgHotkeyHelper?.Sprite = GV.HotkeyCtl.GetSprite(HotKeyType);
        LoadGateGlow();
        LoadSounds();
    }

    public void Select()
    {
        if (!Answers || bSelected)
            return;
        bSelected = true;
        if (bNeedSelect)
            imgSelected?.SetActive(true);
        SetEnlarged(true);
        if (!bPlayed)
            bPlayed = Play(eAudioType.First);
        GuiHelper?.EnableHelper();
    }

    public void UnSelect()
    {
        if (!Answers)
            return;
        bSelected = bPlayed = false;
        if (bNeedSelect)
            imgSelected?.SetActive(false);
        SetEnlarged(false);
        GuiHelper?.DisableHelper();
    }

    public void Check() => SetMark(imgChecked, bChecked = true);

    public void UnCheck() => SetMark(imgChecked, bChecked = false);

    public void Disable()
    {
        // A disabled button ignores UnSelect, so its highlight and tooltip would stay for good.
        if (bSelected && !bForceSelect)
            UnSelect();
        SetMark(imgDisabled, bDisable = true);
    }

    public void UnDisable() => SetMark(imgDisabled, bDisable = false);

    /// <summary>Shows the target mark of a player slot.</summary>
    public void doTarget(int PlayerId)
    {
        if (bDisable || bTargetPlayed || imgTargeted.ElementAtOrDefault(PlayerId) is not { } mark)
            return;
        SetMark(mark, bTargeted[PlayerId] = true);
        SetEnlarged(true);
        if (!bPlayed)
            bTargetPlayed = Play(eAudioType.Another);
    }

    public void UnTarget(int PlayerId)
    {
        if (bDisable || imgTargeted.ElementAtOrDefault(PlayerId) is not { } mark)
            return;
        SetMark(mark, bTargeted[PlayerId] = false);
        SetEnlarged(false);
        bTargetPlayed = false;
    }

    void IPointerTarget.OnPointerEnter()
    {
        OnBtnDrag?.Invoke(this);
        OnParentSelect?.Invoke(this);
    }

    void IPointerTarget.OnPointerExit() => OnBtnExit?.Invoke(this);

    /// <summary>
    /// The inventory's one action button offers whatever fits the marked entry, an event's answer is whichever choice is
    /// shown in its place, a menu entry whichever order fills it.
    /// </summary>
    object? IPointerTarget.ClickMeaning => (ActsOn, Str1, cAction);

    void IPointerTarget.OnPointerClick(MouseButton button)
    {
        if (button != MouseButton.Right)
        {
            OnClick();
            return;
        }
        Play(eAudioType.Third);
        OnBtnRightClick?.Invoke();
    }

    /// <summary>A left click, or the gamepad's.</summary>
    public void OnClick()
    {
        if (!Answers)
            return;
        Play(eAudioType.Third);
        if (BtnInvType == eBtnInvType.BtnAction || !ActOnShip())
            OnBtnClick?.Invoke();
    }

    /// <summary>Swaps the weapon, or switches the droid or system, that the button is linked to.</summary>
    bool ActOnShip()
    {
        if (GuiDroid.OrNull() is { } droid)
        {
            if (changeCargo_c is { CargoType: not eCargoType.none } weapon)
                droid.MyGuiShip.GuiShip.DoHotBarrelChange(weapon, changeDroid_c ?? droid.cDroid, droid);
            else
                droid.CheckEnable(false);
            return true;
        }
        if (GuiSystem.OrNull() is not { } bay)
            return false;
        GV.TutorialCtl.CheckNextStep("020");
        bay.CheckEnable(false, false);
        return true;
    }

    public void OnBtnCrewClick() => GuiCrewmen.OrNull()?.SelectCrewmenGui();

    public void ChangeSliderVal(float pVal) => pSlider?.Value += pVal;

    public void ChangeToggleVal() => pToggle?.IsOn = !pToggle.IsOn;

    void LoadSounds()
    {
        AudioCtl = Owner.Get<cAudioCtl>();
        if (AudioCtl is null)
            return;
        if (AudioCtl.sFirst == "")
            AudioCtl.sFirst = "LIST_SOUNDS_BTN_COVER";
        if (AudioCtl.sThird == "")
            AudioCtl.sThird = "LIST_SOUNDS_BTN_CLICK";
        AudioCtl.FillFromIds();
    }

    bool Play(eAudioType sound)
    {
        if (AudioCtl is null || !Owner.ActiveInHierarchy)
            return false;
        AudioCtl.Play(sound);
        return true;
    }

    void SetEnlarged(bool enlarged)
    {
        if (bbNeedAnimSelect)
            Owner.LocalScale = new(enlarged ? fAnimScale : 1);
    }

    static void SetMark(Image? mark, bool shown) => mark?.SetActive(shown);

    static void Hide(params ReadOnlySpan<Image?> images)
    {
        foreach (Image? image in images)
            image?.SetActive(false);
    }
}
