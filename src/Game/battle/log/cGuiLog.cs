/*
 * Makes one widget for each line that cLogCtl.AddLog stores and appends it to aLogBtns, whose
 * indexes match that class's aLogString because DestroyOne removes from both.
 */
namespace Gatewake.Game;

/// <summary>The widgets of the battle log.</summary>
public sealed class cGuiLog : Component
{
    public readonly List<cGuiBtn> aLogBtns = [];
    public Template preLogBtn = null!;
    public SceneObject trBtnParent = null!;
    public cAudioCtl AudioCtl = null!;

    /// <summary>A line whose event row is missing keeps its place in the log, unseen.</summary>
    public cGuiBtn CreatelogBtn(LogString pLogString)
    {
        cGuiBtn line = preLogBtn.Instantiate(trBtnParent, active: false).Require<cGuiBtn>();
        // Added before the row lookup can return early; without the widget, a later DestroyOne
        // would remove the wrong one or run past the end.
        aLogBtns.Add(line);
        line.EventStr = GV.EventsCtl.GetEventStrByEventID(pLogString.EventID);
        if (line.EventStr is not { } row)
        {
            Log.Write($"The battle log has no event row {pLogString.EventID}");
            return line;
        }

        // Replace throws on an empty or null search string, and weather warnings pass an empty
        // OldName.
        line.teHelperDesc.Text =
            string.IsNullOrEmpty(pLogString.OldName) ? row.LangText : row.LangText.Replace(pLogString.OldName, pLogString.LangName);
        line.teHelperDesc.Color = MyTools.hexToColor(row.ColorID);
        string icon = string.IsNullOrEmpty(pLogString.SpriteID) ? $"{row.ModID}_{row.ImgHeaderID}" : pLogString.SpriteID;
        line.imgButton.Sprite = GV.ModCtl.GetSprite(icon) ?? Sprite.Clear;
        if (row.SoundID != "")
        {
            GV.ModCtl.FillArrAudio(row.SoundID, out AudioCtl.aFirst);
            AudioCtl.Play(eAudioType.First);
        }
        line.SetActive(true);
        return line;
    }
}
