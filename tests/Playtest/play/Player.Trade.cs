/*
 * Does one round of business in a shop. Trade sells first, so that the proceeds can pay for the
 * rest, then buys supplies, crew, guns and droids, and a system only if he is still rich. It
 * shares TryTo, Repeat and the open tab with the inventory code, and leaves visit marked so that a
 * refit follows and puts the purchases to use.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// The shop: sell what is spare, see to hull and fuel, then buy what the ship lacks.
public sealed partial class Player
{
    const int FuelWanted = 10, RocketsWanted = 8, SubstanceWanted = 5, SubstanceKept = 25, CrewWanted = 4;

    /// <summary>With this much to spare he buys what is merely nice to have.</summary>
    const int Riches = 130;

    static bool CanBeWelded => Ship.MyShipString.RaceType != eRaceType.Bugzers;

    void Trade()
    {
        Click(BattleScreen.btnShop);
        (visit.Traded, visit.Refitted) = (true, false);
        SellSpares();
        BuySupplies();
        BuyCrew();
        BuyGuns();
        BuyDroids();
        OpenTab(eCargoType.Systems);
        if (Scrap >= Riches)
            TryTo(eInvActionType.Buy, OnSale.FirstOrDefault());
        Click(GV.GuiInv.OkBtn);
    }

    void SellSpares()
    {
        // Arsenal builds a new list at each read, so removing from this one changes nothing else.
        // With A, A, B owned and A, B in the loadout, one A is spare.
        List<WeaponString> spare = Arsenal;
        Loadout(Arsenal, morePower: 2).ForEach(gun => spare.Remove(gun));
        if (Record.aDroid.Any(IsUnarmedAttacker))
            spare.RemoveAll(SuitsADroid);
        OpenTab(eCargoType.Weapon);
        // A spare gun that is still mounted has no entry in the hold, so nothing is sold for it.
        foreach (WeaponString gun in spare)
            TryTo(eInvActionType.Sell, InHold.Find(entry => WeaponIn(entry.currCargo_c) == gun));
        if (Power(eSystemsType.Droids) > 0)
            return;
        OpenTab(eCargoType.Droid);
        Repeat(() => TryTo(eInvActionType.Sell, InHold.Find(entry => entry.CargoType == eCargoType.Droid)));
    }

    void BuySupplies()
    {
        OpenTab(eCargoType.Repair);
        Repeat(() => Ship.Stock(eParamType.Substance) > SubstanceKept && Sell(eCargoType.Substance));
        Repeat(() => Fuel > 2 * FuelWanted && Sell(eCargoType.Platan));
        // A little fuel comes before repairs and the rest after them: from 2 he first fills up to
        // 4, mends the hull, then goes on to 10. Selling starts only above 20, so he does not buy
        // back what he has just sold.
        Repeat(() => Fuel < LowFuel && Buy(eCargoType.Platan));
        if (!Buy(eCargoType.RepairAll))
            Repeat(() => Buy(eCargoType.RepairOne));
        Repeat(() => Fuel < FuelWanted && Buy(eCargoType.Platan));
        Repeat(() => Ship.Stock(eParamType.Substance) < SubstanceWanted && Buy(eCargoType.Substance));
        bool firesRockets = Arsenal.Exists(gun => gun.MissilePerShotCNT > 0);
        Repeat(() => firesRockets && Rockets < RocketsWanted && Scrap > Savings && Buy(eCargoType.Rockets));
        if (Scrap >= Riches)
            Buy(eCargoType.Cube);

        bool Buy(eCargoType kind) => TryTo(eInvActionType.Buy, OnSale.Find(entry => entry.currCargo_c?.CargoType == kind));
        bool Sell(eCargoType kind) => TryTo(eInvActionType.Sell, InHold.Find(entry => entry.currCargo_c?.CargoType == kind));
    }

    void BuyCrew()
    {
        OpenTab(eCargoType.Crewmen);
        int crew = Ship.aCrewmens.Count + Held().Count(item => item.CargoType == eCargoType.Crewmen);
        // With up to 2 crew he buys at any level of scrap, with 3 or 4 only from 130 scrap, with 5
        // or more not at all. Frozen crew count.
        if (crew < CrewWanted - 1 || (crew <= CrewWanted && Scrap >= Riches))
            TryTo(eInvActionType.Buy, OnSale.MinBy(entry => GV.CrewCtl.GetCrewStrByID(entry.currCargo_c!.CargoID)?.Buy));
    }

    void BuyGuns()
    {
        OpenTab(eCargoType.Weapon);
        Repeat(() => TryTo(eInvActionType.Buy, OnSale
            .Where(entry => WeaponIn(entry.currCargo_c) is { } gun && gun.Buy <= Scrap && Gain(gun) > 1)
            .MaxBy(entry => Gain(WeaponIn(entry.currCargo_c)!))));

        // A bought gun joins the Arsenal, so the gain of a second one is measured against it.
        // Firepower going from 10 to 11.5 is a gain of 1.5 and passes; 10.8 does not.
        static float Gain(WeaponString gun) => Record.aDroid.Any(IsUnarmedAttacker) && SuitsADroid(gun)
            ? Appraisal.Worth(gun, rockets: 0)
            : Firepower([.. Arsenal, gun], morePower: 2) - Firepower(Arsenal, morePower: 2);
    }

    void BuyDroids()
    {
        OpenTab(eCargoType.Droid);
        if (Power(eSystemsType.Droids) > Record.aDroid.Count(mount => mount is { bInstalled: true }))
            TryTo(eInvActionType.Buy, OnSale.FirstOrDefault());
    }
}
