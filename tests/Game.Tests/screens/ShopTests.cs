/*
 * Drives the shop and inventory window through its buttons and checks what happens to money,
 * cargo, crew and fittings. The first two tests use fixed deals and a purse that is too small; the
 * last clicks at random and compares the result with what Expect predicts from the labels on
 * screen. The ship, the traders' goods and the window are reached through static members, so Open
 * has to run before any of them is read.
 */
using static Gatewake.Game.Tests.CampaignContent;
using static Gatewake.Game.Tests.Market;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Action and Hull are looked up anew on each use, so they follow MyShip and the window if
    /// those are replaced during a test.
    /// </summary>
    static cGuiBtn Action => GV.GuiInv.ActionBtn;

    static cParamCtl Hull => GV.MultiCtl.MyShip.aParamCtl[eParamType.Hp];

    [Fact]
    public void EveryKindIsBoughtAndSoldAtItsPrice()
    {
        using var game = Open();
        CrewString crew = GV.CrewCtl.GetCrewStrByID(Crewman)!;
        SystemString psy = GV.SystemCtl.GetSystemStrByEventID(Ship.aSystems[eSystemsType.Psy]!.SystemID)!;
        int fuel = Stock(eParamType.Platan);
        // A positive amount takes points away, so the hull now lacks 4 and both repair offers have
        // something to mend.
        Hull.ChangeVal(4);
        game.OpenShop();

        // Carries out one deal and checks the change in both currencies. The list is passed as a
        // function because its buttons must be read after OpenTab has switched the tab. The id is
        // part of the compared tuple so that a failure names the deal.
        void Deal(eCargoType tab, Func<List<cGuiBtn>> list, string id, int junks, int substance = 0)
        {
            Price before = Money;
            game.OpenTab(tab);
            game.ActOn(list().Holding(id));
            Assert.Equal((id, new Price(before.Junks + junks, before.Substance + substance)), (id, Money));
        }

        Deal(eCargoType.Repair, () => OnSale, "REPAIRONE", -2);
        Deal(eCargoType.Repair, () => OnSale, "REPAIRALL", -5);
        Deal(eCargoType.Repair, () => OnSale, "PLATAN", -3);
        Deal(eCargoType.Repair, () => OnSale, "ROCKET", -5, -1);
        Deal(eCargoType.Repair, () => OnSale, "SUBSTANCE", -2, +1);
        Deal(eCargoType.Repair, () => OnSale, "T_CUBE", -15, -1);
        Deal(eCargoType.Repair, () => InHold, "ROCKET", +2, +1);
        Deal(eCargoType.Systems, () => OnSale, psy.SystemID, -psy.Buy, -psy.BuySubstance);
        Deal(eCargoType.Weapon, () => OnSale, "T_GUN", -20, -2);
        Deal(eCargoType.Weapon, () => InHold, "T_GUN", +9, +1);
        Deal(eCargoType.Droid, () => OnSale, "T_DRONE", -30);
        Deal(eCargoType.Droid, () => InHold, "T_DRONE", +14);
        Deal(eCargoType.Crewmen, () => OnSale, Crewman, -crew.Buy);
        Deal(eCargoType.Crewmen, () => InHold, Crewman, +crew.Sell);
        // This goes past Deal, so its price is not checked; it shows up below as the fifth sale.
        game.ActOn(SlotsOnBoard[0]);
        game.Click("Accept");

        Assert.Equal((0, fuel + 1), (Hull.GetNotEnoughVal(), Stock(eParamType.Platan)));
        Assert.True(GV.MultiCtl.MyShip.GuiPsySystem!.cSystem.bInstalled);
        Assert.Equal(["T_CUBE"], Ship.Cargo());
        Assert.Empty(Trader.Cargo());
        // Ten purchases are the ten negative deals above; five sales are the four positive ones
        // plus the item in the first slot on board.
        Assert.Equal((10, 5), (GV.GuiInv.iBuyCnt, GV.GuiInv.iSellCnt));
        Assert.Equal((1, 1), (GV.vSave.aStats[eCondType.CrewHuntedCnt], GV.vSave.aStats[eCondType.CrewSoldCnt]));
    }

    [Fact]
    public void WhatThePlayerCannotPayIsRedOrNotOfferedAndDoesNothing()
    {
        using var game = Open();
        SetMoney(5, 3);
        Hull.ChangeVal(3);
        game.OpenShop();

        game.ActOn(OnSale.Holding("T_CUBE"));

        // T_CUBE costs 15 junks and 1 substance against a purse of 5 and 3, so only the junks
        // figure turns red.
        Assert.Equal((Theme.Red, Color.White), (Action.teInvActionRes.Color, Action.teInvActionRes2.Color));
        Assert.Equal((new Price(5, 3), 0), (Money, Ship.Cargo().Count));
        Assert.Equal(["REPAIRONE", "PLATAN", "ROCKET", "SUBSTANCE", "T_CUBE"], OnSale.Select(entry => entry.currCargo_c!.CargoID));
    }

    /// <summary>Everything that the player owns, wherever it is kept.</summary>
    static List<string> Belongings() =>
    [
        .. Ship.Cargo()
            .Concat(Ship.aDroidFixed.Concat(Ship.aDroid).Where(mount => mount is { bInstalled: true })
                .SelectMany(mount => (string?[])[mount!.WeaponID, mount.bFixed ? null : mount.DroidID]))
            .Concat(Ship.aCrewmens.Where(man => man is { bInstalled: true }).Select(man => man!.CrewmenID))
            .OfType<string>().Where(id => id != "").Order(),
    ];

    /// <summary>Doors are left out: they follow the workshop when the ship is rebuilt.</summary>
    static string Fittings(Ship_c ship) => string.Join(' ',
        ship.aSystems.Where(system => system?.SystemType != eSystemsType.Door)
            .Select(system => $"{system?.SystemID}:{system?.bInstalled}:{system?.AugIDs[0]}")
            .Concat(ship.aDroidFixed.Concat(ship.aDroid).Select(mount => $"{mount?.DroidID}:{mount?.WeaponID}:{mount?.AugIDs[0]}"))
            .Concat(ship.aCrewmens.Select(man => $"{man?.CrewmenID}:{man?.CrewmenName}:{man?.bInstalled}"))
            .Concat(ship.CargoStaff.Select(item => item?.CargoID)));

    /// <summary>
    /// Even visits open the inventory and odd ones the shop, so the accepted visit 2 is an
    /// inventory visit. The seed feeds both the game and the clicks, which lets a failing row be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomClicksMakeAndLoseNothingAndRollbackGivesAllBack(int seed)
    {
        using var game = Open(seed);
        var chance = new Random(seed);
        Ship.Stow(eCargoType.Weapon, "T_GUN", count: 3).Stow(eCargoType.Droid, "T_DRONE", count: 2)
            .Stow(eCargoType.Cube, "T_CUBE", count: 3)
            .Stow(eCargoType.Crewmen, Crewman, "Flint", count: 2);
        Hull.ChangeVal(9);
        // Unlike Belongings, this keeps slot positions, so an item that comes back in another slot
        // after Rollback also fails the comparison.
        string State() => $"{Fittings(Ship)} {Fittings(Trader)} {Money} {Hull.GetCurrVal()} {Stock(eParamType.Platan)}";

        for (int visit = 0; visit < 6; visit++)
        {
            if (visit % 2 == 0)
                game.OpenInventory();
            else
                game.OpenShop();
            string atOpening = State();
            for (int click = 0; click < 120; click++)
                ClickAtRandom(game, chance);

            // One visit is accepted, so that the later ones start from a changed ship.
            string expected = visit == 2 ? State() : atOpening;
            game.Click(visit == 2 ? "Accept" : "Rollback");
            Assert.Equal(expected, State());
            Assert.Same(Ship, GV.ShipCtl.aPlayersShips[0]);
        }
    }

    static void ClickAtRandom(TestGame game, Random chance)
    {
        List<cGuiBtn> buttons = chance.Next(6) == 0 ? InventoryButtons(eBtnInvType.Tab) : [.. SlotsOnBoard, .. InHold, .. OnSale];
        (List<string> owned, Price money) = (Belongings(), Money);
        // A click on a slot or tab may move things about but must not change what is owned, so no
        // prediction is made for it.
        if (buttons.Count > 0)
            game.Click(buttons[chance.Next(buttons.Count)]);
        if (Action.Owner.ActiveSelf && chance.Next(2) == 0)
        {
            // Expect has to run before the click, while the labels and the checked entry still
            // describe the pending action. A disabled button is clicked as well, with the old
            // totals expected.
            if (!Action.bDisable)
                money = Expect(owned, money);
            game.Click(Action);
        }
        Assert.Equal(owned.Order(), Belongings());
        Assert.Equal(money, Money);
    }

    /// <summary>Works out from what is on screen what the action will do to belongings and money.</summary>
    static Price Expect(List<string> owned, Price money)
    {
        cGuiBtn entry = GV.GuiInv.LastCheckedBtn!;
        Cargo_c? item = entry.currCargo_c;
        // A mount is known by its weapon; when that is empty too, the removal below falls back to
        // the droid itself.
        string? id = item?.CargoID ?? entry.currCrewmen_c?.CrewmenID ?? entry.currDroid_c?.WeaponID;
        bool selling = Action.InvActionType == eInvActionType.Sell;
        if (selling || Action.InvActionType is eInvActionType.AugSystem or eInvActionType.AugWeapon)
            owned.Remove(string.IsNullOrEmpty(id) ? entry.currDroid_c!.DroidID! : id);
        // Systems and supplies are left out because Belongings does not list bought systems, and
        // supplies are held as stock.
        if (Action.InvActionType == eInvActionType.Buy && item!.CargoType != eCargoType.Systems
            && Supply.Of(item.CargoType) is null)
            owned.Add(item.CargoID);

        // Substance is goods and currency at once: buying it for 2 junks with 5 and 3 in the purse
        // leaves 3 and 4, the extra unit coming from substanceTraded.
        int sign = selling ? 1 : -1, substanceTraded = id == "SUBSTANCE" ? -sign : 0;
        return new(
            money.Junks + sign * int.Parse(Action.teInvActionRes.Text),
            money.Substance + sign * int.Parse(Action.teInvActionRes2.Text) + substanceTraded);
    }
}
