namespace Gatewake.Game;

// A disk that refuses the saves would otherwise lose the player's progress without a word.
public sealed partial class cSL
{
    /// <summary>Real seconds that the notice stays up.</summary>
    const double NoticeSeconds = 8;

    /// <summary>Above every screen and the loading cover, since a start on a full disk fails before any menu shows.</summary>
    public SceneObject goSaveNotice = null!;
    public Label teSaveNotice = null!;

    bool cannotSave;
    string? pendingNotice;
    double noticeEnds;

    /// <summary>Tells the player once when saving stops working, and once when it works again.</summary>
    void NoteWrite(bool written)
    {
        if (written != cannotSave)
            return;
        cannotSave = !written;
        pendingNotice = cannotSave ? "MessSavesFail" : "MessSavesWork";
    }

    protected override void OnFrame()
    {
        // The boot saves before the texts are read, so a notice may wait for them.
        if (pendingNotice is { } key && GV.LangCtl.IsAlive() && GV.LangCtl.LangStaff.ContainsKey(key))
        {
            teSaveNotice.Text = GV.LangCtl.GetLang(key);
            teSaveNotice.Color = cannotSave ? Theme.Red : Theme.Green;
            goSaveNotice.SetActive(true);
            (pendingNotice, noticeEnds) = (null, Clock.RealTime + NoticeSeconds);
        }
        else if (goSaveNotice.ActiveSelf && Clock.RealTime >= noticeEnds)
        {
            goSaveNotice.SetActive(false);
        }
    }
}
