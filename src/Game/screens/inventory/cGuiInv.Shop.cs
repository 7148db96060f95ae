/*
 * Fills the trader's list and turns a chosen entry into an offer. FillShop clears the entries,
 * then lists stock, or supplies followed by cubes; CheckShop marks an entry and passes it to
 * PrepareActionBtn and FillInfo. PrepareActionBtnShop builds the Offer from the item's supply or
 * table row: price, action and possibly a refusal. Nothing is bought or moved while an offer is
 * built; the changes sit in its delegate, which works on the ships' live records.
 */
namespace Gatewake.Game;

// The trader's list: his stock for the tab, or on the Repair tab his services and cubes.
public sealed partial class cGuiInv
{
    const int CubesOnSale = 3;

    public void FillShop(eCargoType pCargoType)
    {
        foreach (cGuiBtn entry in stockEntries)
            entry.Clear(pCargoType);
        Mark(ref CheckedShopGuiBtn, null);
        if (!InShop || ShopGuiShip?.currShip_c is not { } trader)
            return;

        if (pCargoType != eCargoType.Repair)
        {
            // A better cargo bay gets to see more of the stock.
            int shown = (MyGuiShip.GuiCargoSystem?.cSystemStr.SystemLvl ?? 0) + 1;
            // With a cargo system of level 2 three items appear; without one, 0 + 1 leaves a
            // single item.
            FillShopCargo(stockEntries, Items(trader, pCargoType).Take(shown));
            return;
        }
        foreach ((cGuiBtn entry, Supply supply) in stockEntries.Zip(Supply.All))
        {
            // Zip ties a supply to its place, so one that is not on sale leaves a gap instead of
            // moving the rest up.
            if (IsOnSale(supply))
                entry.ShowSupply(supply);
        }
        // Cubes start after the places of the supplies, gaps included.
        FillShopCargo(stockEntries.Skip(Supply.All.Length), Items(trader, eCargoType.Cube).Take(CubesOnSale));
    }

    static void FillShopCargo(IEnumerable<cGuiBtn> entries, IEnumerable<Cargo_c> items)
    {
        foreach ((cGuiBtn entry, Cargo_c item) in entries.Zip(items))
        {
            ShowCargo(entry, item);
            if (RowOf(item) is CrewString forHire)
            {
                // The face is drawn at random, so it can change whenever the list is filled again.
                GV.CrewCtl.FillArr(forHire.AnimIdleFaceImg, out arrAnimString faces);
                entry.imgButton.ShowItem(faces.GetRandomSprite(), forHire.Colors);
            }
        }
    }

    /// <summary>Supplies appear only while the player can pay for them. Nobody can weld a Bugzer's living hull.</summary>
    bool IsOnSale(Supply supply)
    {
        int damage = Bar(eParamType.Hp).GetNotEnoughVal();
        if (supply.Bar == eParamType.Hp && (damage < 1 || MyGuiShip.MyShipString.RaceType == eRaceType.Bugzers))
            return false;
        float junks = supply.Kind == eCargoType.RepairAll ? Supply.FullRepairRate * damage : supply.Buy.Junks;
        return junks <= Amount(eParamType.Junks) && supply.Buy.Substance <= Amount(eParamType.Substance);
    }

    public void CheckShop(cGuiBtn entry)
    {
        Mark(ref CheckedCargoGuiBtn, null);
        Mark(ref CheckedShopGuiBtn, entry);
        PrepareActionBtn(entry);
        FillInfo(entry);
    }

    Offer? PrepareActionBtnShop(cGuiBtn entry)
    {
        if (entry.currCargo_c is not { } item)
            return null;
        if (Supply.Of(item.CargoType) is { } supply)
            return OfferSupply(supply);
        return RowOf(item) switch
        {
            SystemString system => OfferSystem(item, system),
            WeaponString weapon => BuyIntoHold(item, new(weapon.Buy, weapon.BuySubstance)),
            DroidString droid => BuyIntoHold(item, new(droid.Buy, droid.BuySubstance)),
            CrewString crew => BuyIntoHold(item, new(crew.Buy)),
            _ => null,
        };
    }

    Offer OfferSupply(Supply supply)
    {
        cParamCtl hull = Bar(eParamType.Hp);
        void Repair(int points) => hull.ChangeVal(-points, bShowMessage: true);
        // The price is settled when the offer is made, and the cast drops any fraction; the
        // missing points are read again when the action runs.
        int fullRepairPrice = (int)(Math.Max(0, MyGuiShip.MyShipString.MaxHP - hull.GetCurrVal()) * Supply.FullRepairRate);
        return supply.Kind switch
        {
            eCargoType.RepairOne => new(eInvActionType.Buy, supply.Buy, () => Repair(1)),
            eCargoType.RepairAll => new(eInvActionType.Buy, new(fullRepairPrice), () => Repair(hull.GetNotEnoughVal())),
            _ => new(eInvActionType.Buy, supply.Buy, () => AddResource(supply.Bar, 1)),
        };
    }

    /// <summary>A system is not stowed but installed at once, into the bay that the ship keeps for it.</summary>
    Offer OfferSystem(Cargo_c item, SystemString row)
    {
        // The item's ID finds the bay. When the result is null the offer carries a Refusal, and
        // its action must then not run, as it dereferences bay.
        System_c? bay = Ship.GetSystem_c(item.CargoID);
        return new(eInvActionType.Buy, new(row.Buy, row.BuySubstance), () =>
        {
            bay!.bInstalled = bay.bEnabled = true;
            TakeFromStock(item);
        })
        {
            // The type decides, not the ID, so another level of an installed system is refused as
            // well.
            Refusal = Ship.aSystems[row.SystemType] is { bInstalled: true }
                ? "InvAlreadyInstalled"
                : bay is null ? "InvNoBay" : null,
        };
    }

    Offer BuyIntoHold(Cargo_c item, Price price) =>
        Stowing(eInvActionType.Buy, price, new(item.CargoID, item.CargoType, item.CargoName), () =>
        {
            // The hiring count below reaches the statistics only through Accept; Rollback leaves
            // them alone.
            TakeFromStock(item);
            if (item.CargoType == eCargoType.Crewmen)
                CrewHanted++;
        });

    void TakeFromStock(Cargo_c item) => MyTools.CargoArrDelete(ShopGuiShip!.currShip_c.CargoStaff, item);
}
