namespace Gatewake.Game;

// The cargo bay's action: exchanging a turret's weapon for one from the hold in the middle of a battle.
public sealed partial class cGuiShip
{
    /// <summary>The gauge of a swap button holds eight energy bars.</summary>
    const float SwapGaugePerBar = 0.125f;

    /// <summary>Offers the weapons in the hold beside each turret's HUD entry.</summary>
    public void HotBarrelChange()
    {
        foreach (cGuiBtnsHolder entry in TurretEntries())
        {
            foreach ((int number, cGuiBtn choice) in entry.aWeaponsForChange.Index())
            {
                choice.SetActive(false);
                if (entry.btnBase.GuiDroid.OrNull() is { cDroid.bInstalled: true } turret && Offer(choice, number, turret))
                    entry.goChangeWeapon.SetActive(true);
            }
        }
        HandSwapsToGamepad();
        GuiCargoSystem?.Reload.RestartTimer();
    }

    static void HandSwapsToGamepad()
    {
        List<cGuiBtn> buttons = [.. TurretEntries().Where(entry => entry.goChangeWeapon.ActiveSelf)
            .SelectMany(entry => entry.goChangeWeapon.GetAllInChildren<cGuiBtn>())];
        if (buttons.Count == 0)
            return;
        GV.HotkeyCtl.FillBtnsCtl(buttons, false);
        GV.HotkeyCtl.FocusFirst(buttons);
        // Each turret's panel ends with a close button, and any of them closes all.
        GV.HotkeyCtl.Focus(buttons[^1]);
    }

    public void DoHotBarrelChange(Cargo_c pCargo_c, Droid_c pDroid_c, cGuiDroid pGuiDroid)
    {
        (pDroid_c.WeaponID, pCargo_c.CargoID) = (pCargo_c.CargoID, pDroid_c.WeaponID ?? "");

        List<cParamCtl> served = GuiWeaponSystem?.Power.aDependedParamCtl ?? [];
        cParamCtl oldPower = pGuiDroid.aParamCtl[eParamType.Power];
        GV.DroidCtl.BuildDroid(pDroid_c, this, bFixed: true, bFree: false);

        // The new turret keeps the old one's key and its turn at the power.
        cGuiDroid turret = aDroidsFixed[^1];
        Succeed(aDroidsFixed, pGuiDroid, turret);
        Succeed(served, oldPower, turret.aParamCtl[eParamType.Power]);
        if (pGuiDroid.GuiWeapon is { } oldWeapon)
        {
            aWeapons.Remove(oldWeapon);
            oldWeapon.Despawn();
        }
        pGuiDroid.ResetDroid();
        pGuiDroid.Despawn();
        GuiWeaponSystem?.CheckDependedEnergy(bInit: false, bNeedReset: true);
        HideHotBarrel();

        static void Succeed<T>(List<T> list, T old, T heir)
        {
            if (list.Contains(old) && list.Remove(heir))
                list[list.IndexOf(old)] = heir;
        }
    }

    public void HideHotBarrel()
    {
        foreach (cGuiBtnsHolder entry in TurretEntries())
            entry.goChangeWeapon.SetActive(false);
        GV.GuiBattle.SetHotkeys();
    }

    static IEnumerable<cGuiBtnsHolder> TurretEntries() => GV.GuiBattle.lstGuiWeaponsBtn.Take(Ship_c.DroidSlots);

    bool Offer(cGuiBtn choice, int number, cGuiDroid turret)
    {
        if (currShip_c.GetCargo_c(number, eCargoType.Weapon) is not { } item
            || GV.WeaponCtl.GetWeaponStrByID(item.CargoID) is not { } weapon)
        {
            return false;
        }
        choice.SetActive(true);
        choice.imgButton.Sprite = weapon.Picture(weapon.WeaponImg);
        choice.imgPowerFG.FillAmount = weapon.StartPower * SwapGaugePerBar;
        choice.Init(bNeedAnimSelect: true);
        choice.changeCargo_c = item;
        choice.changeDroid_c = turret.cDroid;
        choice.GuiDroid = turret;
        return true;
    }
}
