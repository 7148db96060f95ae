namespace Gatewake.Game;

/// <summary>
/// Plays the tutorial's script. The game reports what the player does by the id of the step that follows from it;
/// only the report for the next pending step has any effect.
/// </summary>
public sealed partial class cTutorialCtl : Component
{
    const string EndMark = "QUEST_END_OF_TUTORIAL";
    const float PulseScale = 1.2f;

    // Falling, so that one press cannot pass two steps.
    static readonly string[] ContinueSteps = ["162", "152", "150", "142", "052", "035", "030", "029", "028", "010", "005", "002"];
    static readonly string SkippedStep = StepKey("070");

    public SceneObject goTutorial = null!, trTutorialBody = null!, trArrow = null!;
    public Label teTitle = null!, teDesc = null!;
    public cGuiBtn btnContinue = null!;
    public bool bDisabled = true;

    /// <summary>The keys of the pending steps; the first is the next.</summary>
    public List<string> aSteps = [];
    public readonly List<cGuiBtn> aHighLightBtn = [];

    SceneObject? arrowTarget;
    float arrowSide, currSpdTime;
    bool asksForContinue;
    string stepText = "";

    /// <summary>The id of the step that was shown last; empty before the first.</summary>
    public string CurrentStep { get; private set; } = "";

    /// <summary>What the arrow points at, if anything.</summary>
    public SceneObject? ArrowTarget => WayBack?.Owner ?? arrowTarget.OrNull();

    /// <summary>Loads the script, whose first row is the opening event and no step. The battle screen switches it on.</summary>
    public void Init()
    {
        GV.TutorialCtl = this;
        aSteps = [.. GV.EventsCtl.EventsTutorial.Keys.Skip(1)];
        CurrentStep = "";
        DisableTutorial(true);
        btnContinue.Init(true);
    }

    public void DisableTutorial(bool bDisable)
    {
        bDisabled = bDisable;
        if (bDisable)
            GV.bWorkTutorial = false;
        ClearStep();
    }

    public void CheckNextStep(string MaxStepId)
    {
        if (bDisabled)
            return;
        if (aSteps.Count == 0)
        {
            DisableTutorial(true);
            return;
        }
        if (!IsStep(aSteps[0], MaxStepId) || !GV.EventsCtl.EventsTutorial.TryGetValue(aSteps[0], out EventString? row))
            return;

        aSteps.RemoveAt(0);
        if (aSteps.FirstOrDefault() == SkippedStep)
            aSteps.RemoveAt(0);

        string eventId = row.EventToJumpID == "" ? row.EventID : GV.EventsCtl.SelectEventForJump(row.EventToJumpID);
        if (aSteps.Count == 0)
            Finish(eventId);
        else
            ShowStep(GV.EventsCtl.GetHead(eventId) ?? row, MaxStepId);
    }

    /// <summary>
    /// An order to the weapons takes whatever step is shown off the screen; the next one stays pending. In the fight every
    /// step waits for something that the player does anyway, and winning it moves the script on.
    /// </summary>
    /// <param name="StepId">The step that the caller has in mind; any step goes.</param>
    public void StopStep(string StepId)
    {
        if (!bDisabled)
            ClearStep();
    }

    public void onContinueClick()
    {
        if (HasNothingToClick)
        {
            CheckNextStep(NextStep.ToString());
            return;
        }
        foreach (string step in ContinueSteps)
            CheckNextStep(step);
    }

    protected override void OnFixedStep()
    {
        if (bDisabled || !trArrow.ActiveSelf)
            return;

        if (currSpdTime >= Rng.Range(0.3f, 0.5f))
        {
            trArrow.LocalScale = trArrow.LocalScale == Vector2.One ? new Vector2(PulseScale) : Vector2.One;
            currSpdTime = 0;
        }
        currSpdTime += Clock.FixedStep;
    }

    protected override void OnFrame()
    {
        if (bDisabled || !GV.GuiBattle.IsAlive())
            return;
        FollowThePlayer();
        trTutorialBody.SetActive(!GV.EventsCtl.GuiEvents.IsOpen);
        OfferContinue();
        PlaceArrow();
        PlaceBody();
    }

