namespace Gatewake.Game;

// The pause, the game speed, the crew AI, the screens behind the top buttons, and what the gamepad and the keys point at.
public sealed partial class cGuiBattle
{
    const int TopSpeed = 5;

    public bool bTacticalPause;

    /// <summary>The crew AI runs the player's ship too.</summary>
    public bool bAi;

    /// <summary>The ship whose bays the gamepad walks and the weapon keys aim at.</summary>
    public cGuiShipBtn? currGuiShip;

    public bool isTacticalPause
    {
        get => bTacticalPause;
        set
        {
            bTacticalPause = value;
            Mark(btnPause, value);
            goPauseNotice.SetActive(value);
            if (!value)
                currPart?.Play();
            else if (currPart is { IsPlaying: true })
                currPart.Pause();
        }
    }

    /// <summary>The pause button and key. The end screen's pause is not the player's to lift.</summary>
    public void onPause()
    {
        if (!GV.ShipCtl.RunEnded)
            isTacticalPause = !bTacticalPause;
    }

    /// <summary>The crew AI's switch alone.</summary>
    public void onAi()
    {
        Mark(btnManAi, bAi = !bAi);
        GV.TutorialCtl.CheckNextStep("025");
    }

    /// <summary>
    /// The AI button and key: the switch, and then one pass that places the crew at once, so that a click is answered
    /// now and not at the AI's next pass a second or two later.
    /// </summary>
    public void ToggleCrewAi()
    {
        onAi();
        OnBtnAIPosClick();
    }

    /// <summary>Steps through the speeds 1 to 5, round and round.</summary>
    public void onNextGameSpeed(int iAdd)
    {
        int speed = (int)Clock.TimeScale + iAdd;
        Clock.TimeScale = speed > TopSpeed ? 1 : speed < 1 ? TopSpeed : speed;
        ShowGameSpeed();
    }

    public void ShowSettings(bool bShow) => GV.GuiSettings.ShowSettings(bShow, true, lstGuiBtn);

    public void ShowInv(bool bShow)
    {
        GV.GuiInv.ShowInv(bShow, eStoreType.MainShip, GV.MultiCtl.MyShip);
        if (bShow)
            GV.TutorialCtl.CheckNextStep("130");
    }

    public void ShowStore(bool bShow) => GV.GuiInv.ShowInv(bShow, eStoreType.Shop, GV.MultiCtl.MyShip);

    /// <summary>Hands the gamepad back to the battle screen.</summary>
    public void SetHotkeys()
    {
        List<cGuiBtn> buttons = [.. lstGuiBtn];
        foreach (cGuiBtnsHolder entry in lstGuiSystemsBtn.Concat(lstGuiWeaponsBtn).Concat(lstGuiCrewmansBtn))
        {
            if (entry.Owner.ActiveInHierarchy)
                buttons.Add(entry.btnBase);
        }
        // A skill's button comes and goes with its charge; the navigation skips it while it is hidden.
        buttons.AddRange(lstGuiSystemsBtn.Where(entry => entry.Owner.ActiveInHierarchy).Select(entry => entry.btnAction));
        buttons.AddRange([.. lstNavigateGuiBtn, .. lstTopGuiBtn, .. lstCrewActionGuiBtn, .. currGuiShip?.GuiShip.lstGuiBayBtn ?? []]);
        GV.HotkeyCtl.FillBtnsCtl(buttons, false);
    }

    public void SetShipHotKeys(int iIdx)
    {
        currGuiShip?.UnSelect();
        currGuiShip = lstGuiShip[iIdx];
        currGuiShip.Select();
        // While the menu is open, the stick belongs to it.
        if (!GuiActionsParent.ActiveSelf)
            GV.HotkeyCtl.FillBtnsCtl(currGuiShip.GuiShip.lstGuiBayBtn, true);
    }

    /// <summary>The pointer has come onto a hull, and so off any of its places.</summary>
    public void onParentSelect(cGuiShipBtn? pGuiShipBtn)
    {
        if (pGuiShipBtn != null)
            SelectOnly(pGuiShipBtn, null);
    }

    /// <summary>The pointer or the gamepad's focus has reached a place: it and its ship are what the keys now aim at.</summary>
    public void onPlaceSelect(cGuiBtn place) => SelectOnly(place.GuiSystem.GuiShip.MyGuiShipBtn, place);

    public void HideParticles()
    {
        foreach (cGuiShipBtn slot in lstGuiShip)
            slot.GuiShip.HideParticles();
    }

    protected override void OnFrame()
    {
        if (IsRunUp && Input.Pressed("BtnTacticalPause"))
            onPause();
    }

    void SelectOnly(cGuiShipBtn ship, cGuiBtn? place)
    {
        if (!IsRunUp || !lstGuiShip.Contains(ship))
            return;
        if (ship != currGuiShip)
        {
            UnselectPlaces(currGuiShip, except: null);
            SetShipHotKeys(ship.GuiBtnIdx);
        }
        UnselectPlaces(ship, except: place);
        place?.Select();
    }

    static void UnselectPlaces(cGuiShipBtn? ship, cGuiBtn? except)
    {
        foreach (cGuiBtn place in ship?.GuiShip.lstGuiBayBtn ?? [])
        {
            if (place != except && place.IsAlive())
                place.UnSelect();
        }
    }

    void ShowGameSpeed() => btnX5.btnCaption.Text = $"x{Clock.TimeScale}";

    static void Mark(cGuiBtn button, bool on)
    {
        if (on)
            button.Check();
        else
            button.UnCheck();
    }
}
