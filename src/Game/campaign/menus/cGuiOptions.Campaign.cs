/*
 * Lets the player pick a campaign and step its options on the new-game screen, with GV.vSave as
 * the one place where the choices live. Each option click hands an edit to Change, which applies
 * it and has FillCampaign redraw the labels from the record. The picker works in two stages:
 * RefreshCompaignView builds its buttons when it opens and a click merely moves the check mark,
 * while onCompaignOk writes the checked campaign to the record. Cancelling therefore has nothing
 * to undo.
 */
namespace Gatewake.Game;

// The new-game screen's campaign: its picker and its options.
public partial class cGuiOptions
{
    const string CampaignList = "LIST_CAMPAIGNS";

    public Label teCompCaption = null!, teCompDesc = null!;
    public Label teCompCampType = null!, teCompStage = null!, teCompSize = null!, teCompMorale = null!, teCompStress = null!;

    /// <summary>The buttons that step the options; hidden for a campaign that fixes its own.</summary>
    public SceneObject goThisParamsCanSelect = null!;

    /// <summary>What the campaign's type means for the player.</summary>
    public Label teCompRule = null!;

    public SceneObject goCompaignScrollView = null!, trBtnParentCompaign = null!;
    public Template preBtnCompaign = null!;
    public cGuiBtn CompaignBtnOk = null!, CompaignBtnCancel = null!;
    public readonly List<cGuiBtn> aCompaignBtn = [];

    /// <summary>
    /// Closing the picker does not reset this, and rebuilding it destroys the button, so test that
    /// it is alive before reading it.
    /// </summary>
    cGuiBtn? currCompaignBtn;

    /// <summary>
    /// Steps through the types in enum order and wraps from Stealth back to Free.
    /// </summary>
    public void onBtnCompTypeClick() =>
        Change(game => game.GameCompType = game.GameCompType < eCampagnType.Stealth ? game.GameCompType + 1 : eCampagnType.Free);

    public void onBtnStageClick() => Change(game => game.GameStage = MyTools.GetNextEnum<eGameStage>(game.GameStage.Name()));

    public void onBtnSizeClick() => Change(game => game.GameSize = MyTools.GetNextEnum<eGameSize>(game.GameSize.Name()));

    public void onBtnUseMoralClick() => Change(game => game.bUseMoral = !game.bUseMoral);

    public void onBtnUseStressClick() => Change(game => game.bUseStress = !game.bUseStress);

    public void ShowCompaignView(bool bShow)
    {
        if (bShow)
        {
            // The buttons must exist before ShowPanel runs, because it collects the panel's
            // buttons for the hotkeys at that moment.
            RefreshCompaignView();
            CompaignBtnOk.Init(true);
            CompaignBtnCancel.Init(true);
        }
        goShipsBody.SetActive(!bShow);
        ShowPanel(goCompaignScrollView, bShow);
    }

    public void onCompaignSelect(cGuiBtn CompaignBtn) => MoveCheck(ref currCompaignBtn, CompaignBtn);

    public void onCompaignOk()
    {
        // Without a live checked button, the picker closes and the campaign stays as it was.
        if (currCompaignBtn.IsAlive())
            Change(game => game.currCompaign = currCompaignBtn.currCompaignString!.CompaignID);
        ShowCompaignView(false);
    }

    public void onCompaignCancel() => ShowCompaignView(false);

    void Change(Action<Save_c> edit)
    {
        edit(GV.vSave);
        FillCampaign();
    }

    void FillCampaign()
    {
        Save_c game = GV.vSave;
        if (GV.EventsCtl.GetCampByID(game.currCompaign) is null)
        {
            ContentLog.Problem($"There is no campaign {game.currCompaign}; {CompaignString.PlayerSelectID} stands in for it.");
            game.currCompaign = CompaignString.PlayerSelectID;
        }
        CompaignString campaign = GV.EventsCtl.GetCampByID(game.currCompaign)
            ?? throw new ContentException($"The campaign \"{game.currCompaign}\" has no row.");
        GV.BgCtl.FillCampaing(campaign);

        cLangCtl lang = GV.LangCtl;
        teCompCaption.Text = campaign.LangName;
        teCompDesc.Text = campaign.LangText;
        teCompCampType.Text = lang.GetLang(game.GameCompType.Name());
        teCompRule.Text = lang.GetLang(game.GameCompType.Name() + "Desc");
        teCompStage.Text = lang.GetLang(game.GameStage.Name());
        teCompSize.Text = lang.GetLang(game.GameSize.Name());
        teCompMorale.Text = lang.GetLang(campaign.bUseMoral ? "Yes" : "No");
        teCompStress.Text = lang.GetLang(campaign.bUseStress ? "Yes" : "No");
        goThisParamsCanSelect.SetActive(!campaign.HasFixedOptions);
    }

    void RefreshCompaignView()
    {
        ClearPicker(aCompaignBtn);
        foreach (ListString entry in PickerEntries(CampaignList))
        {
            // Entries that name no campaign get no button. An entry with weight 3 gets three, and
            // if it is the current campaign the check mark ends on its last copy.
            if (GV.EventsCtl.GetCampByID(entry.SubListID) is not { } campaign)
                continue;

            cGuiBtn button = AddPickerButton(aCompaignBtn, preBtnCompaign, trBtnParentCompaign, campaign.LangName);
            button.currCompaignString = campaign;
            button.teHelperDesc.Text = campaign.LangText;
            button.teHelperName.Text = UnlockHint(campaign.CompaignID);
            // A campaign whose condition fails is not preselected, even when the record names it.
            if (!GV.CondCtl.CheckCondNew(entry.ConditionID, 0, entry))
                button.Disable();
            else if (campaign.CompaignID == GV.vSave.currCompaign)
                onCompaignSelect(button);
        }
    }
}