    /// <summary>Every screen that opens or closes takes the gamepad for itself, so Continue keeps asking for its key.</summary>
    void OfferContinue()
    {
        btnContinue.SetActive(WaitsForContinue);
        bool registered = GV.HotkeyCtl.aBtnsCtl[btnContinue.HotKeyTypeSelect].aBtns.Contains(btnContinue);
        if (!registered && btnContinue.Owner.ActiveInHierarchy && !GV.GuiSettings.guiSettings.ActiveSelf)
            GV.HotkeyCtl.FillBtnsCtl([btnContinue], true);
    }

    /// <summary>
    /// The arrow follows its target from above all screens rather than hanging under it: targets are scaled with the
    /// camera, clipped by lists and destroyed with the ship's view.
    /// </summary>
    void PlaceArrow()
    {
        SceneObject? target = ArrowTarget;
        trArrow.SetActive(target is { ActiveInHierarchy: true });
        if (target is null)
            return;

        trArrow.LocalRotation = target == arrowTarget ? arrowSide : Below;
        Rect bounds = StandingRoom(target);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(trArrow.LocalRotation));
        trArrow.ScreenPosition = bounds.Center + new Vector2(-sin, cos) * bounds.Size / 2;
    }

    /// <summary>From above, the arrow stands over the action that sits on top of a system's button, not on its caption.</summary>
    Rect StandingRoom(SceneObject target)
    {
        Rect bounds = target.ScreenBounds;
        if (trArrow.LocalRotation != Above || target.Get<cGuiBtn>()?.GuiBtnsHolder is not { } holder || holder.btnBase.Owner != target)
            return bounds;
        if (!holder.btnAction.Owner.ActiveInHierarchy)
            return bounds;
        Rect action = holder.btnAction.Owner.ScreenBounds;
        return new(Vector2.Min(bounds.Min, action.Min), Vector2.Max(bounds.Max, action.Max));
    }

    static string StepKey(string stepId) => EventString.HeadKey($"{cEventsCtl.TutorialEventID}_{stepId}");

    /// <summary>Some reports come with every step of the simulation, so the test builds no key.</summary>
    static bool IsStep(string key, string stepId) => IdIn(key).SequenceEqual(stepId);

    static ReadOnlySpan<char> IdIn(string key)
    {
        const string Before = "[" + cEventsCtl.TutorialEventID + "_", After = "][1]";
        return key.StartsWith(Before, StringComparison.Ordinal) && key.EndsWith(After, StringComparison.Ordinal)
            ? key.AsSpan()[Before.Length..^After.Length]
            : [];
    }

    void ShowStep(EventString currEvent, string MaxStepId)
    {
        ClearStep();
        GV.bWorkTutorial = true;
        teDesc.Text = stepText = GV.EventsCtl.ReplaceSpecNames(currEvent.LangText);
        goTutorial.SetActive(true);
        GV.GuiBattle.GuiShipBg.SetActive(false);
        CurrentStep = MaxStepId;
        Stage(MaxStepId, currEvent);
        OfferContinue();
    }

    void ClearStep()
    {
        foreach (cGuiBtn button in aHighLightBtn.Where(button => button.IsAlive()))
        {
            button.UnSelect();
            button.UnTarget(0);
        }
        aHighLightBtn.Clear();
        arrowTarget = null;
        asksForContinue = wasAway = false;
        trArrow.SetActive(false);
        goTutorial.SetActive(false);
        LeaveInventoryInPlace();
        chartTextWidth = ChartTextWidth;
    }

    void Finish(string finalEventId)
    {
        GV.GuiInv.ShowInv(false, eStoreType.MainShip, null);
        DisableTutorial(true);
        MyTools.ArrAdd(GV.vSaveGlobal.aQuestMarks, EndMark, false);
        GV.AchievmentsCtl.CheckAchievments(GV.vSave.IdShip);
        GV.ShipCtl.DoGameWin(finalEventId);
    }
}
