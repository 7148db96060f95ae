/*
 * Shows what the ship has fitted and builds the offer for the marked slot. FillSlots clears and
 * refills the slots for a tab, then clicks the first active one; that click reaches CheckSlot,
 * which refills the hold and the trader's stock and sets the action button and the panel.
 * PrepareActionBtnSlot picks an offer by what the slot carries: an upgrade, a sale or a move to
 * the hold. The slots refer to live ship records, so the offers' delegates change the ship itself.
 */
namespace Gatewake.Game;

// The list of what the player's ship carries: systems, turrets, droids or crew.
public sealed partial class cGuiInv
{
    const int PowerPerBar = 10;

    public void FillSlots(eCargoType pCargoType)
    {
        foreach ((int n, cGuiBtn slot) in slots.Index())
        {
            slot.Clear(pCargoType);
            switch (pCargoType)
            {
                case eCargoType.Systems:
                    // Entry 0 of aSystems is passed over: slot 0 takes entry 1, slot 1 takes entry
                    // 2, and slots past the end get null.
                    FillSlotSystem(slot, Ship.aSystems.ElementAtOrDefault(n + 1));
                    break;
                case eCargoType.Weapon:
                    FillSlotWeapon(slot, Mount(Ship.aDroidFixed, n, Ship.MaxWeapons));
                    break;
                // A bay that is not installed has a view too, but the ship's next build would throw its droids away.
                case eCargoType.Droid when Ship.aSystems[eSystemsType.Droids] is { bInstalled: true }:
                    FillSlotDroid(slot, Mount(Ship.aDroid, n, Ship.MaxDroids));
                    break;
                case eCargoType.Crewmen when n < Math.Min(Ship.aCrewmens.Length, MyGuiShip.MyShipString.StartCrewMax):
                    FillSlotCrewman(slot, n);
                    break;
            }
        }
        // With no active slot the first is clicked all the same, because the click is what fills
        // the hold and the stock.
        Click(Array.Find(slots, slot => slot.Owner.ActiveSelf) ?? slots[0]);
    }

    /// <summary>
    /// The usable limit counts only on the ship's own screen. With a limit of two, n = 2 gives null
    /// there, but the third mount, if there is one, in the other stores.
    /// </summary>
    Droid_c? Mount(Droid_c?[] mounts, int n, int usable) =>
        n < usable || StoreType != eStoreType.MainShip ? mounts.ElementAtOrDefault(n) : null;

    static void FillSlotSystem(cGuiBtn slot, System_c? system)
    {
        if (system is not { bInstalled: true }
            || system.SystemType is eSystemsType.none or eSystemsType.EmptyBay or eSystemsType.Door or eSystemsType.Generator
            || SystemRow(system.SystemID) is not { } row)
        {
            return;
        }
        slot.currSystem_c = system;
        slot.ShowSystem(row, SystemRow(system.SystemMaxID)?.MaxPower ?? 0);
        InitCubesGrid(system.AugIDs, slot);
    }

    void FillSlotWeapon(cGuiBtn slot, Droid_c? mount)
    {
        slot.currDroid_c = mount;
        if (mount?.Weapon() is { } weapon)
            slot.ShowWeapon(weapon, mount.AugIDs);
        else if (mount is not null && !InShop)
            slot.Show(GV.LangCtl.GetLang("InvEmptyMount"), null);
    }

    void FillSlotDroid(cGuiBtn slot, Droid_c? mount)
    {
        // This sets currDroid_c and draws the weapon or the empty-mount caption, so it has to come
        // before the droid's own view.
        FillSlotWeapon(slot, mount);
        if (mount?.Droid() is not { } droid)
            return;
        if (mount.Weapon() is null)
        {
            slot.ShowDroid(droid);
            return;
        }
        slot.imgDroid.SetActive(true);
        slot.imgDroid.ShowItem(droid.Picture(droid.DroidImg), droid.Colors);
    }

    void FillSlotCrewman(cGuiBtn slot, int position)
    {
        slot.GuiBtnOrder = position;
        if (Ship.aCrewmens[position] is { bKilled: false, bInstalled: true } crewman && CrewRow(crewman.CrewmenID) is { } row)
        {
            slot.currCrewmen_c = crewman;
            slot.ShowCrewman(row, crewman.CrewmenName);
        }
        else
        {
            slot.Show(GV.LangCtl.GetLang("InvEmptyBerth"), null);
        }
    }

