namespace Gatewake.Playtest;

/// <summary>Plays the tutorial by pointer and keys, doing what each text and arrow asks and nothing else.</summary>
/// <param name="shotsFolder">Where to leave a picture of every step, if anywhere.</param>
public sealed class Cadet(TestGame game, string? shotsFolder = null)
{
    const float ReadingSeconds = 1, PatienceSeconds = 180;

    /// <summary>The steps that stayed on screen long enough to be read.</summary>
    public List<string> StepsRead { get; } = [];

    static cTutorialCtl Tutorial => GV.TutorialCtl;

    static string Step => Tutorial.CurrentStep;

    SceneObject Target => Tutorial.ArrowTarget ?? throw game.Failure($"step {Step} has no arrow");

    /// <summary>From the start menu to the first step.</summary>
    public void Enrol()
    {
        game.Click("Tutorial");
        game.WaitForRun();
        AnswerEvent("000-welcome");
    }

    public void PlayTo(string step)
    {
        while (Step != step) PlayStep();
        game.Frame(2);
    }

    public void Graduate()
    {
        while (!GV.ShipCtl.RunEnded) PlayStep();
        game.Run(ReadingSeconds);
        Look("400-end");
        if (GV.GuiBattle.teTitleGameOver.Text != GV.LangCtl.GetLang("YouWin")) throw game.Failure("the tutorial was lost");
    }

    void PlayStep()
    {
        if (GV.ShipCtl.RunEnded) throw game.Failure($"the run ended at step {Step}");
        string step = Step;
        // A pointer that rests on a button would add its tooltip to the picture.
        game.MoveTo(Vector2.Zero);
        game.Run(ReadingSeconds);
        if (Step != step) return;

        if (Tutorial.goTutorial.ActiveSelf) Read();
        if (Tutorial.WayBack is not null)
        {
            game.Click(Target);
            return;
        }

        Obey();
        game.RunUntil(() => Step != step || GV.ShipCtl.RunEnded, PatienceSeconds, $"the step after {step}");
    }

    void Read()
    {
        StepsRead.Add(Step);
        Look(Step);
        SeeWhatTheStepIsAbout();
        if (Tutorial.ArrowTarget is not { } target) return;
        if (!Tutorial.trArrow.ActiveSelf) throw game.Failure($"step {Step} points at {target}, which is hidden");
        Rect panel = Tutorial.trTutorialBody.ScreenBounds;
        if (panel.Overlaps(target.ScreenBounds) || panel.Overlaps(Tutorial.trArrow.GetInChildren<Image>()!.Owner.ScreenBounds))
        {
            throw game.Failure($"the panel of step {Step} covers its arrow or {target}");
        }
    }

    /// <summary>
    /// What a step's text talks about stays in sight: the whole inventory; the map's title, and where the steps speak of them
    /// the ship's place and the gates; the pause notice.
    /// </summary>
    void SeeWhatTheStepIsAbout()
    {
        Rect panel = Tutorial.trTutorialBody.ScreenBounds;
        cSectorMapCtl map = GV.SectorMapCtl;
        SceneObject[] talkedAbout = GV.GuiInv.guiInv.ActiveInHierarchy ? [GV.GuiInv.trFrame]
            : map.guiGates.ActiveInHierarchy && Step is "052" or "054" ? [map.teSectorName.Owner, map.teSectorCnt.Owner, map.Marker.Owner, .. GatesOnTheChart(map)]
            : map.guiGates.ActiveInHierarchy ? [map.teSectorName.Owner, map.teSectorCnt.Owner]
            : [GV.GuiBattle.goPauseNotice];
        foreach (SceneObject thing in talkedAbout.Where(thing => thing.ActiveInHierarchy))
        {
            if (Intersect(panel, thing.ScreenBounds)) throw game.Failure($"the panel of step {Step} covers {thing}");
        }

        // The first lesson on the map lifts the HUD's resources above it.
        Rect resources = GV.GuiBattle.canvParams.Owner.ScreenBounds;
        foreach (SceneObject title in (SceneObject[])[map.teSectorName.Owner, map.teSectorCnt.Owner])
        {
            if (title.ActiveInHierarchy && Intersect(resources, title.ScreenBounds))
                throw game.Failure($"at step {Step} the HUD covers {title}");
        }
    }

    /// <summary>
    /// The gates that the steps speak of, read from the chart's pictures rather than from the records: every gate drawn as not
    /// yet visited, and the one that the ship stands on.
    /// </summary>
    static IEnumerable<SceneObject> GatesOnTheChart(cSectorMapCtl map)
    {
        Sprite? visited = GV.GuiCtl.GetGuiSprite("GUI_MAP_GATE_ICO");
        Gate_c here = map.GetCurrGate();
        return map.lstMapBtn
            .Where(cell => cell.imgButton.Sprite != Sprite.Clear && (cell.imgButton.Sprite != visited || cell.BtnGate == here))
            .Select(cell => cell.Owner);
    }

    static bool Intersect(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    void Obey()
    {
        if (Step == "029") game.Press(Key.V);
        if (Tutorial.btnContinue.Owner.ActiveInHierarchy)
        {
            game.Click(Tutorial.btnContinue);
            return;
        }

        switch (Step)
        {
            case "020":
                game.Order(Target.Require<cGuiBtn>(), eActionsType.Crewmen);
                break;
            case "021":
                game.RightClick(Target);
                break;
            case "025":
                // The crew see to the repair.
                break;
            case "026":
                game.Click(TestGame.PlayerShip.aAllBays.First(bay => bay is { IsDoor: true, IsAirlock: false }).Places[0]);
                break;
            case "060":
                AnswerEvent("060-encounter");
                break;
            case "065":
                game.Press(Key.D);
                break;
            case "081" or "083":
                game.Click(GV.GuiBattle.lstGuiWeaponsBtn.First(entry => entry.btnBase.GuiDroid is { IsSwitchedOn: false }).btnBase);
                break;
            case "090":
                game.Order(Target.Require<cGuiBtn>(), eActionsType.AimWeapons);
                AnswerEvent("090-victory");
                break;
            case "300":
                FlyHome();
                break;
            default:
                game.Click(Target);
                break;
        }
    }

    void AnswerEvent(string picture)
    {
        game.RunUntil(() => TestGame.Answers.Count > 0, PatienceSeconds);
        Look(picture);
        game.Press(Key.D1);
    }

    void FlyHome()
    {
        game.Click(GV.GuiInv.OkBtn);
        game.Run(ReadingSeconds);
        Look("300-accepted");
        game.OpenMap();
        Look("300-map");
        game.JumpTo(TestGame.GatesInReach[0]);
    }

    void Look(string picture)
    {
        if (shotsFolder != null) game.Screenshot(Path.Combine(shotsFolder, picture + ".png"));
        if (TestGame.ScreenProblems() is [var problem, ..]) throw game.Failure($"step {picture}: {problem}");
    }
}
