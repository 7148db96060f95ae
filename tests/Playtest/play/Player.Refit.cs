/*
 * Spends scrap and stores in the inventory window to make the ship stronger. Refit opens the
 * window, then upgrades systems, fits cubes, mounts guns, launches droids and thaws crew. The
 * order matters: upgrades change the power on which the choice of guns rests, and guns that are
 * taken down can then arm droids. The steps work through TryTo, which selects an entry and presses
 * the action button if it fits, while AffordableUpgrade, LacksGuns and Loadout only read the
 * ship's record.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

// The inventory: crew, upgrades, guns, droids and cubes.
public sealed partial class Player
{
    /// <summary>Kept back for repairs and fuel.</summary>
    const int Savings = 20;

    /// <summary>Kept back instead while he is on the lookout for a gun.</summary>
    const int GunPrice = 65;

    /// <summary>Bounds the clicks on one thing, should they stop having their effect.</summary>
    const int MostDeals = 30;

    string holdAtLastRefit = "";

    static Ship_c Record => Ship.currShip_c;
    static int Scrap => Ship.Stock(eParamType.Junks);
    static int Rockets => Ship.Stock(eParamType.Rockets);
    static string HoldContents => string.Join(',', Held().Select(item => item.CargoID));

    /// <summary>
    /// OfType drops null places as well as anything that is not cargo.
    /// </summary>
    static IEnumerable<Cargo_c> Held() => Record.CargoStaff.OfType<Cargo_c>().Where(item => !MyTools.IsFree(item));

    static WeaponString? WeaponOn(Droid_c? mount) =>
        mount is { bInstalled: true } ? GV.WeaponCtl.GetWeaponStrByID(mount.WeaponID) : null;

    static WeaponString? WeaponIn(Cargo_c? item) =>
        item?.CargoType == eCargoType.Weapon ? GV.WeaponCtl.GetWeaponStrByID(item.CargoID) : null;

    static SystemString? Level(eSystemsType type) =>
        Record.aSystems[type] is { bInstalled: true } system ? GV.SystemCtl.GetSystemStrByEventID(system.SystemID) : null;

    static int Power(eSystemsType type) => Level(type)?.MaxPower ?? 0;

    static List<WeaponString> Mounted => [.. Record.aDroidFixed.Select(WeaponOn).OfType<WeaponString>()];

    static List<WeaponString> Arsenal => [.. Mounted, .. Held().Select(WeaponIn).OfType<WeaponString>()];

    /// <summary>
    /// With morePower the question becomes what he would mount if the weapons system were that much
    /// stronger. Callers pass 2 to judge guns ahead of an upgrade.
    /// </summary>
    static List<WeaponString> Loadout(List<WeaponString> weapons, int morePower = 0) =>
        Appraisal.Loadout(weapons, Record.MaxWeapons, Power(eSystemsType.Weapons) + morePower, Rockets);

    static float Firepower(List<WeaponString> weapons, int morePower = 0) => Appraisal.Worth(Loadout(weapons, morePower), Rockets);

    /// <summary>The guns have fallen behind the shields.</summary>
    static bool LacksGuns => Power(eSystemsType.Shields) >= 4
        && Firepower(Arsenal, morePower: 2) + 2 * Power(eSystemsType.Droids) < 1.8f * Power(eSystemsType.Shields);

    /// <summary>
    /// Both lists of IDs are sorted, so the slots do not matter but doubles do: 5, 3, 3 equals 3,
    /// 3, 5 but not 3, 5.
    /// </summary>
    static bool GunsAreAsTheyShouldBe =>
        Loadout(Arsenal).Select(gun => gun.WeaponID).Order().SequenceEqual(Mounted.Select(gun => gun.WeaponID).Order());

    void Refit()
    {
        // Saves opening the window when no upgrade can be paid for, the hold is as he left it and
        // the right guns are up.
        if (AffordableUpgrade() is null && HoldContents == holdAtLastRefit && GunsAreAsTheyShouldBe)
        {
            visit.Refitted = true;
            return;
        }
        Click(BattleScreen.btnInv);
        // Set once the window has been clicked open but before the work, so a hindrance halfway
        // does not send him back in again and again at the same gate.
        visit.Refitted = true;
        Upgrade();
        FitCubes();
        MountGuns();
        LaunchDroids();
        ThawCrew();
        // Taken after the work, so that his own changes to the hold do not count as news at the
        // next gate.
        holdAtLastRefit = HoldContents;
        Click(GV.GuiInv.OkBtn);
    }

    void OpenTab(eCargoType kind)
    {
        Click(InventoryButtons(eBtnInvType.Tab).Find(tab => tab.CargoType == kind));
        look($"{GV.GuiInv.StoreType}-{kind}");
    }

    /// <summary>Marks the entry, and presses the action button if it offers that action.</summary>
    bool TryTo(eInvActionType action, cGuiBtn? entry)
    {
        if (entry is null)
            return false;
        Click(entry);
        // Read after the entry is selected, since the button's action depends on the selection.
        // True means only that the button was pressed, not that the deal had its effect.
        cGuiBtn button = GV.GuiInv.ActionBtn;
        if (!button.Owner.ActiveSelf || button.bDisable || button.InvActionType != action)
            return false;
        Click(button);
        return true;
    }

    /// <summary>Puts something from the hold into a slot.</summary>
    bool TryTo(eInvActionType action, cGuiBtn? slot, Func<IEnumerable<cGuiBtn>, cGuiBtn?> choose)
    {
        if (slot is null)
            return false;
        Click(slot);
        // InHold is read only now, after the click on the slot, so the choice is made from what
        // the hold shows at that point.
        return TryTo(action, choose(InHold));
    }

    static void Repeat(Func<bool> deal)
    {
        int deals = 0;
        while (deals < MostDeals && deal())
            deals++;
    }

    void Upgrade()
    {
        OpenTab(eCargoType.Systems);
        // The choice is made anew each round, as every purchase changes the scrap, the levels and
        // what is most useful.
        Repeat(() => AffordableUpgrade() is { } type
            && TryTo(eInvActionType.Upgrade, SlotsOnBoard.Find(slot => slot.currSystem_c?.SystemType == type)));
    }

    /// <summary>He saves for the most useful upgrade rather than buy a lesser one.</summary>
    static eSystemsType? AffordableUpgrade()
    {
        // Substance limits the candidates, but scrap does not: it is checked only on the winner.
        // Usefulness per scrap decides, and a free level counts as costing 1.
        SystemString? next = Record.aSystems.OfType<System_c>()
            .Where(system => system.bInstalled && system.SystemType.IsPowered() && system.SystemID != system.SystemMaxID)
            .Select(system => GV.SystemCtl.GetSystemStrByEventID(Level(system.SystemType)?.SystemUpgradeID))
            .OfType<SystemString>()
            .Where(level => level.BuySubstance <= Ship.Stock(eParamType.Substance))
            .MaxBy(level => Usefulness(level) / Math.Max(1, level.Buy));
        // Shields worth 12 at a price of 50 score 0.24 and beat engines worth 2.5 at 20, which
        // score 0.125. With 60 scrap and a reserve of 20 the shields cost too much, so he buys
        // nothing, though the engines would be within his means.
        return next is not null && next.Buy + Reserve <= Scrap ? next.SystemType : null;
    }

    /// <summary>
    /// In the boss's sector only a hull below 90% is worth keeping scrap for. Before that he keeps
    /// 65 while he lacks guns, otherwise 20.
    /// </summary>
    static int Reserve => SectorsAhead == 0 ? (Ship.Hull.GetCoef() < FitForTheBoss ? Savings : 0) : LacksGuns ? GunPrice : Savings;

    /// <summary>
    /// Weapons rate 10 only if two more power would raise firepower by over a tenth, say from 10 to
    /// 11.5. Droids rate 10 only if the guns they carry can use the whole new level; Sum skips
    /// mounts without a gun.
    /// </summary>
    static float Usefulness(SystemString next) => next.SystemType switch
    {
        eSystemsType.Shields => next.MaxPower <= 4 ? 12 : 7,
        eSystemsType.Weapons => Firepower(Arsenal, morePower: 2) > 1.1f * Firepower(Arsenal) ? 10 : 1,
        eSystemsType.Droids => Record.aDroid.Sum(mount => WeaponOn(mount)?.StartPower) >= next.MaxPower ? 10 : 0.2f,
        eSystemsType.Engines => 2.5f,
        eSystemsType.Bridge => 1.8f,
        eSystemsType.MedBay or eSystemsType.Transporter or eSystemsType.Masking => 1,
        _ => 0.4f,
    };

    /// <summary>For the systems first; the open tab is theirs.</summary>
    void FitCubes()
    {
        if (!Held().Any(item => item.CargoType == eCargoType.Cube) || Scrap < Savings)
            return;
        // Works on the tab that Upgrade left open, so FitCubes has to come straight after it.
        foreach (cGuiBtn slot in SlotsOnBoard)
            TryTo(eInvActionType.AugSystem, slot, hold => hold.FirstOrDefault(entry => entry.sAUGsString is not null));
        OpenTab(eCargoType.Weapon);
        foreach (cGuiBtn slot in SlotsOnBoard)
            TryTo(eInvActionType.AugWeapon, slot,
                hold => hold.FirstOrDefault(entry => entry.sAUGsString is { AUGsType: not eAUGsType.Multi }));
    }

    void MountGuns()
    {
        if (GunsAreAsTheyShouldBe)
            return;
        OpenTab(eCargoType.Weapon);
        // Starts as the whole wanted loadout and shrinks to what is still to be mounted. With A
        // and B up and A and C wanted, A is struck off and stays, B comes down, and C goes into
        // the free slot.
        List<WeaponString> missing = Loadout(Arsenal);
        foreach (cGuiBtn slot in SlotsOnBoard)
        {
            if (WeaponOn(slot.currDroid_c) is { } gun && !missing.Remove(gun))
                TryTo(eInvActionType.Unequip, slot);
        }
        // Comes after the loop that takes guns down, because a full ship would have no slot to
        // offer.
        foreach (WeaponString gun in missing)
        {
            TryTo(eInvActionType.Equip, SlotsOnBoard.Find(slot => WeaponOn(slot.currDroid_c) is null),
                hold => hold.FirstOrDefault(entry => WeaponIn(entry.currCargo_c) == gun));
        }
    }

    void LaunchDroids()
    {
        if (Power(eSystemsType.Droids) == 0)
            return;
        OpenTab(eCargoType.Droid);
        Repeat(() => TryTo(eInvActionType.Equip, SlotsOnBoard.Find(slot => slot.currDroid_c is { bInstalled: false }),
            hold => hold.FirstOrDefault(entry => entry.CargoType == eCargoType.Droid)));
        // Runs after the droids are placed, so that a fresh attacker gets a gun in the same refit.
        // MaxBy gives null when no gun suits, and TryTo then returns false.
        foreach (cGuiBtn slot in SlotsOnBoard.Where(slot => IsUnarmedAttacker(slot.currDroid_c)))
        {
            TryTo(eInvActionType.Equip, slot, hold => hold.Where(entry => SuitsADroid(WeaponIn(entry.currCargo_c)))
                .MaxBy(entry => Appraisal.Worth(WeaponIn(entry.currCargo_c)!, rockets: 0)));
        }
    }

    static bool IsUnarmedAttacker(Droid_c? mount) =>
        mount is { bInstalled: true, DroidType: eDroidType.Attaker } && WeaponOn(mount) is null;

    /// <summary>
    /// Worth is judged with no rockets, whatever the ship has in stock.
    /// </summary>
    static bool SuitsADroid(WeaponString? weapon) => weapon is { StartPower: <= 2 } && Appraisal.Worth(weapon, rockets: 0) > 1;

    void ThawCrew()
    {
        if (!Held().Any(item => item.CargoType == eCargoType.Crewmen))
            return;
        OpenTab(eCargoType.Crewmen);
        // Ends when no slot is empty, the hold offers nothing, or the action is refused.
        Repeat(() => TryTo(eInvActionType.UnFreezeMan, SlotsOnBoard.Find(slot => slot.currCrewmen_c is null),
            hold => hold.FirstOrDefault()));
    }
}
