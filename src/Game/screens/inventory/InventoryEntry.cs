namespace Gatewake.Game;

/// <summary>How an item looks on a button of the slot, hold or stock list.</summary>
static class InventoryEntry
{
    /// <summary>Eight energy bars fill a gauge.</summary>
    const float GaugePerBar = 0.125f;
    /// <summary>The room that the caption leaves for a gauge.</summary>
    const float GaugeHeight = 15;

    /// <summary>Hides the entry and makes it forget what it held.</summary>
    public static void Clear(this cGuiBtn entry, eCargoType kind)
    {
        entry.SetActive(false);
        entry.CargoType = kind;
        entry.currSystem_c = null;
        entry.currDroid_c = null;
        entry.currCrewmen_c = null;
        entry.currCargo_c = null;
        entry.sAUGsString = null;
    }

    public static void Show(this cGuiBtn entry, string caption, Sprite? picture, HueShift? colors = null, int power = 0,
        int maxPower = 0)
    {
        entry.SetActive(true);
        entry.btnCaption.Text = caption;
        entry.imgButton.ShowItem(picture, colors);
        entry.imgPowerFG.FillAmount = power * GaugePerBar;
        entry.imgPowerBG.FillAmount = maxPower * GaugePerBar;
        entry.imgPowerBG.Owner.Parent!.SetActive(power > 0);
        entry.btnCaption.Owner.FollowParentHeight(top: 0, bottom: power > 0 ? GaugeHeight : 0);
        entry.imgDroid.SetActive(false);
        cGuiInv.InitCubesGrid([], entry);
    }

    public static void ShowSystem(this cGuiBtn entry, SystemString row, int maxPower = 0) =>
        entry.Show(row.LangName, row.Picture(row.SystemImg), power: row.MaxPower, maxPower: maxPower);

    public static void ShowWeapon(this cGuiBtn entry, WeaponString row, string?[] augIds)
    {
        entry.Show(row.LangName, row.Picture(row.WeaponImg), row.Colors, row.StartPower);
        cGuiInv.InitCubesGrid(augIds, entry);
    }

    public static void ShowDroid(this cGuiBtn entry, DroidString row) =>
        entry.Show(row.LangName, row.Picture(row.DroidImg), row.Colors, row.StartPower);

    public static void ShowCrewman(this cGuiBtn entry, CrewString row, string? name) =>
        entry.Show(string.IsNullOrEmpty(name) ? row.LangName : name, row.Portrait(), row.Colors);

    public static void ShowSupply(this cGuiBtn entry, Supply supply)
    {
        entry.currCargo_c = supply.AsCargo();
        entry.Show(supply.Name, supply.Picture);
    }

    /// <summary>Gives an image an item's picture, recoloured as the item is in battle; no picture leaves it clear.</summary>
    public static void ShowItem(this Image image, Sprite? picture, HueShift? colors = null)
    {
        image.Sprite = picture ?? GV.PrefabCtl.ClearSprite;
        if (image.Owner.Get<HSVRange>() is not { } recolor)
            return;
        recolor.Enabled = colors is { } shift && shift != default;
        recolor.SetPercent(colors ?? default);
    }

    /// <summary>The augmentation ids of a weapon that no cube has been fitted to: only its bullet's own.</summary>
    public static string?[] BuiltInAugs(this WeaponString weapon)
    {
        var ids = new string?[Droid_c.AugSlots];
        ids[Droid_c.BulletAug] = weapon.Bullet()?.AUG1;
        return ids;
    }

    public static BulletString? Bullet(this WeaponString weapon) => GV.BulletCtl.GetBulletStrByEventID(weapon.BulletID);
}
