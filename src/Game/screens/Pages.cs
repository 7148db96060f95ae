namespace Gatewake.Game;

/// <summary>What the screens with tabbed pages share.</summary>
static class Pages
{
    /// <summary>Resets the buttons now shown under the root, marks the tab and hands them all to the gamepad.</summary>
    public static void Present(SceneObject root, cGuiBtn tab)
    {
        List<cGuiBtn> shown = root.GetAllInChildren<cGuiBtn>();
        foreach (cGuiBtn button in shown)
            button.Init(button.bbNeedAnimSelect);
        tab.Check();
        GV.HotkeyCtl.FillBtnsCtl(shown, false);
        GV.HotkeyCtl.FocusFirst(shown);
        GV.HotkeyCtl.Focus(tab);
    }

    /// <summary>Adds an entry made from a template to a list on screen.</summary>
    public static cGuiBtn AddEntry(this List<cGuiBtn> entries, Template template, SceneObject parent)
    {
        cGuiBtn entry = template.Instantiate(parent).Require<cGuiBtn>();
        entry.Init(false);
        entry.GuiBtnIdx = entries.Count;
        entries.Add(entry);
        return entry;
    }

    public static void DestroyEntries(this List<cGuiBtn> entries)
    {
        entries.ForEach(entry => entry.Owner.Destroy());
        entries.Clear();
    }
}
