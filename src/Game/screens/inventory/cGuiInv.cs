namespace Gatewake.Game;

/// <summary>
/// The inventory and trade screen. Every action changes the ship records at once; the ship's view follows when the screen closes
/// with Accept, and Rollback brings back the records as they were at opening.
/// </summary>
public sealed partial class cGuiInv : Component
{
    public SceneObject guiInv = null!, goShop = null!;
    /// <summary>The panel of the screen, in the middle unless the tutorial has moved it aside to explain it.</summary>
    public SceneObject trFrame = null!;
    public Label teInvCaption = null!, teHint = null!;
    public cGuiBtn ActionBtn = null!, OkBtn = null!, CancelBtn = null!;
    /// <summary>Frames round the three lists; the one of the current item's list is shown.</summary>
    public SceneObject goEquipHighlight = null!, goCargoHighlight = null!, goShopHighlight = null!;
    public cInfoCtl InfoCtl = null!;
    public cAudioCtl AudioCtl = null!;
    /// <summary>The screen covers the battle's HUD, so it shows hull and resources itself.</summary>
    public readonly List<(eParamType Bar, Label Amount)> Purse = [];
    public Label teHoldCount = null!;

    public List<cGuiBtn> lstGuiBtn = [];
    public cGuiBtn? currGuiBtn;
    public cGuiBtn? CheckedTabGuiBtn, CheckedSlotGuiBtn, CheckedCargoGuiBtn, CheckedShopGuiBtn;
    public cGuiBtn TabSystemsGuiBtn = null!, TabWeaponGuiBtn = null!, TabDroidGuiBtn = null!, TabCrewGuiBtn = null!;

    public eStoreType StoreType;
    public cGuiShip MyGuiShip = null!;
    public cGuiShip? ShopGuiShip;
    /// <summary>Purchases and sales since the last gate, rolled back or not; the next jump counts and zeroes them.</summary>
    public int iBuyCnt, iSellCnt;
    /// <summary>Crewmen hired and dismissed since the screen opened.</summary>
    public int CrewHanted, CrewSold;

    cGuiBtn[] tabs = [], slots = [], holdEntries = [], stockEntries = [];

    // Kept here as well as in the store, so that Rollback is exact even when the disk refuses the save.
    string shipAtOpening = "";
    Cargo_c?[] stockAtOpening = [];

    Ship_c Ship => MyGuiShip.currShip_c;

    eCargoType Tab => CheckedTabGuiBtn?.CargoType ?? eCargoType.none;

    bool InShop => StoreType == eStoreType.Shop;

    /// <summary>The other ship, when the screen was opened to deal with it.</summary>
    cGuiShip? Trader => StoreType == eStoreType.MainShip ? null : ShopGuiShip;

    public void Init()
    {
        GV.GuiInv = this;
        lstGuiBtn = cGuiBtn.InitAllUnder(guiInv);
        tabs = ButtonsOf(eBtnInvType.Tab);
        slots = ButtonsOf(eBtnInvType.Slot);
        holdEntries = ButtonsOf(eBtnInvType.Cargo);
        stockEntries = ButtonsOf(eBtnInvType.Shop);
        ShowHighlight(eBtnInvType.none);
        AudioCtl.FillFromIds();
        guiInv.SetActive(false);
    }

    public void ShowInv(bool bShow, eStoreType pStoreType, cGuiShip? showShip)
    {
        guiInv.SetActive(bShow);
        ShopGuiShip = null;
        GV.vSave.CurrIdShip = 0;
        CrewHanted = CrewSold = 0;
        GV.GuiBattle.animGui.SetTrigger(bShow ? "IsOff" : "IsOn");
        if (bShow)
            Open(pStoreType, showShip ?? GV.MultiCtl.MyShip);
        else
            GV.GuiBattle.SetHotkeys();
    }

    void Open(eStoreType store, cGuiShip ship)
    {
        MyGuiShip = ship;
        ShopGuiShip = GV.GuiBattle.lstGuiShip.Find(slot => slot.Owner.ActiveInHierarchy && slot.GuiShip != ship)?.GuiShip;
        FillTabs(store);
        KeepRollbackCopies();

        bool trading = Trader is not null;
        goShop.SetActive(trading);
        teInvCaption.Text = GV.LangCtl.GetLang(trading ? "BattleShop" : "BattleShip");
        teHint.Text = GV.LangCtl.GetLang(trading ? "ShopHint" : "InvHint");
        OkBtn.btnCaption.Text = GV.LangCtl.GetLang(trading ? "ShopAccept" : "InvAccept");
        CancelBtn.btnCaption.Text = GV.LangCtl.GetLang(trading ? "ShopRollback" : "InvRollback");

        GV.HotkeyCtl.FillBtnsCtl(lstGuiBtn, false);
        Click(tabs[0]);
    }

