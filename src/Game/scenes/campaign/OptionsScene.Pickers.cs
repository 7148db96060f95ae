/*
 * Builds the two hidden dialogs in which the player picks a campaign or a ship, and the tiles that
 * go in them. Each picker stores its template, its empty list column and its buttons in the given
 * cGuiOptions, then returns the dialog. Campaign and ship tiles are made later, when a template
 * runs its factory, and each hands its click back to the screen together with itself. ShipSummary
 * makes the one cGuiShipRow that shows the details of a ship.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

// The two pickers of the new-game screen.
public static partial class OptionsScene
{
    /// <summary>
    /// The scrolls are made 14 wider than the tiles in them, 774 for campaigns and 314 for ships.
    /// </summary>
    const float CampaignWidth = 760, ShipCardWidth = 300, SummaryWidth = 830, PickerHeight = 428;

    static SceneObject CampaignPicker(cGuiOptions screen)
    {
        // The factory captures this screen, so a tile made from the template reports to the screen
        // that owns the list.
        screen.preBtnCompaign = new Template("Campaign", () => CampaignButton(screen));
        screen.trBtnParentCompaign = Column(gap: 8).Owner;
        return screen.goCompaignScrollView = Dialog("ChooseCampaign",
            Scroll(CampaignWidth + 14, 380, screen.trBtnParentCompaign),
            Confirmation(
                screen.CompaignBtnCancel = Button("Cancel", screen.onCompaignCancel, height: 44),
                screen.CompaignBtnOk = PrimaryButton("Choose", screen.onCompaignOk)));
    }

    static cGuiBtn CampaignButton(cGuiOptions screen)
    {
        var name = Text(Theme.LargeText, Theme.Amber).Bolded().At(Align.TopLeft, 18, 12);
        var story = Text(15).Aligned(Align.TopLeft).Fill(left: 18, top: 44, right: 50, bottom: 8);
        // The click action is null here because the handler needs the finished button, which
        // exists only after this statement.
        var button = Tile(CampaignWidth, 120, null, name, story).InGroup(eHotKeyType.LeftStickUpDown);
        // Helper name and lock sit inside imgDisabled, so they show and hide with it.
        button.imgDisabled.Containing(
            Row(gap: 8, button.teHelperName = Text(14, Theme.Amber), Icon("GUI_ICON_LOCK", 22).Tinted(Theme.Amber))
                .At(Align.TopRight, 14, 14));
        (button.btnCaption, button.teHelperDesc) = (name, story);
        button.OnBtnClick = () => screen.onCompaignSelect(button);
        return button;
    }

    static SceneObject ShipPicker(cGuiOptions screen)
    {
        screen.preBtnShip = new Template("Ship", () => ShipButton(screen));
        screen.trBtnParentShip = Column(gap: 8).Owner;
        // The tabs must exist before the dialog below spreads them into its row, between the two
        // shoulder-button glyphs. They follow the numeric order of eRaceType, without none.
        screen.lstTabs = [.. Enum.GetValues<eRaceType>().Where(race => race != eRaceType.none).Select(race => RaceTab(screen, race))];
        screen.GuiShipRow = ShipSummary();
        return screen.goShipsScrollView = Dialog("ChooseShip",
            Row(gap: 6, [PadGlyph(eHotKeyType.BtnLB), .. screen.lstTabs, PadGlyph(eHotKeyType.BtnRB)]),
            screen.teShipRaceCaption = Text(15, Theme.DimInk).Sized(ShipCardWidth + SummaryWidth, 40),
            Row(gap: 8,
                Scroll(ShipCardWidth + 14, PickerHeight, screen.trBtnParentShip),
                Well(SummaryWidth, PickerHeight,
                    screen.goShipUnknown = Lang("ShipUnknown", 18, Theme.DimInk).Owner,
                    screen.GuiShipRow.At(Align.TopLeft, 14, 8))),
            Confirmation(
                screen.ShipBtnCancel = Button("Cancel", screen.onShipCancel, height: 44),
                screen.ShipBtnOk = PrimaryButton("Choose", screen.onShipOk)));
    }

    static cGuiBtn RaceTab(cGuiOptions screen, eRaceType race)
    {
        var tab = Button(null, null, 150, 36).Named(race.Name()).InGroup(eHotKeyType.BtnRB, eHotKeyType.BtnRB);
        // The handler is given only the tab, so the race has to travel on it.
        tab.pRaceType = race;
        tab.OnBtnClick = () => screen.onTabClick(tab);
        return tab;
    }

    static cGuiBtn ShipButton(cGuiOptions screen)
    {
        var picture = Picture(270, 160).At(Align.Top, 0, 10);
        // Picture and name meet without overlap: the picture ends at 10 + 160 = 170, and the name
        // starts at 208 - 8 - 30 = 170.
        var name = Text(18).Bolded().Sized(ShipCardWidth - 20, 30).At(Align.Bottom, 0, 8);
        var hint = Text(14).WithOutline().Sized(ShipCardWidth - 30, 80).Aligned(Align.Top);
        // It comes after the picture in the tile and so lies over it, from 36 down to 36 + 40 + 6
        // + 80 = 162, inside the picture's 10 to 170.
        var padlock = Column(gap: 6, Icon("GUI_ICON_LOCK", 40).Tinted(Theme.Amber), hint).At(Align.Top, 0, 36);
        var button = Tile(ShipCardWidth, 208, null, picture, name, padlock).InGroup(eHotKeyType.LeftStickUpDown);
        (button.imgButton, button.btnCaption, button.goHelper, button.teHelperDesc) = (picture, name, padlock.Owner, hint);
        button.OnBtnClick = () => screen.onShipSelect(button);
        return button;
    }

    static cGuiShipRow ShipSummary()
    {
        static List<cGuiBtn> Entries(int count, float iconWidth) => [.. Enumerable.Range(0, count).Select(_ => Entry(iconWidth))];

        // Cell width follows from the column count: five columns give 806 / 5 - 4 = 157.2, four
        // give 197.5.
        static ListLayout Section(string key, List<cGuiBtn> entries, int columns) => Column(gap: 2,
            Lang(key, 14, Theme.Cyan).Bolded(),
            Grid(columns, new((SummaryWidth - 24) / columns - 4, 38), gap: 4, [.. entries])).Aligned(Align.Left);

        // The lists are filled before the sections are laid out, since each section copies its
        // entries into a grid. The number of system entries is the numeric value of Sensors, so
        // renumbering that enum changes the list.
        var row = new cGuiShipRow
        {
            aSystems = Entries((int)eSystemsType.Sensors, iconWidth: 26),
            aWeapons = Entries(Ship_c.DroidSlots, iconWidth: 48),
            aDroids = Entries(Ship_c.DroidSlots, iconWidth: 48),
            aCrewmen = Entries(Ship_c.CrewSlots, iconWidth: 32),
        };
        foreach (cGuiBtn weapon in row.aWeapons.Concat(row.aDroids))
        {
            // The bar starts at 60, where the caption of an entry with a 48 wide icon starts too
            // (48 + 12).
            weapon.imgPowerFG = Shape(Theme.Green, new Box { Segments = 8 }).Sized(120, 4).At(Align.BottomLeft, 60, 3);
            weapon.Containing(weapon.imgPowerFG);
        }

        // Weapons and droids keep a reference to their whole section, heading included, so that it
        // can be switched as one.
        return Column(gap: 12,
            Section("ShipSystems", row.aSystems, columns: 5),
            row.goWeapons = Section("ShipWeapons", row.aWeapons, columns: 4).Owner,
            row.goDroids = Section("ShipDroids", row.aDroids, columns: 4).Owner,
            Section("ShipCrew", row.aCrewmen, columns: 5)).Aligned(Align.Left).Owner.Add(row);
    }

    static cGuiBtn Entry(float iconWidth)
    {
        var icon = Picture(iconWidth, 32).At(Align.Left, 6).With(new HSVRange());
        // The caption clears the icon by 6: a 26 wide icon at 6 ends at 32, and the text starts at
        // 38.
        var caption = Text(Theme.SmallText).Aligned(Align.Left).Fill(left: iconWidth + 12, top: 0, right: 2, bottom: 0);
        return Shape(Theme.Raised, new Box { Cut = 6 }).Containing(icon, caption).Owner
            .Add(new cGuiBtn { imgButton = icon, btnCaption = caption });
    }
}
