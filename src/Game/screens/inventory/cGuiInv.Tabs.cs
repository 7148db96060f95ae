/*
 * Gives a store its tabs and refills the lists when one is chosen. FillTabs sets StoreType and
 * hands the kinds from TabsOf to the buttons in order; SwitchTab then marks a tab, and Refill
 * reads its kind through Tab. FillSlots ends by clicking a slot, so the hold, the stock and the
 * action follow from there, and FillPurse writes the amounts last.
 */
using static Gatewake.Game.eCargoType;

namespace Gatewake.Game;

public sealed partial class cGuiInv
{
    public const int MaxTabs = 5;

    static eCargoType[] TabsOf(eStoreType store) => store switch
    {
        eStoreType.MainShip or eStoreType.BlackShop => [Systems, Weapon, Droid, Crewmen],
        eStoreType.Shop => [Repair, Systems, Weapon, Droid, Crewmen],
        eStoreType.Cubes => [Systems],
        eStoreType.Weapons => [Weapon],
        eStoreType.Exchange => [Weapon, Droid],
        eStoreType.Droids => [Droid],
        eStoreType.Repairs => [Repair],
        _ => [],
    };

    static string TabSpriteId(eCargoType tab) => tab switch
    {
        Systems => "GUI_INV_UPGRADE",
        Weapon => "GUI_INV_WEAPONS",
        Droid => "GUI_INV_DRONES",
        Crewmen => "GUI_INV_CREWMEN",
        _ => "GUI_ACTION_REPAIR",
    };

    public void FillTabs(eStoreType pStoreType)
    {
        StoreType = pStoreType;
        eCargoType[] kinds = TabsOf(pStoreType);
        foreach ((int i, cGuiBtn tab) in tabs.Index())
        {
            tab.SetActive(i < kinds.Length);
            tab.CargoType = kinds.ElementAtOrDefault(i);
            tab.btnCaption.Text = GV.LangCtl.GetLang($"Tab{tab.CargoType}");
            tab.imgButton.Sprite = GV.GuiCtl.GetGuiSprite(TabSpriteId(tab.CargoType));
        }
        TabSystemsGuiBtn = TabOf(Systems);
        TabWeaponGuiBtn = TabOf(Weapon);
        TabDroidGuiBtn = TabOf(Droid);
        TabCrewGuiBtn = TabOf(Crewmen);
    }

    /// <summary>
    /// A kind that no button carries falls back to the first tab, so there must be at least one.
    /// </summary>
    cGuiBtn TabOf(eCargoType kind) => Array.Find(tabs, tab => tab.CargoType == kind) ?? tabs[0];

    public void SwitchTab(cGuiBtn pGuiBtn)
    {
        if (currGuiBtn is null)
            return;
        // The mark must move before Refill, because Tab reads its kind from it.
        Mark(ref CheckedTabGuiBtn, pGuiBtn);
        GV.HotkeyCtl.Focus(pGuiBtn);
        foreach (ScrollView list in guiInv.GetAllInChildren<ScrollView>())
            list.Offset = 0;
        Refill();
    }

    /// <summary>Fills the three lists for the current tab; marking the first slot fills the hold and the stock.</summary>
    void Refill()
    {
        // The panel is cleared first, since FillSlots puts the marked slot's view into it.
        InfoCtl.ClearInfo();
        FillSlots(Tab);
        FillPurse();
    }

    void FillPurse()
    {
        foreach ((eParamType type, Label amount) in Purse)
        {
            cParamCtl bar = Bar(type);
            amount.Text = type == eParamType.Hp ? $"{bar.GetCurrVal()}/{bar.GetMaxVal()}" : $"{bar.GetCurrVal()}";
        }
        // Three occupied places out of eight read 3/8.
        teHoldCount.Text = $"{Ship.CargoStaff.Count(entry => !MyTools.IsFree(entry))}/{Ship.CargoStaff.Length}";
    }
}
