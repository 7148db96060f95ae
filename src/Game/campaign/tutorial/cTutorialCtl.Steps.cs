/*
 * Stage puts the game into the state a tutorial step needs and marks what the player should look
 * at or press. It passes the step id to one of three handlers, for the ship, the flight and the
 * inventory, which act through PointAt, Highlight and SetArrow. Their results stay in
 * aHighLightBtn, arrowTarget, arrowSide and asksForContinue, which the rest of the class reads to
 * place the panel and to decide when Continue is offered. Several steps undo or rely on what an
 * earlier one did, so their order matters.
 */
namespace Gatewake.Game;

// What each step does besides showing its text. A step whose target is missing shows the text alone.
public partial class cTutorialCtl
{
    // The side of its target on which the arrow stands, as the arrow's turn in degrees.
    const float Above = 0, OnTheLeft = 90, Below = 180, OnTheRight = -90;

    /// <summary>
    /// Step 160 both looks for this id in the cargo and stows it, so the two must agree.
    /// </summary>
    const string Recruit = "CREW_INSPECTOR_MORDANE";

    /// <summary>Lifts the resource panel above the gate map.</summary>
    const int AboveTheMap = 1000;

    static cGuiShip MyShip => GV.MultiCtl.MyShip;

    static cGuiBattle Battle => GV.GuiBattle;

    /// <summary>
    /// Ids compare as text, which matches their numeric order only while each has three digits:
    /// "065" falls between "050" and "120", but "65" would sort after both.
    /// </summary>
    void Stage(string stepId, EventString row)
    {
        if (string.CompareOrdinal(stepId, "050") < 0)
            StageShipStep(stepId);
        else if (string.CompareOrdinal(stepId, "120") < 0)
            StageFlightStep(stepId, row);
        else
            StageInventoryStep(stepId);
    }

    void StageShipStep(string stepId)
    {
        switch (stepId)
        {
            case "001" or "002" or "005" or "027" or "028" or "029":
                asksForContinue = true;
                break;
            case "010":
                // A missing system makes the whole chain null, which PointAt drops, leaving the
                // text alone.
                PointAt(Above, MyShip.GuiCargoSystem?.BtnSystem?.btnBase);
                break;
            case "020":
                PointAt(OnTheLeft, MyShip.aCrewmens.FirstOrDefault()?.CurrBtnNode?.GuiBtn);
                break;
            case "021":
                PointAt(Above, MyShip.GuiVentilationSystem?.Places[0]);
                break;
            case "023":
                PointAt(OnTheRight, Battle.btnManAi);
                break;
            case "025":
                WreckMedBay();
                break;
            case "026":
                // The step presses the button itself and does not wait for the player.
                Battle.btnManAi.OnClick();
                break;
            case "030":
                SwitchOff(MyShip.GuiShieldsSystem);
                break;
            case "033":
                asksForContinue = true;
                // An arrow without a highlight, since the bar is not a button; Continue moves the
                // step on.
                SetArrow(MyShip.aParamCtl[eParamType.Hp].FgImage?.Owner, Below);
                break;
            case "035":
                SwitchOff(MyShip.GuiBridgeSystem);
                // Must follow the switch-off, so that the check meets the bridge in its new state.
                GV.ShipCtl.CheckHidden();
                break;
            case "040":
                PointAt(Below, Battle.btnMap);
                break;
        }
    }

    void StageFlightStep(string stepId, EventString row)
    {
        cSectorMapCtl map = GV.SectorMapCtl;
        switch (stepId)
        {
            case "050":
                asksForContinue = true;
                SetArrow(Battle.tePlatan.Owner, OnTheRight);
                // Added to the current order and taken off again in step 052, so the two steps
                // must run as a pair; 050 run twice in a row would raise the panel by 2000.
                Battle.canvParams.SortingOrder += AboveTheMap;
                break;
            case "052":
                Battle.canvParams.SortingOrder -= AboveTheMap;
                // Takes the first gate that can be clicked, is not disabled and holds an event.
                // Find gives null when there is none.
                PointAt(Above, map.lstMapBtn.Find(gate => !gate.bDisable && gate.BtnGate is { bDisabled: false, GateEvent: not "" }));
                break;
            case "054":
                PointAt(Above, map.BtnOk);
                break;
            case "060":
                Gate_c gate = map.GetCurrGate();
                // Both ids take the row's EventID, which ties the gate where the ship stands to
                // this tutorial row. The panel is then hidden.
                gate.GateID = gate.MasterGateID = row.EventID;
                goTutorial.SetActive(false);
                break;
            case "065":
                // The pause holds through the weapon steps until 090 lifts it.
                Battle.isTacticalPause = true;
                break;
            case "080" or "082":
                PointAt(OnTheLeft, WeaponButtons(turrets: stepId == "080"));
                break;
            case "090":
                // Index 1 needs a second ship in the list.
                PointAt(Above, Battle.lstGuiShip[1].GuiShip.GuiWeaponSystem?.Places[0]);
                Battle.isTacticalPause = false;
                break;
        }
    }

