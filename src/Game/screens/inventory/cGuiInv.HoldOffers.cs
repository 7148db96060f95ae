/*
 * Decides what a marked hold item can do, from its row, the open tab, InShop and the marked slot.
 * PrepareActionBtnCargo picks the case and the helpers build the Offer. Their lambdas change
 * nothing until Take runs them; they then edit the hold, the mount, the system or the crew
 * records. The price is left to Take, so a lambda must not move it as well.
 */
namespace Gatewake.Game;

// What can be done with an item of the hold: sell it, or put it into the marked slot.
public sealed partial class cGuiInv
{
    Offer? PrepareActionBtnCargo(cGuiBtn entry)
    {
        // Even a sale needs a marked slot; without one there is no offer.
        if (entry.currCargo_c is not { } item || CheckedSlotGuiBtn is not { } slot)
            return null;
        if (Supply.Of(item.CargoType) is { } resource)
            return new(eInvActionType.Sell, resource.Sell, () => AddResource(resource.Bar, -1));
        // Checked before the rows, because a cube's row is a WeaponString and would fall into the
        // weapon cases.
        if (entry.sAUGsString is { } aug)
            return OfferCube(item, aug, slot);

        Droid_c? mount = slot.currDroid_c;
        // The first match wins. In a shop a weapon sells only on the weapon tab, and a droid only
        // while the marked slot holds no droid; otherwise there is no offer. The placing and
        // thawing cases are thus reached only outside a shop.
        return RowOf(item) switch
        {
            WeaponString weapon when Tab == eCargoType.Weapon && InShop =>
                SellFromHold(item, new(weapon.Sell, weapon.SellSubstance)),
            WeaponString weapon when mount is not null && !InShop => OfferToArm(item, weapon, mount),
            DroidString droid when mount?.Droid() is null && InShop => SellFromHold(item, new(droid.Sell, droid.SellSubstance)),
            DroidString droid when mount is not null && mount.Droid() is null => OfferToPlace(item, droid, mount),
            CrewString crew when InShop => SellFromHold(item, new(crew.Sell)),
            CrewString crew when slot.Owner.ActiveSelf => new(eInvActionType.UnFreezeMan, default, () => Thaw(item, crew, slot)),
            _ => null,
        };
    }

    Offer SellFromHold(Cargo_c item, Price price) => new(eInvActionType.Sell, price, () => TakeFromHold(item));

    Offer OfferCube(Cargo_c cube, AUGsString aug, cGuiBtn slot)
    {
        eInvActionType action = slot.currSystem_c is null ? eInvActionType.AugWeapon : eInvActionType.AugSystem;
        return new(action, new(aug.Install, aug.InstallSubstance), () =>
        {
            TakeFromHold(cube);
            // Only the record that the slot has is written. The id replaces any earlier fitted
            // one, which does not return to the hold; a weapon's built-in augmentation has its own
            // index and stays.
            slot.currSystem_c?.AugIDs[0] = aug.AUGsID;
            slot.currDroid_c?.AugIDs[Droid_c.InstalledAug] = aug.AUGsID;
        });
    }

    /// <summary>
    /// A turret takes any weapon for free; a droid must be unarmed and strong enough, and fitting it has a price.
    /// </summary>
    Offer? OfferToArm(Cargo_c item, WeaponString weapon, Droid_c mount)
    {
        Price price = default;
        if (Tab == eCargoType.Droid)
        {
            // With crew energy 1 and a droid's StartPower 2, a weapon of 3 can be fitted and one
            // of 4 gets no offer. No droid system counts as 0.
            int crewEnergy = MyGuiShip.GuiDroidsSystem?.cSystem.currManEnergy ?? 0;
            if (mount.Droid() is not { } droid || mount.IsArmed() || crewEnergy + droid.StartPower < weapon.StartPower)
                return null;
            // The cost comes from the droid's row, not the weapon's.
            price = new(droid.StartCost, droid.StartCostSubstance);
        }
        return new(eInvActionType.Equip, price, () =>
        {
            // The old weapon takes the new one's place in the hold, so a swap needs no free entry.
            if (mount.Weapon() is { } old)
                item.CargoID = old.WeaponID;
            else
                TakeFromHold(item);
            // Must follow the swap, as it overwrites the WeaponID that mount.Weapon() reads.
            mount.Arm(weapon);
        });
    }

    Offer OfferToPlace(Cargo_c item, DroidString droid, Droid_c mount) => new(eInvActionType.Equip, default, () =>
    {
        TakeFromHold(item);
        mount.PlaceDroid(droid);
    });

    /// <summary>The slot's occupant, if any, is frozen in exchange.</summary>
    void Thaw(Cargo_c item, CrewString row, cGuiBtn slot)
    {
        // Done first, so that its entry is free for the occupant even when the hold was full.
        TakeFromHold(item);
        if (slot.currCrewmen_c is { } occupant)
            MyTools.CargoArrAdd(Ship.CargoStaff, Frozen(occupant));

        // Read before the record is replaced: the newcomer inherits its layout element and start
        // cell. A missing record or cell (0, 0) means that a cell is drawn.
        Crewmen_c? before = Ship.aCrewmens[slot.GuiBtnOrder];
        (int x, int y) = before is null or { StartBaseX: 0, StartBaseY: 0 }
            ? RandomStartCell()
            : (before.StartBaseX, before.StartBaseY);
        Crewmen_c thawed = Rested(item, row, before?.InitString ?? "", x, y);
        // Orders count from 1 and the array from 0, so slot 0 gets order 1.
        thawed.order = slot.GuiBtnOrder + 1;
        Ship.aCrewmens[slot.GuiBtnOrder] = thawed;
    }

    /// <summary>The record of a frozen crewman as he is on waking.</summary>
    static Crewmen_c Rested(Cargo_c item, CrewString row, string layoutElement, int x, int y) => new(layoutElement, x, y)
    {
        CrewmenID = item.CargoID,
        CrewmenName = item.CargoName ?? row.LangName,
        bInstalled = true,
        CurrHp = row.StartMaxHp,
        CurrStress = row.StartMinStress,
    };

    (int X, int Y) RandomStartCell()
    {
        // With no system to choose, the result is (0, 0), which a later thaw treats as unset and
        // draws anew.
        if (MyGuiShip.GetRandomSystem(bEnabled: false, bInstalled: false) is not { } bay)
            return default;
        // If no place is free, the first one is used, though it may be taken.
        cGuiBtn place = bay.GetFreeBtn(MyGuiShip, bTargeted: false) ?? bay.Places[0];
        return (place.SystemBaseX, place.SystemBaseY);
    }

    void TakeFromHold(Cargo_c item) => MyTools.CargoArrDelete(Ship.CargoStaff, item);
}
