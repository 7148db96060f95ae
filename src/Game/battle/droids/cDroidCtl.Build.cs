/*
 * BuildDroid takes a slot through fixed stages: settle its ids, look up its content rows, spawn
 * the object, connect it to the bay that feeds it, arm it, then initialise it. Later stages read
 * what earlier ones wrote into the slot, so their order matters. A slot can drop out before
 * anything is spawned, and a turret can end as a mount without a weapon. In battle, armed mobile
 * droids also use up the ship's MaxEnergyDroids, so slots built earlier can leave later ones of a
 * computer-controlled ship unbuilt.
 */
namespace Gatewake.Game;

// Turns a ship's droid and turret slots into objects on its view.
public sealed partial class cDroidCtl
{
    const string DefenderWeapon = "WEAPON_DEFENDER_DROID";
    const int SectorsUntilReinforcement = 6;
    /// <summary>
    /// After 6 sectors, 6 / 2.5 = 2.4, so the slots of order 1 and 2 are due. Order 3 is not due at
    /// 7 (2.8) but is at 8 (3.2).
    /// </summary>
    const float SectorsPerReinforcement = 2.5f;

    /// <summary>The droids' entries follow the turrets' in the weapon bar.</summary>
    const int TurretEntries = Ship_c.DroidSlots;

    /// <param name="bFixed">The slot is a turret.</param>
    /// <param name="bFree">The slot is the reflector's turret, which stays out of the ship's lists and the weapon bar.</param>
    public void BuildDroid(Droid_c? pDroid_c, cGuiShip pGuiShip, bool bFixed, bool bFree)
    {
        if (pDroid_c is not { } slot)
            return;

        Ship_c ship = pGuiShip.currShip_c;
        // This must come before SettleIds and ConnectPower, which both read bInstalled;
        // ConnectPower would otherwise take the weapon from a due turret.
        if (ship.bAI && IsDueAsReinforcement(slot))
            slot.bInstalled = true;
        SettleIds(slot, ship.bAI, bFixed);
        // SettleIds has blanked the droid id of a player's uninstalled mobile slot, so such a slot
        // ends here.
        if (string.IsNullOrEmpty(slot.DroidID) || (!bFixed && pGuiShip.GuiDroidsSystem == null))
            return;

        DroidString? row = GetDroidStrByID(slot.DroidID);
        WeaponString? weapon = GV.WeaponCtl.GetWeaponStrByID(slot.WeaponID);
        if (row == null || (weapon == null && !string.IsNullOrEmpty(slot.WeaponID)))
            ContentLog.Problem($"Ship {ship.ShipStrID}, mount {slot.order}: there is no {(row == null ? slot.DroidID : slot.WeaponID)}.");
        // A turret passes without a weapon, but a mobile droid needs one. On a computer-controlled
        // ship the budget must cover it too: with 5 left and a StartPower of 2, two droids are
        // armed (5, 3, 1) and the third is refused.
        if (row == null || (!bFixed && (weapon == null || (ship.bAI && ship.MaxEnergyDroids < weapon.StartPower))))
            return;

        slot.DroidType = bFixed ? eDroidType.Fixed : row.DroidType;
        cGuiDroid droid = Spawn(slot, row, pGuiShip, bFixed, bFree);
        bool hasSpareEnergy = !bFree && ConnectPower(droid, pGuiShip, bFixed);
        // An installed slot is armed whatever the energy. An uninstalled one needs spare energy on
        // a computer-controlled ship, which turrets never report.
        if (weapon != null && !string.IsNullOrEmpty(slot.WeaponID) && (slot.bInstalled || (hasSpareEnergy && ship.bAI)))
            Arm(droid, weapon, bFixed, bFree);
        slot.bEnabled = true;
        droid.Init();
    }

    /// <summary>In a hard campaign, and late in any, computer-controlled ships fill their empty slots one by one.</summary>
    static bool IsDueAsReinforcement(Droid_c slot) =>
        Battle.Screen != null
        && (Battle.Stage >= eGameStage.Hard || Battle.SectorsEnded >= SectorsUntilReinforcement)
        && Battle.SectorsEnded / SectorsPerReinforcement > slot.order;

    static void SettleIds(Droid_c slot, bool onAiShip, bool bFixed)
    {
        bool isDefender = slot.DroidID is "DROID_DEFENDER" or "DROID_DEFENDER_MEDIUM" || slot.DroidType == eDroidType.Defender;
        // An uninstalled defender of the player falls through to the next branch and is cleared
        // like any other droid.
        if (isDefender && !bFixed && (slot.bInstalled || onAiShip))
        {
            slot.DroidPlayerID = slot.DroidID;
            slot.WeaponID = slot.WeaponPlayerID = DefenderWeapon;
        }
        else if (!slot.bInstalled && !onAiShip)
        {
            // A turret keeps its droid id, so its bare mount is still built.
            slot.WeaponID = "";
            if (!bFixed)
                slot.DroidID = "";
        }
    }

