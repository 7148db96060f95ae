/*
 * Handles the ship on the new-game screen, from picking a class to naming and painting the
 * preview. Opening the picker shows the tabs of the races on offer and opens one, which builds
 * that race's buttons and selects the first. onShipOk stores the ship id in the profile's
 * aShipListID[0], and BuildPreview then rebuilds the ship from that list. Name and colour edits go
 * straight into the preview's Ship_c, so choosing a ship again replaces them with the class's own.
 */
namespace Gatewake.Game;

// The new-game screen's ship: its picker, its preview, its name and its colours.
public partial class cGuiOptions
{
    /// <summary>
    /// Sliders work in fractions and the ship stores whole percentages, so a slider at 0.25 stands
    /// for 25.
    /// </summary>
    const float Percent = 100;

    public SceneObject goShipsBody = null!;
    public cGuiShip MyGuiShip = null!;
    public InputField inInputField = null!;
    public Label teShipDesc = null!;

    public SceneObject goShipsScrollView = null!, trBtnParentShip = null!, goShipUnknown = null!;
    public Template preBtnShip = null!;

    /// <summary>One tab for each race; those without a ship on offer stay hidden.</summary>
    public List<cGuiBtn> lstTabs = [];
    public Label teShipRaceCaption = null!;
    public cGuiShipRow GuiShipRow = null!;
    public cGuiBtn ShipBtnOk = null!, ShipBtnCancel = null!;
    public readonly List<cGuiBtn> aShipsBtn = [];

    public SceneObject goTuning = null!;
    public Slider SliderColor = null!, SliderBright = null!, SliderContrast = null!;

    cGuiBtn? CheckedTabGuiBtn, currShipBtn;

    /// <summary>
    /// Looked up at each use, so that edits reach the ship MyGuiShip holds now and not one from
    /// before a rebuild.
    /// </summary>
    Ship_c Preview => MyGuiShip.currShip_c;

    public void ShowShipsView(bool bShow)
    {
        ShowPanel(goShipsScrollView, bShow);
        if (!bShow)
            return;

        // Locked ships count here, so a race with nothing but locked ships still gets its tab.
        HashSet<eRaceType> races = [.. ShipsOnOffer().Select(offer => offer.Ship.RaceType)];
        foreach (cGuiBtn tab in lstTabs)
        {
            tab.Init(true);
            tab.SetActive(races.Contains(tab.pRaceType));
            if (races.Contains(tab.pRaceType))
                tab.btnCaption.Text = GV.LangCtl.GetLang(tab.pRaceType.Name());
        }
        ShipBtnOk.Init(true);
        ShipBtnCancel.Init(true);
        // Falls back on the first tab when none is visible, so lstTabs must not be empty.
        onTabClick(lstTabs.Find(tab => tab.Owner.ActiveSelf) ?? lstTabs[0]);
    }

    public void onTabClick(cGuiBtn pGuiBtn)
    {
        MoveCheck(ref CheckedTabGuiBtn, pGuiBtn);
        RefreshShipsView(pGuiBtn.pRaceType);
        // Filling the tab has replaced the ship buttons, so the hotkeys need the panel's buttons
        // again. ShowPanel also moves the focus to the first one, which is why the tab takes it
        // back afterwards.
        ShowPanel(goShipsScrollView, true);
        GV.HotkeyCtl.Focus(pGuiBtn);
    }

    /// <summary>
    /// A locked ship can be selected to read about it, but its systems stay hidden and OK is
    /// disabled.
    /// </summary>
    public void onShipSelect(cGuiBtn ShipBtn)
    {
        MoveCheck(ref currShipBtn, ShipBtn);
        bool locked = IsLocked(ShipBtn);
        GuiShipRow.SetActive(!locked);
        goShipUnknown.SetActive(locked);
        if (locked)
        {
            ShipBtnOk.Disable();
        }
        else
        {
            ShipBtnOk.UnDisable();
            GuiShipRow.Init(ShipBtn.currShipString!.ShipID);
        }
    }

    public void onShipOk()
    {
        // Stored before BuildPreview runs, which would otherwise build the previous ship.
        if (currShipBtn.IsAlive())
            GV.vSaveGlobal.aShipListID[0] = currShipBtn.currShipString!.ShipID;
        ShowShipsView(false);
        BuildPreview();
    }

    public void onShipCancel() => ShowShipsView(false);

    public void onBtnEditShipName() => inInputField.Focus();

    /// <summary>A ship whose name is rubbed out goes by the name of its class.</summary>
    public void onShipNameChange(string name) =>
        Preview.ShipName = string.IsNullOrWhiteSpace(name) ? MyGuiShip.MyShipString.LangName : name.Trim();

