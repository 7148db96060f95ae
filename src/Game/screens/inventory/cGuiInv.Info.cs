/*
 * Maps what a button carries to one of InfoCtl's views. FillInfo tries its patterns from top to
 * bottom and takes the first that fits, so their order matters; a cargo item goes on to
 * FillItemInfo, which looks up its table row and picks the view by the row's type. A button that
 * fits nothing clears the panel, so no earlier view lingers.
 */
namespace Gatewake.Game;

// Chooses the information panel's view for the marked item.
public sealed partial class cGuiInv
{
    public void FillInfo(cGuiBtn pGuiBtn)
    {
        switch (pGuiBtn)
        {
            // The recipe view draws the marked slot's picture as its first ingredient, so without
            // a marked slot the later patterns are tried.
            case { sAUGsString: { } aug } when CheckedSlotGuiBtn is { } slot:
                InfoCtl.Init(aug, slot);
                break;
            case { currCargo_c: { } item }:
                FillItemInfo(item);
                break;
            case { currSystem_c: { } system }:
                InfoCtl.Init(SystemRow(system.SystemID), system);
                break;
            // An empty mount on the Weapon tab has a null weapon, which leaves the panel cleared.
            case { currDroid_c: { } mount, CargoType: eCargoType.Weapon }:
                InfoCtl.Init(mount.Weapon(), mount.AugIDs);
                break;
            case { currDroid_c: { bInstalled: true } mount }:
                InfoCtl.Init(mount);
                break;
            case { currCrewmen_c: { } crewman }:
                InfoCtl.Init(CrewRow(crewman.CrewmenID), crewman);
                break;
            default:
                InfoCtl.ClearInfo();
                break;
        }
    }

    void FillItemInfo(Cargo_c item)
    {
        switch (RowOf(item))
        {
            case SystemString system:
                InfoCtl.Init(system, MyGuiShip.GetSystemByCsystem(item.CargoID));
                break;
            case WeaponString { WeaponType: eWeaponType.Cube } cube:
                InfoCtl.InitCube(cube);
                break;
            case WeaponString weapon:
                InfoCtl.Init(weapon, weapon.BuiltInAugs());
                break;
            case DroidString:
                InfoCtl.Init(new Droid_c("") { DroidID = item.CargoID });
                break;
            case CrewString crew:
                InfoCtl.Init(crew, Rested(item, crew, "", 0, 0));
                break;
            // Supplies have no table row, so the cargo type finds them.
            case null when Supply.Of(item.CargoType) is { } supply:
                InfoCtl.Init(supply.Name, GV.LangCtl.GetLang($"InvAbout{supply.Kind}"), supply.Picture);
                break;
            default:
                InfoCtl.ClearInfo();
                break;
        }
    }
}
