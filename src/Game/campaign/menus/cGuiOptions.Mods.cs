/*
 * Switches mod packages on and off by editing the profile's aMods array while the screen is open.
 * BuildModScreen keeps a copy of the array, creates the buttons and lets RefreshModsList tie each
 * one to a package through GuiBtnIdx, an index into GV.SL.ModFiles. Confirming passes control to
 * GV.ModCtl, and cancelling puts the copy back.
 */
namespace Gatewake.Game;

// The mod screen. It edits the profile's list of enabled packages, which takes effect at the next boot.
public partial class cGuiOptions
{
    const string BasePackage = "base.mod";

    public SceneObject goMods = null!, goModsBtn = null!;
    public Template preBtnMod = null!;
    public Label teModDesc = null!;

    /// <summary>One button for each package file, in the order of <see cref="cSL.ModFiles"/>.</summary>
    public readonly List<cGuiBtn> lstModsBtn = [];

    /// <summary>
    /// Has to be a copy, since clicks change the profile's array in place.
    /// </summary>
    string?[] modsBefore = [];

    public void onBtnModClick(cGuiBtn button)
    {
        if (GV.OptionsStatus != eOptionsStatus.InitMods)
            return;

        string?[] enabled = GV.vSaveGlobal.aMods;
        string path = GV.SL.ModFiles[button.GuiBtnIdx];
        // A click toggles the package, except that base.mod can be switched on but not off.
        if (!MyTools.ArrContains(enabled, path))
            MyTools.ArrAdd(enabled, path, false);
        else if (cSL.GetFileName(path) != BasePackage)
            MyTools.ArrDelete(enabled, MyTools.ArrGetIndex(enabled, path));
        RefreshModsList();
        Describe(path);
    }

    public void SelectGuiModBtn(cGuiBtn button) => Describe(GV.SL.ModFiles[button.GuiBtnIdx]);

    public void onBtnModOkClick(bool bIsOk)
    {
        if (GV.OptionsStatus != eOptionsStatus.InitMods)
            return;

        // Cleared first, so that further clicks on this screen fall through the status checks.
        GV.OptionsStatus = eOptionsStatus.None;
        if (bIsOk)
        {
            GV.ModCtl.StartUpdateMods();
        }
        else
        {
            GV.vSaveGlobal.aMods = modsBefore;
            GV.SL.CheckModFiles();
            GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
        }
    }

    void BuildModScreen()
    {
        GV.SL.CheckModFiles();
        modsBefore = [.. GV.vSaveGlobal.aMods];
        goMods.SetActive(true);
        foreach (string _ in GV.SL.ModFiles)
            AddPickerButton(lstModsBtn, preBtnMod, goModsBtn, "");
        // AdoptButtons numbers all buttons under goMods, so a package button may get 1 where its
        // file is 0. RefreshModsList must follow to set the file index.
        AdoptButtons(goMods);
        RefreshModsList();
        if (lstModsBtn.Count > 0)
            SelectGuiModBtn(lstModsBtn[0]);
    }

    void RefreshModsList()
    {
        GV.SL.CheckModFiles();
        // The number of buttons is fixed when the screen is built: with five buttons and three
        // files left, the last two are hidden.
        for (int i = 0; i < lstModsBtn.Count; i++)
        {
            cGuiBtn button = lstModsBtn[i];
            button.SetActive(i < GV.SL.ModFiles.Count);
            if (i >= GV.SL.ModFiles.Count)
                continue;

            string path = GV.SL.ModFiles[i];
            button.GuiBtnIdx = i;
            button.btnCaption.Text = GV.ModCtl.GetModName(path, "");
            button.teNpp.Text = cSL.GetFileName(path);
            if (MyTools.ArrContains(GV.vSaveGlobal.aMods, path))
                button.Check();
            else
                button.UnCheck();
        }
    }

    void Describe(string path) => teModDesc.Text = GV.ModCtl.GetModName(path, ".desc");
}