    void KeepRollbackCopies()
    {
        GV.SL.SaveShip(Ship);
        shipAtOpening = RecordCodec.Encode(Ship);
        if (Trader is { currShip_c: var trader })
        {
            GV.SL.SaveShip(trader);
            stockAtOpening = [.. trader.CargoStaff];
        }
    }

    public void onBtnOkClick()
    {
        GV.AddStats(eCondType.CrewHuntedCnt, CrewHanted);
        GV.AddStats(eCondType.CrewSoldCnt, CrewSold);
        GV.SL.SaveShip(Ship);
        if (ShopGuiShip is not null)
            GV.SL.SaveShip(ShopGuiShip.currShip_c);

        GV.bIsLoad = true;
        RebuildMyShip(Ship);
        if (Trader is { } trader)
            GV.ShipCtl.ReBuildShip(trader, trader.currShip_c, bAI: true);
        GV.bIsLoad = false;
        ShowInv(false, StoreType, null);
    }

    public void onBtnCancelClick()
    {
        GV.bIsLoad = true;
        Ship_c restored = RecordCodec.Decode<Ship_c>(shipAtOpening);
        cSL.RestoreLiveBars(restored);
        GV.ShipCtl.aPlayersShips[GV.vSave.IdShip] = restored;
        RebuildMyShip(restored);
        // Trading touches nothing of the trader but his stock.
        Trader?.currShip_c.CargoStaff = stockAtOpening;
        GV.bIsLoad = false;
        ShowInv(false, StoreType, null);
    }

    void RebuildMyShip(Ship_c record)
    {
        record.bBuilded = false;
        GV.ShipCtl.ReBuildShip(MyGuiShip, record, bAI: false);
        GV.ShipCtl.FillOneShipEnergy(MyGuiShip.MyGuiShipBtn);
        record.bBuilded = true;
    }

    public void SelectGuiBtn(cGuiBtn selGuiBtn)
    {
        currGuiBtn?.UnSelect();
        currGuiBtn = selGuiBtn;
        selGuiBtn.Select();
        CheckHighLight();
    }

    /// <summary>Tabs and controls leave the frame on the list that had it last.</summary>
    void CheckHighLight()
    {
        if (currGuiBtn?.BtnInvType is eBtnInvType.Slot or eBtnInvType.Cargo or eBtnInvType.Shop)
            ShowHighlight(currGuiBtn.BtnInvType);
    }

    void ShowHighlight(eBtnInvType list)
    {
        goEquipHighlight.SetActive(list == eBtnInvType.Slot);
        goCargoHighlight.SetActive(list == eBtnInvType.Cargo);
        goShopHighlight.SetActive(list == eBtnInvType.Shop);
    }

    /// <summary>Bound to every button. A gamepad key clicks a button without the focus having reached it first.</summary>
    public void Click(cGuiBtn button)
    {
        GV.HotkeyCtl.Focus(button);
        SelectGuiBtn(button);
        onBtnClick();
    }

    public void onBtnClick()
    {
        switch (currGuiBtn?.BtnInvType)
        {
            case eBtnInvType.Ok:
                onBtnOkClick();
                break;
            case eBtnInvType.Cancel:
                onBtnCancelClick();
                break;
            case eBtnInvType.Tab:
                SwitchTab(currGuiBtn);
                break;
            case eBtnInvType.Slot:
                CheckSlot(currGuiBtn);
                break;
            case eBtnInvType.Cargo:
                CheckCargo(currGuiBtn);
                break;
            case eBtnInvType.Shop:
                CheckShop(currGuiBtn);
                break;
            case eBtnInvType.BtnAction:
                OnActionBtn();
                break;
        }
    }

    cGuiBtn[] ButtonsOf(eBtnInvType role) => [.. lstGuiBtn.Where(button => button.BtnInvType == role)];

    static void Mark(ref cGuiBtn? marked, cGuiBtn? button)
    {
        marked?.UnCheck();
        marked = button;
        marked?.Check();
    }

    static void ReportTutorialSteps(params ReadOnlySpan<string> steps)
    {
        foreach (string step in steps)
            GV.TutorialCtl.CheckNextStep(step);
    }
}