    void StageInventoryStep(string stepId)
    {
        cGuiInv inventory = GV.GuiInv;
        switch (stepId)
        {
            case "120":
                HandOutSupplies();
                PointAt(Below, Battle.btnInv);
                break;
            case "130":
                PointAt(OnTheLeft, InventoryButtons(eBtnInvType.Slot));
                // Added after the slot, because HasNothingToClick looks only at the first
                // highlighted button.
                Highlight(inventory.ActionBtn);
                break;
            case "132" or "146" or "156" or "166":
                PointAt(Above, inventory.ActionBtn);
                break;
            case "140":
                TurnTo(inventory.TabWeaponGuiBtn);
                break;
            case "142":
                PointAtSlot(slot => slot.currDroid_c is { WeaponID.Length: > 0 });
                break;
            case "144" or "154" or "164":
                PointAt(OnTheLeft, InventoryButtons(eBtnInvType.Cargo));
                break;
            case "148":
                asksForContinue = true;
                break;
            case "150":
                // Comes before the tab opens, and leaves an unarmed droid for step 152 to find.
                DisarmFirstDroid();
                TurnTo(inventory.TabDroidGuiBtn);
                break;
            case "152":
                PointAtSlot(slot => slot.currDroid_c is { DroidID.Length: > 0, WeaponID: null or "" });
                break;
            case "160":
                // The lesson can start over, and the check keeps a second recruit out of the
                // cargo.
                if (MyShip.currShip_c.GetCargo_cById(Recruit, eCargoType.Crewmen) is null)
                    Stow(Recruit, eCargoType.Crewmen);
                TurnTo(inventory.TabCrewGuiBtn);
                break;
            case "162":
                // A slot without a crewman and one whose crewman has no id both count as free.
                PointAtSlot(slot => string.IsNullOrEmpty(slot.currCrewmen_c?.CrewmenID));
                break;
            case "300":
                Highlight(MyShip.GuiEnginesSystem?.BtnSystem?.btnAction);
                break;
        }
    }

    /// <summary>
    /// The hull loss and both energy cuts go ahead even if the ship has no med bay system to
    /// highlight; the arrow is not set here.
    /// </summary>
    void WreckMedBay()
    {
        const int AllItsPower = 20;
        MyShip.aParamCtl[eParamType.Hp].ChangeVal(-1);
        MyShip.ChangeSystemEnergyById("SYSTEM_MED_BAY_PWR1", -AllItsPower);
        MyShip.ChangeSystemEnergyById("SYSTEM_MED_BAY_PWR2", -AllItsPower);
        Highlight(MyShip.GuiMedBaySystem?.Places[0]);
    }

    /// <summary>
    /// With no system nothing is switched, and PointAt receives null and returns.
    /// </summary>
    void SwitchOff(cGuiSystem? system)
    {
        system?.CheckEnable(true, false);
        PointAt(Above, system?.BtnSystem?.btnBase);
    }

    static void HandOutSupplies()
    {
        // Each resource gets its own draw, so the two amounts usually differ.
        MyShip.aParamCtl[eParamType.Junks].AddMaxVal(Rng.Range(180, 300), 1, true, true, true);
        MyShip.aParamCtl[eParamType.Substance].AddMaxVal(Rng.Range(180, 300), 1, true, true, true);
        foreach (string cube in (string[])["CUBE_NANO", "CUBE_ENERGY", "CUBE_RED"])
            Stow(cube, eCargoType.Cube);
    }

    static void DisarmFirstDroid()
    {
        // Skips an empty first place and a droid without a weapon, so a repeated lesson stows
        // nothing twice.
        if (MyShip.currShip_c.aDroid[0] is not { WeaponID.Length: > 0 } droid)
            return;
        // The weapon must reach the cargo before its id is cleared, or an empty id would be
        // stowed.
        Stow(droid.WeaponID, eCargoType.Weapon);
        droid.WeaponID = "";
    }

    static void Stow(string? id, eCargoType type) => MyTools.CargoArrAdd(MyShip.currShip_c.CargoStaff, id, type, "");

    void TurnTo(cGuiBtn inventoryTab)
    {
        GV.GuiInv.SwitchTab(inventoryTab);
        // The step opens the tab itself, so there is nothing left to click and Continue must lead
        // on.
        asksForContinue = true;
    }

    /// <summary>
    /// An entry without a droid matches neither value of turrets, because null equals neither true
    /// nor false.
    /// </summary>
    static IEnumerable<cGuiBtn> WeaponButtons(bool turrets) => Battle.lstGuiWeaponsBtn
        .Where(entry => entry.Owner.ActiveInHierarchy && entry.btnBase.GuiDroid?.cDroid.bFixed == turrets)
        .Select(entry => entry.btnBase);

    static IEnumerable<cGuiBtn> InventoryButtons(eBtnInvType kind) =>
        GV.GuiInv.lstGuiBtn.Where(button => button.Owner.ActiveInHierarchy && button.BtnInvType == kind);

    void PointAtSlot(Func<cGuiBtn, bool> fits) => PointAt(OnTheLeft, InventoryButtons(eBtnInvType.Slot).Where(fits));

    /// <summary>Highlights one of the candidates, drawn at random, and puts the arrow on it.</summary>
    void PointAt(float side, params IEnumerable<cGuiBtn?> candidates)
    {
        // Dropping nulls here lets callers pass unchecked ?. chains. The list also fixes the
        // candidates, so the count and the pick see the same ones.
        List<cGuiBtn> present = [.. candidates.OfType<cGuiBtn>()];
        if (present.Count == 0)
            return;

        cGuiBtn button = Rng.Pick(present);
        // A button further down a list is scrolled into view before the arrow goes to it.
        button.Owner.GetInParents<ScrollView>()?.Reveal(button.Owner);
        Highlight(button);
        SetArrow(button.Owner, side);
    }

    void Highlight(cGuiBtn? button)
    {
        if (button is null)
            return;
        // Adds to the list and does not replace it, so one step can highlight several buttons.
        aHighLightBtn.Add(button);
        button.Select();

        // Its tooltip would cover the arrow.
        button.GuiHelper?.DisableHelper();
    }

    /// <summary>
    /// A null target is stored too and replaces the former one, so the arrow does not keep pointing
    /// at an earlier step's target.
    /// </summary>
    void SetArrow(SceneObject? target, float side)
    {
        (arrowTarget, arrowSide) = (target, side);
        trArrow.LocalScale = Vector2.One;
    }
}
