using static Gatewake.Playtest.TestGame;

namespace Gatewake.Playtest;

/// <summary>
/// A sensible player. He reads the game's state but changes it only by pointer and keys. Each move starts from whatever is on the
/// screen, so he finds his way back from anywhere. This file holds that choice and his hands; the others hold one duty each.
/// </summary>
/// <param name="look">Told of each screen that he has before him, by its kind.</param>
public sealed partial class Player(TestGame game, RunSetup setup, Random dice, Action<string> look)
{
    const int TopSpeed = 5;
    const int FramesBetweenMoves = 6;

    /// <summary>A move is given up, because a control is out of reach or the scene has changed under it.</summary>
    sealed class Hindrance(string what) : Exception(what);

    Scene? sceneOfMove;

    public string LastHindrance { get; private set; } = "none";

    static cGuiShip Ship => PlayerShip;
    double Now => game.GameSeconds;

    public void Act()
    {
        sceneOfMove = Scenes.Active;
        try
        {
            Move();
        }
        catch (Hindrance hindrance)
        {
            LastHindrance = hindrance.Message;
        }
        game.Frame(FramesBetweenMoves);
    }

    void Move()
    {
        if (Platform.QuitRequested)
            Relaunch();
        else if (!GV.BgCtl.IsAlive() || GV.BgCtl.goSplashImage.ActiveSelf || GV.BgCtl.goLoadProgress.ActiveSelf)
            return;
        else if (GV.GuiSettings.guiSettings.ActiveSelf)
            Click("SettingsClose");
        else if (GV.BgCtl.GuiStats.guiStats.ActiveSelf)
            Click("StatsClose");
        else if (GV.GameStatus == eGameStatus.SceneStart && Scenes.Active?.Name == GV.SceneStart)
            UseStartMenu();
        else if (GV.GameStatus == eGameStatus.SceneOptions && Scenes.Active?.Name == GV.SceneOptions)
            UseOptionsScreen();
        else if (GV.GameStatus == eGameStatus.SceneBattle && Battle.Screen is { IsRunUp: true })
            MoveInRun();
    }

    void MoveInRun()
    {
        if (GV.GuiInv.guiInv.ActiveSelf)
            Click(GV.GuiInv.CancelBtn);
        else if (GV.ShipCtl.RunEnded)
            LeaveTheEndScreen();
        else if (BattleScreen.cCompaignString.CompaignID != setup.Campaign || Ship.currShip_c.ShipStrID != setup.Ship)
            GoToMenu();
        else if (Clock.TimeScale != TopSpeed)
            Press(Key.Equals);
        else if (WantsABreak())
            TakeABreak();
        else if (GV.SectorMapCtl.bUnderWay)
            visit = new Visit();
        else if (GV.QuadMapCtl.guiSectors.ActiveSelf)
            ChooseSector();
        else if (GV.SectorMapCtl.guiGates.ActiveSelf)
            ChooseGate();
        else if (EventIsOpen)
            Answer();
        else if (BattleScreen.GuiActionsParent.ActiveSelf)
            Click(BattleScreen.lstGuiActionsBtn[cGuiBattle.CancelSlot]);
        else if (Battle.IsPaused)
            Press(Key.Space);
        else if (Ship.aGuiShipEnemy.Count > 0)
            Fight();
        else
            UseThePeace();
    }

    void Click(string name) =>
        Click(Scenes.FindAll<cGuiBtn>().Find(button => button.Owner.Name == name && HeadlessHost.CanReach(button))
            ?? throw new Hindrance($"no button {name} is within reach"));

    void Click(SceneItem? control, MouseButton button = MouseButton.Left)
    {
        if (control.IsAlive())
            game.ScrollTo(control);
        game.ClickAt(HeadlessHost.PointOn(control) ?? throw new Hindrance($"{control?.Owner} is out of reach"), button);
        MindTheScene();
    }

    void Press(Key key)
    {
        game.Press(key);
        MindTheScene();
    }

    /// <summary>A place of the bay that the pointer can get at, if need be after a change to the view of the whole field.</summary>
    cGuiBtn PlaceIn(cGuiSystem bay)
    {
        if (!bay.Places.Any(HeadlessHost.CanReach))
            Press(Key.S);
        return bay.Places.FirstOrDefault(HeadlessHost.CanReach) ?? throw new Hindrance($"the {bay.Kind} bay is out of reach");
    }

    void Order(cGuiSystem bay, eActionsType action)
    {
        Click(PlaceIn(bay));
        Click(MenuEntries.Find(entry => entry.cAction!.ActionsType == action) ?? throw new Hindrance($"{action} is not on offer"));
    }

    void MindTheScene()
    {
        if (Scenes.Active != sceneOfMove || Platform.QuitRequested)
            throw new Hindrance("the scene has changed");
    }
}
