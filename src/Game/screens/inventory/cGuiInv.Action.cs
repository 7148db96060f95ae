/*
 * Holds one pending offer for the marked item and carries it out on demand. PrepareActionBtn has
 * the slot, hold or shop branch build an Offer, keeps it beside LastCheckedBtn and paints the
 * button from it. OnActionBtn takes that stored offer, refills the lists and clicks the entry
 * again, which leads to a new offer. An offer's Perform changes the records first; Take then moves
 * the price and counts the trade.
 */
namespace Gatewake.Game;

// The one action button: it shows the offer that fits the marked item, and takes it.
public sealed partial class cGuiInv
{
    /// <summary>Says why the action button is disabled.</summary>
    public Label teRefusal = null!;
    /// <summary>The item that the action button's offer belongs to.</summary>
    public cGuiBtn? LastCheckedBtn;

    /// <summary>
    /// Null when nothing can be done with the marked item, which hides the button. Perform captured
    /// the item and slot of the moment of marking, so the offer must be rebuilt once those change.
    /// </summary>
    Offer? offer;

    public void PrepareActionBtn(cGuiBtn? pCheckedGuiBtn)
    {
        LastCheckedBtn = pCheckedGuiBtn;
        offer = pCheckedGuiBtn?.BtnInvType switch
        {
            eBtnInvType.Slot => PrepareActionBtnSlot(pCheckedGuiBtn),
            eBtnInvType.Cargo => PrepareActionBtnCargo(pCheckedGuiBtn),
            eBtnInvType.Shop => PrepareActionBtnShop(pCheckedGuiBtn),
            _ => null,
        };
        ActionBtn.SetActive(offer is not null);
        teRefusal.Text = offer?.Refusal is { } reason ? GV.LangCtl.GetLang(reason) : "";
        if (offer is not null)
            FillActionBtn(offer);
    }

    void FillActionBtn(Offer shown)
    {
        ActionBtn.InvActionType = shown.Action;
        // The marked entry may stay where it was and hold another item after an action.
        ActionBtn.ActsOn = (shown.Action, LastCheckedBtn, LastCheckedBtn?.btnCaption?.Text);
        ActionBtn.imgButton.Sprite = GV.GuiCtl.GetGuiSprite(ActionSpriteId(shown.Action));
        // The text id comes from the enum member's name: Sell looks up InvSell. Renaming a member
        // changes the id that is sought.
        ActionBtn.btnCaption.Text = GV.LangCtl.GetLang($"Inv{shown.Action}");

        // A sale is never short of money. For a price of 5 junks and 1 substance, a player with 5
        // junks and 0 substance has enough junks (5 < 5 is false) but lacks substance (0 < 1), so
        // just the second sum turns red and the button is disabled.
        bool lacksJunks = !shown.IsSale && Amount(eParamType.Junks) < shown.Price.Junks;
        bool lacksSubstance = !shown.IsSale && Amount(eParamType.Substance) < shown.Price.Substance;
        ShowPrice(ActionBtn.imgInvActionRes, ActionBtn.teInvActionRes, shown.Price.Junks, lacksJunks);
        ShowPrice(ActionBtn.imgInvActionRes2, ActionBtn.teInvActionRes2, shown.Price.Substance, lacksSubstance);

        if (lacksJunks || lacksSubstance || shown.Refusal is not null)
            ActionBtn.Disable();
        else
            ActionBtn.UnDisable();
    }

    static void ShowPrice(Image currency, Label amount, int price, bool lacking)
    {
        currency.SetActive(price != 0);
        amount.SetActive(price != 0);
        amount.Text = $"{price}";
        amount.Color = lacking ? Theme.Red : Color.White;
    }

    static string ActionSpriteId(eInvActionType action) => action switch
    {
        eInvActionType.Upgrade => "GUI_INV_ACTION_UPGRADE",
        eInvActionType.Sell => "GUI_INV_ACTION_SELL",
        eInvActionType.Buy => "GUI_INV_ACTION_BUY",
        eInvActionType.Equip or eInvActionType.UnFreezeMan => "GUI_INV_ACTION_EQUIP",
        eInvActionType.Unequip or eInvActionType.FreezeMan => "GUI_INV_ACTION_UNEQUIP",
        eInvActionType.AugWeapon => "GUI_INV_ACTION_AUG_WEAPON",
        eInvActionType.AugSystem => "GUI_INV_ACTION_AUG_SYSTEM",
        _ => "",
    };

    public void OnActionBtn()
    {
        // A disabled button must do nothing here, because Take checks neither the money nor the
        // refusal again.
        if (LastCheckedBtn is not { } item || offer is null || ActionBtn.bDisable)
            return;
        Take(offer);
        // Read before Refill, so that the answer still concerns the offer just taken.
        bool thawed = offer.Action == eInvActionType.UnFreezeMan;
        Refill();
        if (thawed)
            ReportTutorialSteps("300");
        ReportTutorialSteps("160", "150", "148", "140");
        // Marking the item again shows what can be done with it next.
        if (item.Owner.ActiveInHierarchy)
            Click(item);
    }

    void Take(Offer taken)
    {
        taken.Perform();
        // Selling a rocket: Perform lowers the rocket bar by 1, then the sign of 1 adds 2 junks
        // and 1 substance. Other actions use -1 and pay.
        int sign = taken.IsSale ? 1 : -1;
        AddResource(eParamType.Junks, sign * taken.Price.Junks);
        AddResource(eParamType.Substance, sign * taken.Price.Substance);
        if (taken.IsSale)
        {
            // Counters and sounds belong to trades alone; arming a droid or fitting a cube can
            // cost money yet changes neither count.
            iSellCnt++;
            AudioCtl.Play(eAudioType.Second);
        }
        else if (taken.Action == eInvActionType.Buy)
        {
            iBuyCnt++;
            AudioCtl.Play(eAudioType.First);
        }
    }

    cParamCtl Bar(eParamType type) => MyGuiShip.aParamCtl[type];

    int Amount(eParamType type) => Bar(type).GetCurrVal();

    void AddResource(eParamType type, int amount)
    {
        // A free offer, or one priced in a single currency, leaves the other bar untouched.
        if (amount != 0)
            Bar(type).AddMaxVal(amount, 1, true, true, true);
    }

    /// <summary>An offer that puts an item into the hold, and so is refused while the hold is full.</summary>
    Offer Stowing(eInvActionType action, Price price, Cargo_c item, Action takeFromItsPlace) =>
        new(action, price, () =>
        {
            MyTools.CargoArrAdd(Ship.CargoStaff, item);
            takeFromItsPlace();
        })
        {
            // Judged once, when the offer is built; Perform does not look for room again.
            Refusal = Ship.CargoStaff.Any(MyTools.IsFree) ? null : "InvHoldFull",
        };
}
