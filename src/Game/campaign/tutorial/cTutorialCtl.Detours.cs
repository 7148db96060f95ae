namespace Gatewake.Game;

// A way on for the player who runs ahead of the script or wanders off it.
public partial class cTutorialCtl
{
    bool wasAway;

    /// <summary>Between its two jumps the script needs the ship where it is, and an early jump could use up the fuel.</summary>
    public bool HoldsTheShip => !bDisabled && aSteps.Count > 0 && NextStep is not ("050" or "052" or "054" or "060" or "400");

    ReadOnlySpan<char> NextStep => aSteps.Count > 0 ? IdIn(aSteps[0]) : [];

    bool InInventoryLesson => IsAt("130", "166");

    cGuiBtn LessonTab =>
        IsAt("130", "132") ? GV.GuiInv.TabSystemsGuiBtn
        : IsAt("140", "148") ? GV.GuiInv.TabWeaponGuiBtn
        : IsAt("150", "156") ? GV.GuiInv.TabDroidGuiBtn
        : GV.GuiInv.TabCrewGuiBtn;

    /// <summary>The button that leads back to the screen or tab which the step is about, if the player has left it.</summary>
    public cGuiBtn? WayBack =>
        IsAt("050", "054") && !GV.SectorMapCtl.guiGates.ActiveSelf ? Battle.btnMap
        : InInventoryLesson && !GV.GuiInv.guiInv.ActiveSelf ? Battle.btnInv
        : InInventoryLesson && GV.GuiInv.CheckedTabGuiBtn != LessonTab ? LessonTab
        : null;

    /// <summary>What the step asks for has been used up, or cannot be paid for. Continue then passes it over.</summary>
    bool HasNothingToClick => InInventoryLesson && !asksForContinue
        && aHighLightBtn is not [{ bDisable: false, Owner.ActiveInHierarchy: true }, ..];

    bool WaitsForContinue => WayBack is null && (asksForContinue || HasNothingToClick);

    bool IsAt(string firstStep, string lastStep) =>
        string.CompareOrdinal(CurrentStep, firstStep) >= 0 && string.CompareOrdinal(CurrentStep, lastStep) <= 0;

    void FollowThePlayer()
    {
        bool wonAlready = IsAt("065", "090") && !GV.ShipCtl.bIsBattle && !GV.EventsCtl.GuiEvents.IsOpen;
        if (wonAlready)
            GoTo("120");

        bool away = WayBack is not null;
        if (away == wasAway)
            return;
        wasAway = away;
        teDesc.Text = away ? GV.LangCtl.GetLang("TutorialWayBack") : stepText;

        // Each tab's lesson starts at a round ten, and hands out again what a rollback has taken.
        if (!away && InInventoryLesson)
            GoTo(CurrentStep[..^1] + "0");
    }

    void GoTo(string stepId)
    {
        if (!GV.EventsCtl.EventsTutorial.ContainsKey(StepKey(stepId)))
            return;
        aSteps = [.. GV.EventsCtl.EventsTutorial.Keys.SkipWhile(key => !IsStep(key, stepId))];
        CheckNextStep(stepId);
    }
}