    public void ShowTuning(bool bShow)
    {
        if (bShow)
        {
            SliderColor.SetSilently(Preview.ColorHue / Percent);
            SliderBright.SetSilently(Preview.ColorBri / Percent);
            SliderContrast.SetSilently(Preview.ColorSat / Percent);
            goTuning.GetAllInChildren<cGuiBtn>().ForEach(button => button.Init(true));
        }
        // Bays, crew and doors are hidden while the paint is tuned and come back when the panel
        // closes.
        foreach (SceneObject interior in (SceneObject[])[MyGuiShip.BaysParent, MyGuiShip.CrewmensParent, MyGuiShip.DoorsParent])
            interior.SetActive(!bShow);
        goControls.SetActive(!bShow);
        ShowPanel(goTuning, bShow);
    }

    public void onTuningChange(Slider pSlider)
    {
        // The cast cuts towards zero: 0.257 becomes 25 and -0.257 becomes -25.
        int percent = (int)(pSlider.Value * Percent);
        if (pSlider == SliderColor)
            Preview.ColorHue = percent;
        else if (pSlider == SliderBright)
            Preview.ColorBri = percent;
        else
            Preview.ColorSat = percent;

        // The whole hue circle, so that the paint takes on any hull.
        (Preview.ColorMin, Preview.ColorMax) = (0, 100);
        MyGuiShip.ApplyColors();
    }

    public void onBtnRandom()
    {
        // In percent, hue and contrast land between -50 and 50, and brightness between -30 and 30.
        SliderColor.Value = Rng.Range(-0.5f, 0.5f);
        SliderBright.Value = Rng.Range(-0.3f, 0.3f);
        SliderContrast.Value = Rng.Range(-0.5f, 0.5f);
    }

    public void onTuningOk() => ShowTuning(false);

    /// <summary>
    /// Drops entries that name no ship and repeats the others by weight, so weight 2 gives two
    /// buttons. The query runs afresh each time it is enumerated.
    /// </summary>
    IEnumerable<(ListString Entry, ShipString Ship)> ShipsOnOffer() =>
        from entry in PickerEntries("LIST_AVAIBLE_SHIPS")
        let ship = GV.ShipCtl.GetShipStringByShipId(entry.SubListID)
        where ship is not null
        select (entry, ship);

    /// <summary>
    /// The lock is not stored anywhere else: RefreshShipsView shows goHelper on locked ships, so
    /// hiding it for another reason would unlock the ship.
    /// </summary>
    static bool IsLocked(cGuiBtn shipButton) => shipButton.goHelper.ActiveSelf;

    void RefreshShipsView(eRaceType pRaceType)
    {
        ClearPicker(aShipsBtn);
        teShipRaceCaption.Text = GV.LangCtl.GetLang(pRaceType.Name() + "Desc");
        foreach ((ListString entry, ShipString ship) in ShipsOnOffer().Where(offer => offer.Ship.RaceType == pRaceType))
        {
            bool locked = !GV.CondCtl.CheckCondNew(entry.ConditionID, 0, entry);
            cGuiBtn button = AddPickerButton(aShipsBtn, preBtnShip, trBtnParentShip, ship.LangName);
            button.currShipString = ship;
            button.imgButton.Sprite = ship.Picture(ship.ShipMiniImg);
            button.imgButton.Color = locked ? Color.Black : Color.White;
            button.goHelper.SetActive(locked);
            button.teHelperDesc.Text = UnlockHint(ship.ShipID);
        }
        // The first ship is selected even if it is locked, which then disables OK. A race without
        // ships leaves the previous selection's details as they were.
        if (aShipsBtn.Count > 0)
            onShipSelect(aShipsBtn[0]);
    }

    /// <summary>A fresh ship of the chosen class, in its own name and colours and with everything charged.</summary>
    void BuildPreview()
    {
        goShipsBody.SetActive(true);
        GV.ShipCtl.InitPlayersShips(false);
        // Takes slot 0 of the list that InitPlayersShips has just filled, so the two calls cannot
        // be swapped.
        GV.ShipCtl.ReBuildShip(MyGuiShip, GV.ShipCtl.aPlayersShips[0]!, bAI: false);

        ShipString row = MyGuiShip.MyShipString;
        (Preview.ColorHue, Preview.ColorSat, Preview.ColorBri, Preview.ColorMin, Preview.ColorMax) = row.Colors;
        MyGuiShip.ApplyColors();
        MyGuiShip.ShowWeaponCloseDoor();
        MyGuiShip.MyGuiShipBtn.Init(false);
        if (MyGuiShip.GuiShieldsSystem is { } shields)
            shields.Power.ChangeVal(-shields.Power.GetMaxVal());
        inInputField.Text = row.LangName;
        teShipDesc.Text = row.LangText;
    }
}
