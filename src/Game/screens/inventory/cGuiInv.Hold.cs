/*
 * Fills the fixed row of hold entries for a tab, then gives leftover entries to the cubes that
 * suit the marked slot. FillCargo clears the entries, pairs them with resources or held items, and
 * in the MainShip store calls FillCargoAug. An entry counts as free while its currCargo_c is null,
 * so the clearing must come first and the cubes last. FittingAugs reads CheckedSlotGuiBtn, so the
 * slot has to be marked before the list is filled. A click ends in CheckCargo, which passes the
 * entry on to PrepareActionBtn.
 */
namespace Gatewake.Game;

// The list of the player's hold: the entries that belong to the tab, and the cubes that fit the marked slot.
public sealed partial class cGuiInv
{
    public void FillCargo(eCargoType pCargoType)
    {
        foreach (cGuiBtn entry in holdEntries)
            entry.Clear(pCargoType);

        if (pCargoType == eCargoType.Repair)
        {
            // Pairing is by position, so a resource that has run out leaves its own entry hidden
            // and the others do not move up: without rockets, substance still sits in the third
            // entry.
            foreach ((cGuiBtn entry, Supply resource) in holdEntries.Zip(Supply.Resources))
            {
                if (InShop && Amount(resource.Bar) > 0)
                    entry.ShowSupply(resource);
            }
        }
        else
        {
            // Zip ends with the shorter list, so items beyond the number of entries are not shown.
            foreach ((cGuiBtn entry, Cargo_c item) in holdEntries.Zip(HeldFor(pCargoType)))
                ShowCargo(entry, item, frozen: true);
        }

        if (StoreType == eStoreType.MainShip)
            FillCargoAug();
        Mark(ref CheckedCargoGuiBtn, null);
    }

    /// <summary>
    /// The droid tab lists weapons too, since a droid's mount is armed there. Cubes are left out
    /// because FillCargoAug adds them by the marked slot.
    /// </summary>
    IEnumerable<Cargo_c> HeldFor(eCargoType tab) => tab switch
    {
        eCargoType.Weapon or eCargoType.Crewmen => Items(Ship, tab),
        eCargoType.Droid => Items(Ship, eCargoType.Droid, eCargoType.Weapon),
        _ => [],
    };

    static IEnumerable<Cargo_c> Items(Ship_c ship, params eCargoType[] kinds) =>
        ship.CargoStaff.OfType<Cargo_c>().Where(item => !MyTools.IsFree(item) && kinds.Contains(item.CargoType));

    /// <summary>Shows an item of the hold or the stock. One whose row no package defines stays hidden.</summary>
    static void ShowCargo(cGuiBtn entry, Cargo_c item, bool frozen = false)
    {
        // Set even if no row is found: the entry then stays hidden but occupied, and no cube takes
        // it.
        entry.currCargo_c = item;
        entry.CargoType = item.CargoType;
        switch (RowOf(item))
        {
            case SystemString system:
                entry.ShowSystem(system);
                break;
            // Has to stand before the general weapon case, which matches cubes as well and would
            // give them a power gauge.
            case WeaponString { WeaponType: eWeaponType.Cube } cube:
                entry.Show(cube.LangName, cube.Picture(cube.WeaponImg));
                break;
            case WeaponString weapon:
                entry.ShowWeapon(weapon, weapon.BuiltInAugs());
                break;
            case DroidString droid:
                entry.ShowDroid(droid);
                break;
            case CrewString crew:
                entry.ShowCrewman(crew, item.CargoName);
                // Comes after ShowCrewman, which sets the portrait that this replaces.
                if (frozen)
                    entry.imgButton.Sprite = GV.GuiCtl.GetGuiSprite("GUI_INV_CRYOCHAMBER");
                break;
        }
    }

    static TableRow? RowOf(Cargo_c item) => item.CargoType switch
    {
        eCargoType.Systems => SystemRow(item.CargoID),
        eCargoType.Weapon => GV.WeaponCtl.GetWeaponStrByID(item.CargoID),
        eCargoType.Cube => GV.WeaponCtl.GetCubesStrByID(item.CargoID),
        eCargoType.Droid => GV.DroidCtl.GetDroidStrByID(item.CargoID),
        eCargoType.Crewmen => CrewRow(item.CargoID),
        _ => null,
    };

    /// <summary>Lists a cube once for each augmentation that it can give to the marked slot.</summary>
    void FillCargoAug()
    {
        foreach (AUGsString aug in FittingAugs())
        {
            // A cube with two fitting augmentations fills two entries that share one Cargo_c. When
            // no entry is free, the remaining choices are dropped.
            if (Ship.GetCargo_cById(aug.CubeID, eCargoType.Cube) is { } cube
                && Array.Find(holdEntries, entry => entry.currCargo_c is null) is { } free)
            {
                // ShowCargo sets currCargo_c, which keeps the next round off this entry, and
                // writes the cube's own caption and pictures, which the following lines must
                // overwrite.
                ShowCargo(free, cube);
                free.sAUGsString = aug;
                free.btnCaption.Text = aug.LangName;
                InitCubesGrid([aug.AUGsID], free);
            }
        }
    }

    IEnumerable<AUGsString> FittingAugs()
    {
        cAUGsCtl augs = GV.AUGsCtl;
        if (CheckedSlotGuiBtn is { CargoType: eCargoType.Weapon, currDroid_c: { } mount } && mount.Weapon()?.Bullet() is { } bullet)
        {
            // Weapons climb one level at a time: nothing fitted gives 0 + 1 = 1, a fitted level 2
            // gives 3.
            int level = (augs.GetAUGsStrByID(mount.AugIDs[Droid_c.InstalledAug])?.AugLvl ?? 0) + 1;
            return augs.GetAUGsStrByBulletType(bullet.BulletType).Where(aug => aug.AugLvl == level);
        }
        if (CheckedSlotGuiBtn?.currSystem_c is { } system)
        {
            AUGsString? fitted = augs.GetAUGsStrByID(system.AugIDs[0]);
            // A system follows its upgrade row: if level 1 names a row of level 3, level 3 is
            // sought. Without such a row it is the fitted level plus one, here 2.
            int level = fitted is null ? 1 : augs.GetAUGsStrByID(fitted.AUGsUpdateID)?.AugLvl ?? fitted.AugLvl + 1;
            return augs.GetAUGsStrBySystemType(system.SystemType).Where(aug => aug.AugLvl == level);
        }
        return [];
    }

    /// <summary>Shows the pictures of an item's augmentations on its entry.</summary>
    public static void InitCubesGrid(string?[] paAugIDs, cGuiBtn pGuiBtn)
    {
        List<AUGsString> augs = GV.AUGsCtl.RowsOf(paAugIDs);
        // Pictures past the last augmentation are cleared, or a reused entry would keep those of
        // its former item.
        foreach ((int i, Image picture) in pGuiBtn.aImgCubes.Index())
            picture.ShowItem(i < augs.Count ? augs[i].Picture(augs[i].AugImg) : null);
    }

    public void CheckCargo(cGuiBtn entry)
    {
        // Drops the shop's mark but keeps the slot's, which PrepareActionBtn needs to build the
        // offer.
        Mark(ref CheckedShopGuiBtn, null);
        Mark(ref CheckedCargoGuiBtn, entry);
        PrepareActionBtn(entry);
        FillInfo(entry);
        ReportTutorialSteps("146", "156", "166");
    }
}
