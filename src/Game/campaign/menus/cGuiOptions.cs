namespace Gatewake.Game;

/// <summary>The root of the options scene, which is either the new-game screen or the mod screen.</summary>
public sealed partial class cGuiOptions : MenuScreen
{
    const float LaunchSeconds = 1.5f;

    /// <inheritdoc cref="ContentLimits.MostPickerCopies"/>
    public const int MostPickerCopies = ContentLimits.MostPickerCopies;

    /// <summary>A campaign that old profiles may name and that is no longer on offer.</summary>
    const string RetiredCampaignID = "CAMPAIGN_STARSHIP_THEFT";

    public SceneObject goSingle = null!, goControls = null!;
    public cGuiBtn btnStart = null!, btnBack = null!;
    public Animator cAnim = null!;

    /// <summary>The record of a run that can be continued. It is set aside, untouched, while the screen works on a draft.</summary>
    Save_c? runInProgress;

    /// <summary>The rows whose weight a picker has cut short already, so that the log says so once and not at every tab.</summary>
    readonly HashSet<ListString> cutShort = [];

    public void onBtnBackClick()
    {
        if (GV.OptionsStatus != eOptionsStatus.InitSingle)
            return;

        GV.vSave = runInProgress ?? GV.vSave;
        GV.OptionsStatus = eOptionsStatus.None;
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
    }

    public void onBtnStartClick()
    {
        if (GV.OptionsStatus != eOptionsStatus.InitSingle)
            return;

        btnStart.SetActive(false);
        btnBack.SetActive(false);
        Save_c draft = GV.vSave;
        Array.Clear(GV.vSaveGlobal.aQuestMarks);
        OpenRecord(draft.currCompaign);
        CopyChoices(draft, GV.vSave);
        GV.SL.Save();
        GV.ShipCtl.SavePlayersShips();
        Run(PlayAndStart());
    }

    protected override void Build()
    {
        GV.GameStatus = eGameStatus.SceneOptionsInit;
        if (GV.OptionsStatus == eOptionsStatus.InitMods)
            BuildModScreen();
        else
            BuildNewGameScreen();
        GV.GameStatus = eGameStatus.SceneOptions;
    }

    void BuildNewGameScreen()
    {
        if (CanContinue)
        {
            runInProgress = GV.vSave;
            GV.vSave = CopyChoices(runInProgress, new Save_c());
        }
        else
        {
            GV.vSaveGlobal.bGameOverSingle = true;
        }

        goSingle.SetActive(true);
        AdoptButtons(goSingle);
        ChooseDefaults();
        FillCampaign();
        BuildPreview();
    }

    static Save_c CopyChoices(Save_c from, Save_c to)
    {
        to.currCompaign = from.currCompaign;
        (to.GameCompType, to.GameStage, to.GameSize) = (from.GameCompType, from.GameStage, from.GameSize);
        (to.bUseMoral, to.bUseStress) = (from.bUseMoral, from.bUseStress);
        return to;
    }

    static void ChooseDefaults()
    {
        Save_c game = GV.vSave;
        string?[] ships = GV.vSaveGlobal.aShipListID;
        if (game.currCompaign == RetiredCampaignID || GV.EventsCtl.GetCampByID(game.currCompaign) is null)
            game.currCompaign = GV.ListsCtl.DrawOne(CampaignList) ?? CompaignString.PlayerSelectID;
        if (ships[0] == TutorialShipID)
            (game.currCompaign, game.GameCompType) = (CompaignString.PlayerSelectID, eCampagnType.Free);
        if (ships[0] == TutorialShipID || GV.ShipCtl.GetShipStringByShipId(ships[0]) is null)
            ships[0] = DefaultShipID;
    }

    /// <summary>Shows a panel over the screen and hands it the gamepad, or hides it and takes the gamepad back.</summary>
    void ShowPanel(SceneObject panel, bool show)
    {
        panel.SetActive(show);
        List<cGuiBtn> buttons = show ? panel.GetAllInChildren<cGuiBtn>() : lstGuiBtn;
        GV.HotkeyCtl.FillBtnsCtl(buttons, false);
        GV.HotkeyCtl.FocusFirst(buttons);
    }

    static void ClearPicker(List<cGuiBtn> buttons)
    {
        buttons.ForEach(button => button.Owner.Destroy());
        buttons.Clear();
    }

    /// <summary>Each entry of a picker's list once for each unit of its weight, up to <see cref="MostPickerCopies"/>.</summary>
    IEnumerable<ListString> PickerEntries(string listId)
    {
        Weighted<ListString> entries = GV.ListsCtl.GetElementsByListID(listId);
        for (int i = 0; i < entries.Items.Count; i++)
        {
            ListString entry = entries.Items[i];
            long weight = entries.WeightOf(i);
            if (weight > MostPickerCopies && cutShort.Add(entry))
                ContentLog.Problem(entry.Source, $"the weight {weight} of {entry.SubListID} shows it {MostPickerCopies} times in the new-game screen");
            for (long copy = Math.Min(weight, MostPickerCopies); copy > 0; copy--)
                yield return entry;
        }
    }

    static cGuiBtn AddPickerButton(List<cGuiBtn> buttons, Template template, SceneObject parent, string caption)
    {
        var button = template.Instantiate(parent).Require<cGuiBtn>();
        button.Init(false);
        button.btnCaption.Text = caption;
        buttons.Add(button);
        return button;
    }

    static string UnlockHint(string id) => GV.AchievmentsCtl.GetAchievmentsStrByID("ACH_" + id)?.LangText ?? "";

    static void MoveCheck(ref cGuiBtn? current, cGuiBtn next)
    {
        current.OrNull()?.UnCheck();
        current = next;
        next.Check();
    }

    IEnumerator<Wait> PlayAndStart()
    {
        // What is on the screen now is saved, so it must not change any more.
        goSingle.Require<AlphaGroup>().IgnoresPointer = true;
        GV.HotkeyCtl.FillBtnsCtl([], false);
        cAnim.SetTrigger("DoOut");
        yield return Wait.Seconds(LaunchSeconds);
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneBattleInit);
    }
}
