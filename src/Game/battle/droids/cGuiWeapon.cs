namespace Gatewake.Game;

/// <summary>The weapon on a droid or turret. Barrel points are measured on its object.</summary>
public sealed class cGuiWeapon : Component
{
    public Image WeaponImg = null!;
    public cGuiDroid GuiDroid = null!;

    public void Init()
    {
        Droid_c slot = GuiDroid.cDroid;
        WeaponImg.Owner.Require<HSVRange>()
            .SetPercent(slot.WeaponColorMin, slot.WeaponColorMax, slot.WeaponColorHue, slot.WeaponColorSat, slot.WeaponColorBri);
    }
}
