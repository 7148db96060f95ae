namespace Gatewake.Game;

/// <summary>The root of a menu scene: it builds its screen once the scene has loaded, and keeps that screen's buttons.</summary>
public abstract class MenuScreen : Component
{
    public const string DefaultShipID = "SHIP_INSPECTOR_INDEPENDENCE";
    public const string TutorialShipID = "SHIP_INSPECTOR_INDEPENDENCE_TUTORIAL";

    public List<cGuiBtn> lstGuiBtn = [];

    /// <summary>A tutorial run is never continued.</summary>
    public static bool CanContinue => !GV.vSaveGlobal.bGameOverSingle && GV.vSave.currCompaign != CompaignString.TutorialID;

    protected override void OnStart()
    {
        if (GV.GameStatus is not (eGameStatus.None or eGameStatus.StartBg))
            Run(ieInit());
    }

    protected abstract void Build();

    /// <summary>Takes the buttons under an object as the screen's own, labels the scene and gives the first one the focus.</summary>
    protected void AdoptButtons(SceneObject parent)
    {
        lstGuiBtn = parent.GetAllInChildren<cGuiBtn>();
        for (int i = 0; i < lstGuiBtn.Count; i++)
        {
            lstGuiBtn[i].Init(true);
            lstGuiBtn[i].GuiBtnIdx = i;
        }
        GV.LangCtl.FindAndReplace();
        GV.GuiCtl.FindAndReplaceGuiimg();
        GV.HotkeyCtl.FillBtnsCtl(lstGuiBtn, false);
        GV.HotkeyCtl.Focus(lstGuiBtn[0]);
    }

    /// <summary>Gives up the run in progress, if there is one, and starts the game record of the next.</summary>
    protected static void OpenRecord(string campaignId)
    {
        Save_global_c profile = GV.vSaveGlobal;
        profile.bGameOverSingle = true;
        profile.bMultiplayer = false;
        profile.cntPlayers = 1;
        profile.GameNum = GV.SL.NextRunNumber();
        profile.TutorialStep = campaignId == CompaignString.TutorialID ? 0 : -1;
        GV.OptionsStatus = eOptionsStatus.None;
        GV.SL.SaveGlobal();
        GV.SL.Load();
        GV.vSave.currCompaign = campaignId;
    }

    IEnumerator<Wait> ieInit()
    {
        while (GV.GameStatus != eGameStatus.SceneLoaded)
            yield return Wait.Seconds(0.1f);
        Build();
    }
}
