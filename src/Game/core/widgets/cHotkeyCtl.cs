namespace Gatewake.Game;

/// <summary>The buttons of one navigation group, in the order they were registered.</summary>
public sealed class cList
{
    public readonly List<cGuiBtn> aBtns = [];
}

/// <summary>
/// Gamepad navigation. A button names the group in which the focus can reach it and the key that clicks it; where the two are the
/// same (tabs on the bumpers), reaching the button clicks it.
/// </summary>
public sealed partial class cHotkeyCtl : Component
{
    public readonly EnumArray<eHotKeyType, cList> aBtnsCtl = new([.. Enumerable.Range(0, Slots.HotKeys).Select(_ => new cList())]);
    /// <summary>The button that each key would click.</summary>
    public readonly EnumArray<eHotKeyType, cGuiBtn?> aCurrGuiBtn = new();
    /// <summary>The focus of each group.</summary>
    public readonly EnumArray<eHotKeyType, cGuiBtn?> aCurrGuiBtnSelect = new();

    readonly EnumArray<eHotKeyType, Sprite?> CurrentCotrollers = new();

    static bool IsOff => GV.GuiBattle.OrNull()
        is { bInitBattle: true } or { BattleStatus: eBattleStatus.InitBattle or eBattleStatus.InitPause };

    /// <summary>
    /// The GUI sprite of a key's glyph. All gamepads share one set, so the controller name in the middle is empty.
    /// </summary>
    public static string GlyphId(string key) => $"GUI__{key.ToUpperInvariant()}";

    public void Init()
    {
        GV.HotkeyCtl = this;
        Platform.CursorVisible = true;
        for (var key = eHotKeyType.None; key <= eHotKeyType.DPadRight; key++)
            CurrentCotrollers[key] = GV.GuiCtl.GetGuiSprite(GlyphId(key.Name()));
    }

    public Sprite? GetSprite(eHotKeyType HotKeyType) => CurrentCotrollers[HotKeyType];

    /// <summary>Registers a screen's buttons and drops every focus.</summary>
    /// <param name="bReplace">Empty only the groups that these buttons join, instead of all.</param>
    public void FillBtnsCtl(IReadOnlyList<cGuiBtn?> sBtns, bool bReplace)
    {
        List<cGuiBtn> eligible = [.. sBtns.OfType<cGuiBtn>().Where(IsEligible)];
        foreach (cList group in bReplace ? eligible.Select(button => aBtnsCtl[button.HotKeyTypeSelect]) : aBtnsCtl)
            group.aBtns.Clear();
        foreach (cGuiBtn button in eligible)
            aBtnsCtl[button.HotKeyTypeSelect].aBtns.Add(button);

        UnSelectAll(aCurrGuiBtn);
        UnSelectAll(aCurrGuiBtnSelect);
        aCurrGuiBtn.Clear();
        aCurrGuiBtnSelect.Clear();
    }

    /// <summary>Makes a button the focus of its group and the one that its key clicks.</summary>
    public void Focus(cGuiBtn button) => aCurrGuiBtn[button.HotKeyType] = aCurrGuiBtnSelect[button.HotKeyTypeSelect] = button;

    /// <summary>Puts the focus on the first shown button that A clicks, so that a screen opens ready for it.</summary>
    public void FocusFirst(IEnumerable<cGuiBtn> buttons)
    {
        if (buttons.FirstOrDefault(button => button.HotKeyType == eHotKeyType.BtnA && IsShown(button)) is { } first)
            Focus(first);
    }

    /// <summary>Moves a group's focus to the nearest button in a direction; with both given, only x counts.</summary>
    public void CheckStick(int pDirX, int pDirY, eHotKeyType pHotKeyType)
    {
        List<cGuiBtn> group = aBtnsCtl[pHotKeyType].aBtns;
        group.RemoveAll(button => !button.IsAlive());
        if (IsOff || group.Count == 0 || IsBehindDialogue(group[0]))
            return;
        UnSelectAll(aCurrGuiBtnSelect);
        UnSelectAll(group);

        cGuiBtn from = aCurrGuiBtnSelect[pHotKeyType].OrNull() ?? group.Find(IsShown) ?? group[0];
        cGuiBtn chosen = Nearest(group, from, pDirX != 0 ? new(pDirX, 0) : new(0, pDirY));
        aCurrGuiBtn[chosen.HotKeyType] = aCurrGuiBtnSelect[pHotKeyType] = chosen;
        chosen.Select();
        chosen.OnParentSelect?.Invoke(chosen);
        CheckBtn(pHotKeyType);
    }

    public void CheckBtn(eHotKeyType pHotKeyType) => TargetOf(pHotKeyType)?.OnClick();

    /// <summary>What a key would click now: the only button of its group, or else its current button.</summary>
    public cGuiBtn? TargetOf(eHotKeyType key)
    {
        cGuiBtn? target = aBtnsCtl[key].aBtns is [var only] ? only : aCurrGuiBtn[key];
        return !IsOff && target.IsAlive() && target.HotKeyType == key && IsShown(target) && !IsBehindDialogue(target) ? target : null;
    }

    /// <summary>
    /// The event window and the maps register no buttons, and read the gamepad themselves. Of the battle screen behind them,
    /// only the menu stays within reach.
    /// </summary>
    static bool IsBehindDialogue(cGuiBtn button) =>
        button.HotKeyType != eHotKeyType.BtnMenu && button.Owner.GetInParents<cGuiBattle>() is not null && !GV.ShipCtl.RunEnded
        && (GV.EventsCtl.GuiEvents.IsOpen || cCameraCtl.IsMapOpen);

    static bool IsShown(cGuiBtn button) => button.Owner.ActiveInHierarchy;

    static cGuiBtn Nearest(List<cGuiBtn> group, cGuiBtn from, Vector2 direction)
    {
        // Rounding must not make a neighbour in the same row or column lie beyond.
        const float Tolerance = 0.5f;
        Layout.Settle();
        Vector2 origin = from.Owner.ScreenBounds.Center;
        cGuiBtn nearest = from;
        float best = float.MaxValue;
        foreach (cGuiBtn button in group.Where(IsShown))
        {
            Vector2 way = button.Owner.ScreenBounds.Center - origin;
            if (Vector2.Dot(way, direction) > Tolerance && way.Length() <= best)
                (nearest, best) = (button, way.Length());
        }
        return nearest;
    }

    static bool IsEligible(cGuiBtn button) =>
        button.IsAlive() && (button.bForceSelect || button.bForceHotkey || (button.Owner.ActiveInHierarchy && !button.bDisable));

    static void UnSelectAll(IEnumerable<cGuiBtn?> buttons)
    {
        foreach (cGuiBtn? button in buttons)
            button.OrNull()?.UnSelect();
    }
}
