/*
 * Plays the inventory and shop screens as a player would, by clicks and gamepad presses, and then
 * checks the ship, its hold and the money. Market.Open gives a run beside a trader with known
 * prices; the test of a weapon's first shot starts from an Arena fight instead. A test stows gear
 * straight into the hold, opens the screen and moves entries into slots with PutInto, and where
 * the outcome must last it clicks Accept. Ship, hold and screens are reached through static state,
 * so every test opens its own game and disposes of it at the end.
 */
using static Gatewake.Game.Tests.Market;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class InventoryTests
{
    static cGuiBtn Action => GV.GuiInv.ActionBtn;

    /// <summary>
    /// The slot is chosen first, because the hold entry is then applied to whatever slot is
    /// selected. The index counts the slots of the tab that is open, so the right tab must be
    /// opened before the call.
    /// </summary>
    static void PutInto(TestGame game, int slot, string id)
    {
        game.Click(SlotsOnBoard[slot]);
        game.ActOn(InHold.Holding(id));
    }

    [Fact]
    public void AWholeRefitReachesTheShipAResumedRunAndTheNextBattle()
    {
        // The steps cover an upgrade, a cube in a system, a weapon swap, a cube in a weapon, an
        // unequipped weapon, a droid with its gun, a thawed crewman and a frozen one.
        using var game = Open();
        Ship.Stow(eCargoType.Weapon, "T_CANNON").Stow(eCargoType.Weapon, "T_GUN").Stow(eCargoType.Droid, "T_DRONE")
            .Stow(eCargoType.Cube, "T_CUBE", count: 2).Stow(eCargoType.Crewmen, Crewman, "Flint");
        SystemString upgrade = GV.SystemCtl.GetSystemStrByEventID(GV.MultiCtl.MyShip.GuiEnginesSystem!.cSystemStr.SystemUpgradeID)!;
        (string swapped, string removed) = (Ship.aDroidFixed[0]!.WeaponID!, Ship.aDroidFixed[1]!.WeaponID!);
        Crewmen_c frozen = Ship.aCrewmens[0]!;
        string frozenId = frozen.CrewmenID!;

        game.OpenInventory();
        game.ActOn(SlotsOnBoard[0]);
        // Both cubes are the same item, and the target decides the result: a system receives
        // T_STURDY, while the cannon below receives T_HOT.
        PutInto(game, 0, "T_CUBE");
        game.OpenTab(eCargoType.Weapon);
        PutInto(game, 0, "T_CANNON");
        PutInto(game, 0, "T_CUBE");
        game.ActOn(SlotsOnBoard[1]);
        game.OpenTab(eCargoType.Droid);
        PutInto(game, 0, "T_DRONE");
        PutInto(game, 0, "T_GUN");
        game.OpenTab(eCargoType.Crewmen);
        PutInto(game, 4, Crewman);
        game.ActOn(SlotsOnBoard[0]);
        game.Click("Accept");

        AssertRefitted();
        // The restart drops everything in memory, so the second check passes only on what was
        // stored.
        game.Restart();
        game.ContinueRun();
        AssertRefitted();
        game.CloseEvents();
        game.BeginSkirmish();
        game.RunUntil(() => GV.ShipCtl.bIsBattle);
        AssertRefitted();

        void AssertRefitted()
        {
            // Looked up again on each call, because a restart replaces the ship that an earlier
            // call saw.
            cGuiShip view = GV.MultiCtl.MyShip;
            // Besides the upgrade, 8 and 2 pay for T_STURDY, 7 and 1 for T_HOT, and 6 and 1 for
            // starting T_DRONE. That leaves 479 scrap and 46 substance, less the upgrade's price.
            Assert.Equal(new Price(500 - upgrade.Buy - 8 - 7 - 6, 50 - upgrade.BuySubstance - 2 - 1 - 1), Money);
            Assert.Equal((upgrade.SystemID, upgrade.MaxPower * 10),
                (view.GuiEnginesSystem!.cSystemStr.SystemID, view.GuiEnginesSystem.Power.GetMaxVal()));
            Assert.Equal("T_STURDY", view.GuiEnginesSystem.aAugs[eAUGsType.Resist]?.AUGsID);
            Assert.Equal(("T_CANNON", "T_HOT"),
                (view.aDroidsFixed[0].cWeaponString.WeaponID, view.aDroidsFixed[0].cDroid.AugIDs[0]));
            Assert.Equal("T_GUN", Assert.Single(view.aDroids).cWeaponString.WeaponID);
            Assert.Contains(view.aCrewmens, man => man.cCrewmen.CrewmenName == "Flint");
            Assert.DoesNotContain(view.aCrewmens, man => man.cCrewmen.CrewmenName == frozen.CrewmenName);
            // Strict equivalence ignores the order but allows no extra entry, so both cubes and
            // all the fitted gear must have left the hold.
            Assert.Equivalent(new[] { swapped, removed, frozenId }, Ship.Cargo(), strict: true);
        }
    }

    [Fact]
    public void AWeaponFittedBetweenBattlesFiresInTheNextOne()
    {
        using var game = Arena.Sparring(Arena.Armed());
        WeaponString weapon = GV.WeaponCtl.WeaponStaff.Values.First(row => row.StartPower == 1 && row.WeaponType == eWeaponType.Bullet);
        Ship.Stow(eCargoType.Weapon, weapon.WeaponID);
        Arena.Enemy.Hull.ChangeVal(Arena.StoutHull);
        // The fight may be followed by an event or lead straight back to the inventory button, so
        // either one ends the wait.
        game.RunUntil(() => EventIsOpen || HeadlessHost.CanReach(BattleScreen.btnInv), seconds: 30);
        game.CloseEvents();

        game.OpenInventory();
        game.OpenTab(eCargoType.Weapon);
        PutInto(game, 0, weapon.WeaponID);
        game.Click("Accept");
        game.Run(seconds: 1);
        game.BeginSkirmish();

        // Fails too if a second turret carries the same weapon, so the shot below can be laid to
        // the one just fitted.
        cGuiDroid turret = Assert.Single(PlayerShip.aDroidsFixed, mounted => mounted.cWeaponString.WeaponID == weapon.WeaponID);
        game.RunUntil(() => turret.Reload.GetCoef() >= 1, seconds: 40);
        game.Order(Arena.Enemy.GuiEnginesSystem!.Places[0], eActionsType.Droid1);
        game.RunUntil(() => Arena.ShotsInFlight.Count > 0);
    }

    [Fact]
    public void AFullHoldRefusesWhatNeedsRoomButStillSwapsToItsLastEntry()
    {
        using var game = Open();
        // One crewman, 198 guns and one cannon make 200 entries. The crewman goes in first and so
        // takes index 0 of the hold, which the swap below relies on.
        Ship.Stow(eCargoType.Crewmen, Crewman, "Flint").Stow(eCargoType.Weapon, "T_GUN", count: 198)
            .Stow(eCargoType.Weapon, "T_CANNON");
        List<string> hold = Ship.Cargo();

        // The list comes as a function so that it is read after the tab has opened and shows that
        // tab's entries.
        void AssertRefused(eCargoType tab, Func<List<cGuiBtn>> list)
        {
            game.OpenTab(tab);
            game.ActOn(list()[0]);
            Assert.Equal((true, new Price(500, 50)), (Action.bDisable, Money));
            Assert.Equal(hold, Ship.Cargo());
        }

        game.OpenShop();
        // Buying needs a free place in the hold, as do the unequipping and the freezing tried
        // below.
        AssertRefused(eCargoType.Weapon, () => OnSale);
        game.Click("Accept");
        game.OpenInventory();
        AssertRefused(eCargoType.Weapon, () => SlotsOnBoard);
        AssertRefused(eCargoType.Crewmen, () => SlotsOnBoard);

        string? occupant = Ship.aCrewmens[0]!.CrewmenName;
        // A swap takes its entry out of the hold as the occupant goes in, so it needs no free
        // place and the count stays at 200.
        PutInto(game, 0, Crewman);
        game.OpenTab(eCargoType.Weapon);
        PutInto(game, 0, "T_CANNON");
        Assert.Equal(("Flint", occupant), (Ship.aCrewmens[0]!.CrewmenName, Ship.CargoStaff[0]!.CargoName));
        Assert.Equal(("T_CANNON", 200), (Ship.aDroidFixed[0]!.WeaponID, Ship.Cargo().Count));
    }

    [Fact]
    public void ACrewmanThawedIntoABareSlotGetsItsOrderAndAPlaceToStand()
    {
        using var game = Open();
        // An empty slot has no occupant from whom the newcomer could take over a position.
        Ship.aCrewmens[5] = null;
        Ship.Stow(eCargoType.Crewmen, Crewman, "Flint");

        game.OpenInventory();
        game.OpenTab(eCargoType.Crewmen);
        PutInto(game, 5, Crewman);
        game.Click("Accept");

        Crewmen_c thawed = Ship.aCrewmens[5]!;
        Assert.NotNull(Ship.BaysMap[thawed.BaseX, thawed.BaseY]);
        // Removing him must clear slot 5, which shows that he is tied to the slot he was put into.
        Ship.RemoveCrewmen(thawed);
        Assert.Null(Ship.aCrewmens[5]);
    }

    [Fact]
    public void ADroidTakesOnlyAWeaponThatItCanPower()
    {
        using var game = Open();
        Ship.Stow(eCargoType.Droid, "T_DRONE").Stow(eCargoType.Weapon, "T_CANNON");

        game.OpenInventory();
        game.OpenTab(eCargoType.Droid);
        PutInto(game, 0, "T_DRONE");
        // The drone has power 2 and the cannon needs 7, so the action button is hidden. T_GUN,
        // which needs 1, would fit.
        game.Click(InHold.Holding("T_CANNON"));

        Assert.False(Action.Owner.ActiveSelf);
    }

    [Fact]
    public void TheGamepadAloneUnequipsAWeaponAndAccepts()
    {
        using var game = Open();
        string second = Ship.aDroidFixed[1]!.WeaponID!;
        game.OpenInventory();
        // The pointer is moved into the corner so that it rests on no entry while the gamepad is
        // used.
        game.MoveTo(Vector2.Zero);

        // The bumper turns to the weapons, the stick steps down to the second slot, South selects
        // it, West unequips it and Start accepts.
        foreach (PadControl control in (PadControl[])[PadControl.RightBumper, PadControl.LeftStickDown, PadControl.South,
            PadControl.West, PadControl.Start])
            game.Press(control);

        Assert.Equal([second], Ship.Cargo());
        Assert.False(GV.GuiInv.guiInv.ActiveSelf);
    }

    [Fact]
    public void ACrewmansStoryKeepsItsSpacingWhereOtherDescriptionsAreTrimmed()
    {
        using var game = Open();
        const string Padded = " Sails far\r\n";
        // Both items get the same padded text, so a difference on the screen can come only from
        // how their kinds are shown.
        GV.CrewCtl.GetCrewStrByID(Crewman)!.LangText = GV.WeaponCtl.GetWeaponStrByID("T_GUN")!.LangText = Padded;
        Ship.Stow(eCargoType.Crewmen, Crewman, "Flint").Stow(eCargoType.Weapon, "T_GUN");
        Label description = GV.GuiInv.InfoCtl.txtInfoDesc;
        game.OpenInventory();

        game.OpenTab(eCargoType.Crewmen);
        game.Click(InHold.Holding(Crewman));
        Assert.Equal(Padded, description.Text);
        game.OpenTab(eCargoType.Weapon);
        game.Click(InHold.Holding("T_GUN"));
        Assert.Equal("Sails far", description.Text);
    }
}