    static cGuiDroid Spawn(Droid_c slot, DroidString row, cGuiShip view, bool bFixed, bool bFree)
    {
        SceneObject parent = bFixed ? view.DroidsParentFixed : view.DroidsParent;
        // The template follows the row's type, because the slot's own type now reads Fixed for a
        // turret.
        Template template = GV.PrefabCtl.goDroids[row.DroidType];
        cGuiDroid droid = GV.PrefabCtl.SpawnObj(template, parent, true, new(slot.PosX, slot.PosY), 0, new(slot.ScaleX, slot.ScaleY))
            .Require<cGuiDroid>();
        droid.Assign(slot, row, view.MyGuiShipBtn, bFixed);
        (slot.ColorHue, slot.ColorSat, slot.ColorBri, slot.ColorMin, slot.ColorMax) = row.Colors;

        if (bFree)
            view.SpecDroid = droid;
        else
            (bFixed ? view.aDroidsFixed : view.aDroids).Add(droid);
        return droid;
    }

    /// <returns>Whether the droid bay has energy left for a mobile droid.</returns>
    static bool ConnectPower(cGuiDroid droid, cGuiShip view, bool bFixed)
    {
        Droid_c slot = droid.cDroid;
        if ((bFixed ? view.GuiWeaponSystem : view.GuiDroidsSystem) is not { } feeder)
            return false;
        // An uninstalled mobile droid of a computer-controlled ship goes on, since spare energy
        // may still arm it.
        if (!slot.bInstalled && (bFixed || !view.currShip_c.bAI))
        {
            slot.WeaponID = "";
            return false;
        }
        feeder.Power.aDependedParamCtl.Add(droid.Power);
        droid.Power.ParentParamCtl = feeder.Power;
        // The droid is already among the bay's dependents here, so its own demand can count in the
        // result.
        return !bFixed && feeder.GetCalcDependedEnergy(droid.Power) >= 0;
    }

    static void Arm(cGuiDroid droid, WeaponString weapon, bool bFixed, bool bFree)
    {
        (Droid_c slot, cGuiShip view) = (droid.cDroid, droid.Ship);
        droid.cWeaponString = weapon;
        (slot.WeaponColorHue, slot.WeaponColorSat, slot.WeaponColorBri, slot.WeaponColorMin, slot.WeaponColorMax) = weapon.Colors;
        if (GV.BulletCtl.GetBulletStrByEventID(weapon.BulletID) is { } bullet)
        {
            droid.cBulletString = bullet;
            (slot.BulletColorHue, slot.BulletColorSat, slot.BulletColorBri, slot.BulletColorMin, slot.BulletColorMax) = bullet.Colors;
        }

        Vector2 pivot = new(weapon.RotateCenterX, weapon.RotateCenterY);
        cGuiWeapon mount = GV.PrefabCtl.SpawnObj(GV.PrefabCtl.goWeapons[weapon.WeaponType], droid.trWeaponSp, true, pivot)
            .Require<cGuiWeapon>();
        (droid.GuiWeapon, mount.GuiDroid) = (mount, droid);
        // The droid and its weapon are linked to each other before the weapon is initialised.
        mount.Init();
        // The reflector's turret is armed by now, but takes no place in aWeapons and no energy
        // from the budget.
        if (bFree)
            return;

        view.aWeapons.Add(mount);
        if (Battle.Screen is not { } battle)
            return;
        // An index beyond the bar yields no entry, and the weapon is then built without one.
        if (GV.MultiCtl.isPlayerShip(view) && battle.lstGuiWeaponsBtn.ElementAtOrDefault(EntryIndex(slot, bFixed)) is { } entry)
            BindEntry(droid, entry, bFixed);
        if (!bFixed)
            view.currShip_c.MaxEnergyDroids -= weapon.StartPower;
    }

    /// <summary>
    /// Orders count from 1: turret 1 takes index 0, and droid 1 takes index TurretEntries.
    /// </summary>
    static int EntryIndex(Droid_c slot, bool bFixed) => (bFixed ? 0 : TurretEntries) + slot.order - 1;

    static void BindEntry(cGuiDroid droid, cGuiBtnsHolder entry, bool bFixed)
    {
        cGuiBtn button = entry.btnBase;
        // Switch dims the bar through this link, and Announce stays silent for a droid without it.
        droid.BtnSystem = entry;
        button.GuiDroid = entry.btnAction.GuiDroid = droid;
        entry.SetActive(true);
        entry.goChangeWeapon.SetActive(false);
        entry.btnAction.SetActive(false);
        entry._CanvasGroup.Alpha = 1;

        button.imgButton.Sprite = droid.cWeaponString.Picture(droid.cWeaponString.WeaponImg);
        button.teNpp.Text = bFixed ? droid.cDroid.order.ToString() : "";
        button.imgDroid.Sprite = droid.cDroidString.Picture(droid.cDroidString.DroidImg);
        button.imgDroid.SetActive(!bFixed);
        button.goHelper.SetActive(false);
        droid.Power.DrawInto(button.imgPowerFG, button.imgPowerBG, button.tePower);
        droid.Reload.DrawInto(button.imgReloadFG, button.imgReloadBG, button.teReload);
    }
}