    public void CheckSlot(cGuiBtn pGuiBtn)
    {
        Mark(ref CheckedSlotGuiBtn, pGuiBtn);
        FillCargo(Tab);
        FillShop(Tab);
        PrepareActionBtn(pGuiBtn.Owner.ActiveSelf ? pGuiBtn : null);
        FillInfo(pGuiBtn);
        foreach (string step in (ReadOnlySpan<string>)["164", "154", "144", "132"])
        {
            // The highlight is read again for every step, since reporting one may move it to
            // another button.
            if (GV.bWorkTutorial && GV.TutorialCtl.aHighLightBtn.FirstOrDefault() == pGuiBtn)
                ReportTutorialSteps(step);
        }
    }

    /// <summary>
    /// The weapon arm stands before the droid arm, so an armed droid has to lose its weapon before
    /// it can be offered itself.
    /// </summary>
    Offer? PrepareActionBtnSlot(cGuiBtn slot) => slot switch
    {
        { currSystem_c: { } system } when StoreType == eStoreType.MainShip => OfferUpgrade(system),
        { currDroid_c: { } mount } when mount.Weapon() is { } weapon => OfferMountedWeapon(mount, weapon),
        { currDroid_c: { } mount, CargoType: eCargoType.Droid } when mount.Droid() is { } droid => OfferMountedDroid(mount, droid),
        { currCrewmen_c: { } crewman } when CrewRow(crewman.CrewmenID) is { } row => OfferCrewman(crewman, row),
        _ => null,
    };

    static Offer? OfferUpgrade(System_c system)
    {
        // No upgrade goes past the ceiling row: with a ceiling of level 3, a level 2 system may
        // rise to 3, but a next level of 4 gives null.
        if (SystemRow(SystemRow(system.SystemID)?.SystemUpgradeID) is not { } next
            || SystemRow(system.SystemMaxID) is not { } ceiling
            || next.SystemLvl > ceiling.SystemLvl)
        {
            return null;
        }
        return new(eInvActionType.Upgrade, new(next.Buy, next.BuySubstance), () =>
        {
            // The record moves to the next row in place, and its power maxima follow together: a
            // MaxPower of 3 gives 30.
            system.SystemID = next.SystemID;
            if (system.aParam_c[eParamType.Power] is { } power)
                power.MaxVal = power.InitMaxVal = power.CurrMaxVal = power.StartMaxVal = next.MaxPower * PowerPerBar;
        });
    }

    Offer OfferMountedWeapon(Droid_c mount, WeaponString weapon) => InShop
        ? SellFromSlot(new(weapon.Sell, weapon.SellSubstance), mount.Disarm)
        : Stowing(eInvActionType.Unequip, default, new(weapon.WeaponID, eCargoType.Weapon, null), mount.Disarm);

    Offer? OfferMountedDroid(Droid_c mount, DroidString droid)
    {
        if (InShop)
            return mount.bFixed ? null : SellFromSlot(new(droid.Sell, droid.SellSubstance), mount.RemoveDroid);
        return Stowing(eInvActionType.Unequip, default, new(droid.DroidID, eCargoType.Droid, null), mount.RemoveDroid);
    }

    Offer OfferCrewman(Crewmen_c crewman, CrewString row)
    {
        // Frozen copies the ID and name now, while the offer is built, because Vacate later blanks
        // the ID.
        if (!InShop)
            return Stowing(eInvActionType.FreezeMan, default, Frozen(crewman), () => Vacate(crewman));
        return SellFromSlot(new(row.Sell), () =>
        {
            Vacate(crewman);
            CrewSold++;
        });
    }

    Offer SellFromSlot(Price price, Action emptySlot) => new(eInvActionType.Sell, price, () =>
    {
        emptySlot();
        AudioCtl.Play(eAudioType.Third);
    });

    /// <summary>Only type and name survive the cold; progress and wounds do not.</summary>
    static Cargo_c Frozen(Crewmen_c crewman) => new(crewman.CrewmenID ?? "", eCargoType.Crewmen, crewman.CrewmenName);

    /// <summary>
    /// The record stays in its array place, so the other berths keep their positions, and
    /// FillSlotCrewman shows this one as empty.
    /// </summary>
    static void Vacate(Crewmen_c crewman)
    {
        crewman.CrewmenID = "";
        crewman.bInstalled = false;
    }

    static SystemString? SystemRow(string? id) => GV.SystemCtl.GetSystemStrByEventID(id);

    static CrewString? CrewRow(string? id) => GV.CrewCtl.GetCrewStrByID(id);
}
