/*
 * Shows what a ship class carries without putting the ship on screen. Init has GV.ShipCtl prepare
 * a Ship_c from the id, then walks its own fixed lists of icons and fills or hides each one. Since
 * no icon is skipped, one row can be used for ship after ship without leftovers.
 */
namespace Gatewake.Game;

/// <summary>A ship at a glance: icons for its systems, turrets, droids and crew.</summary>
public sealed class cGuiShipRow : Component
{
    /// <summary>
    /// Eight points of power fill the bar, and three fill 0.375 of it.
    /// </summary>
    const float PowerPerBar = 0.125f;

    static readonly Color InstalledColor = Color.Hex("#67DF77FF"), NotFitColor = Color.Hex("#1C1A1AFF");

    /// <summary>Icon k stands for system type k + 1.</summary>
    public List<cGuiBtn> aSystems = [];
    public List<cGuiBtn> aWeapons = [], aDroids = [], aCrewmen = [];

    /// <summary>The sections that a ship may have nothing for.</summary>
    public SceneObject goWeapons = null!, goDroids = null!;

    public void Init(string pShipID)
    {
        Ship_c ship = GV.ShipCtl.PreBuildShip(pShipID, false);
        for (int i = 0; i < aSystems.Count; i++)
            ShowSystem(aSystems[i], (eSystemsType)(i + 1), ship);
        // ElementAtOrDefault gives null past the ship's last mount, which hides the spare icons.
        // With four icons and two mounts, icons 2 and 3 disappear; mounts beyond the last icon are
        // not shown.
        for (int i = 0; i < aWeapons.Count; i++)
            ShowWeapon(aWeapons[i], ship.aDroidFixed.ElementAtOrDefault(i));
        for (int i = 0; i < aDroids.Count; i++)
            ShowWeapon(aDroids[i], ship.aDroid.ElementAtOrDefault(i));
        for (int i = 0; i < aCrewmen.Count; i++)
            ShowCrewman(aCrewmen[i], ship.aCrewmens.ElementAtOrDefault(i));
        // Reads the icons' state, so it has to come after the loops that set it.
        goWeapons.SetActive(aWeapons.Exists(icon => icon.Owner.ActiveSelf));
        goDroids.SetActive(aDroids.Exists(icon => icon.Owner.ActiveSelf));
    }

    static void ShowSystem(cGuiBtn icon, eSystemsType type, Ship_c ship)
    {
        System_c? system = ship.aSystems[type];
        // A system the ship lacks is looked up by its type instead, so that its icon can still
        // appear with a name and the "NotFit" text. The icon is hidden when no row is found.
        SystemString? row = system is null
            ? GV.SystemCtl.GetSystemStrByEnum(type)
            : GV.SystemCtl.GetSystemStrByEventID(system.SystemID);
        icon.SetActive(row is not null);
        if (row is null)
            return;

        (icon.imgButton.Color, string state) = system switch
        {
            null => (NotFitColor, GV.LangCtl.GetLang("NotFit")),
            { bInstalled: false } => (Color.Grey, GV.LangCtl.GetLang("NotInstalled")),
            _ => (InstalledColor, $"{GV.LangCtl.GetLang("lvl")} {row.SystemLvl}"),
        };
        icon.imgButton.Sprite = row.Picture(row.SystemImg);
        icon.btnCaption.Text = $"{row.LangName}\r\n{state}";
    }

    static void ShowWeapon(cGuiBtn icon, Droid_c? mount)
    {
        // An empty or uninstalled mount gives no row, which empties the power bar and hides the
        // icon.
        WeaponString? row = mount is { bInstalled: true } ? GV.WeaponCtl.GetWeaponStrByID(mount.WeaponID) : null;
        icon.imgPowerFG.FillAmount = (row?.StartPower ?? 0) * PowerPerBar;
        Show(icon, row, row?.Picture(row.WeaponImg), row?.LangName);
    }

    static void ShowCrewman(cGuiBtn icon, Crewmen_c? crewman)
    {
        CrewString? row = crewman is { bInstalled: true } ? GV.CrewCtl.GetCrewStrByID(crewman.CrewmenID) : null;
        Show(icon, row, row?.Portrait(), row is null ? null : GV.LangCtl.GetLang(row.RaceType.Name()));
    }

    /// <summary>
    /// A null row also clears the picture and caption, and leaves the colours alone because they
    /// come from the row.
    /// </summary>
    static void Show(cGuiBtn icon, ColoredRow? row, Sprite? picture, string? caption)
    {
        icon.SetActive(row is not null);
        icon.imgButton.Sprite = picture ?? Sprite.Clear;
        icon.btnCaption.Text = caption ?? "";
        if (row is not null)
            icon.imgButton.Owner.Require<HSVRange>().SetPercent(row.Colors);
    }
}
