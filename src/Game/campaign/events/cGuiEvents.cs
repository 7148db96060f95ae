namespace Gatewake.Game;

/// <summary>The event window: a text, its prizes and the numbered answers. It also holds the pieces of the backdrop.</summary>
public sealed class cGuiEvents : Component
{
    const float TallestUnscrolled = 440;

    static readonly string[] AnswerActions = [.. Enumerable.Range(1, 9).Select(number => "Btn" + number)];

    /// <summary>The dialog panel, which the player can put aside to look at the ships.</summary>
    public SceneObject goParentGui = null!;
    public ScrollView Scroll = null!;
    public Label teEventDesc = null!;
    public List<cGuiBtn> lstGuiBtn = [];
    public cGuiBtn GuiBtnPreview = null!;

    // Each effect and each planet hangs under a parent that is shown, turned and placed.
    public readonly EnumArray<eBgType, Particles?> aParticles = new();
    public Image[] aPlanets = [];
    public Particles partStaticStars = null!;

    bool withheld;

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Gives an effect the texture that the GUI table names for it, if it names one.</summary>
    public static void UseTexture(Particles effect, string guiSpriteId)
    {
        if (GV.GuiCtl.GetGuiSprite(guiSpriteId) is { } texture && texture != GV.PrefabCtl.ClearSprite)
            effect.Texture = texture;
    }

    /// <summary>Empties the window for the next event.</summary>
    public void Init()
    {
        teEventDesc.Text = "";
        for (int i = 0; i < lstGuiBtn.Count; i++)
        {
            cGuiBtn button = lstGuiBtn[i];
            button.Init(false);
            button.GuiBtnIdx = i;
            button.teNpp.Text = $"{i + 1}.";
            button.SetActive(false);
        }
        GuiBtnPreview.Init(true);
        Withhold(false);
        Scroll.Offset = 0;
        UseTexture(partStaticStars, "GUI_EFFECT_STARS");
    }

    /// <summary>The window is only as tall as the event needs, and scrolls beyond its limit.</summary>
    public void Open()
    {
        SetActive(true);
        Layout.Settle();
        Scroll.Owner.Height = Math.Min(Scroll.Content.Height, TallestUnscrolled);
    }

    public void Close() => SetActive(false);

    /// <summary>Keeps the event out of sight, and from being answered, while the ship is still arriving.</summary>
    public void Withhold(bool withhold)
    {
        withheld = withhold;
        GuiBtnPreview.SetActive(!withhold);
        ShowDialog(!withhold);
    }

    public void onBtnClick(cGuiBtn choice) => GV.MultiCtl.SetSelectEvent(GV.vSave.IdShip, choice.GuiBtnIdx);

    public void onBtnPreviewClick() => ShowDialog(!goParentGui.ActiveSelf);

    protected override void OnFrame()
    {
        if (PressedAnswer() is >= 0 and int answer && Input.Take(AnswerActions[answer]))
            onBtnClick(lstGuiBtn[answer]);
    }

    /// <summary>
    /// Whether the press that gave a key also gives an answer that the window takes in this frame: on a French
    /// keyboard the 6 key prints "-", which is then no speed sign.
    /// </summary>
    public bool TakesThePressOf(Key key) => PressedAnswer() is >= 0 and int answer && Input.PressedWith(key, AnswerActions[answer]);

    /// <returns>The index of the answer that this frame's keys and gamepad give, or -1.</returns>
    int PressedAnswer()
    {
        bool covered = GV.GuiInv.guiInv.ActiveInHierarchy || GV.GuiSettings.guiSettings.ActiveInHierarchy;
        // A closed window keeps the buttons of its last event.
        if (!IsRunning || withheld || covered || !GV.GuiBattle.IsAlive() || !GV.GuiBattle.bTacticalPause)
            return -1;
        for (int i = 0; i < AnswerActions.Length && i < lstGuiBtn.Count; i++)
        {
            if (lstGuiBtn[i].Owner.ActiveSelf && Input.Pressed(AnswerActions[i]))
                return i;
        }
        return -1;
    }

    void ShowDialog(bool show)
    {
        goParentGui.SetActive(show);
        GuiBtnPreview.btnCaption.Text = GV.LangCtl.GetLang(show ? "HideDialogWindow" : "ShowDialogWindow");
    }
}
