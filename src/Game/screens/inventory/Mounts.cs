namespace Gatewake.Game;

/// <summary>
/// What a turret or droid mount really holds. A layout may name a droid and a weapon for a mount that is not installed; those
/// are not the player's to take out or sell.
/// </summary>
static class Mounts
{
    public static DroidString? Droid(this Droid_c mount) => mount.bInstalled ? GV.DroidCtl.GetDroidStrByID(mount.DroidID) : null;

    public static bool IsArmed(this Droid_c mount) => mount.bInstalled && !string.IsNullOrEmpty(mount.WeaponID);

    /// <summary>The weapon that can be taken off the mount. A defender's weapon is part of the droid.</summary>
    public static WeaponString? Weapon(this Droid_c mount) =>
        mount.IsArmed() && mount.Droid()?.DroidType != eDroidType.Defender ? GV.WeaponCtl.GetWeaponStrByID(mount.WeaponID) : null;

    public static void Arm(this Droid_c mount, WeaponString weapon)
    {
        mount.WeaponID = weapon.WeaponID;
        mount.AugIDs = weapon.BuiltInAugs();
        mount.bInstalled = true;
        mount.Purchased = true;
    }

    /// <summary>A fitted cube is lost with the weapon.</summary>
    public static void Disarm(this Droid_c mount)
    {
        mount.WeaponID = "";
        Array.Clear(mount.AugIDs);
    }

    public static void PlaceDroid(this Droid_c mount, DroidString droid)
    {
        mount.Disarm();
        mount.DroidID = droid.DroidID;
        mount.DroidType = droid.DroidType;
        mount.bInstalled = true;
    }

    public static void RemoveDroid(this Droid_c mount)
    {
        mount.Disarm();
        mount.DroidID = "";
        mount.bInstalled = false;
    }
}
