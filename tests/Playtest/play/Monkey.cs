namespace Gatewake.Playtest;

/// <summary>Random clicks, drags and keys, thrown in between any two frames.</summary>
public sealed class Monkey(Random dice)
{
    const int FramesBetweenStrikes = 150;

    /// <summary>Loads, jumps and the screens over a battle are soon past, and the likeliest places for a fault.</summary>
    const int FramesBetweenStrikesElsewhere = 25;

    const int StrikesBetweenFits = 25, LongestFit = 80;
    const int LooksForAButton = 20;

    static readonly Key[] Keys = Enum.GetValues<Key>();

    int strikesLeftInFit;

    /// <summary>He has the controls to himself, and strikes as fast as the game takes it.</summary>
    public bool HasAFit => strikesLeftInFit > 0;

    static bool OnTheField => Battle.Screen is { IsRunUp: true } && MapGrid.MayOpen && !GV.GuiInv.guiInv.ActiveSelf
        && !GV.SectorMapCtl.guiGates.ActiveSelf && !GV.QuadMapCtl.guiSectors.ActiveSelf;

    public void Meddle()
    {
        if (!dice.OneIn(HasAFit ? 3 : OnTheField ? FramesBetweenStrikes : FramesBetweenStrikesElsewhere))
            return;
        if (HasAFit)
            strikesLeftInFit--;
        else if (dice.OneIn(StrikesBetweenFits))
            strikesLeftInFit = dice.Next(LongestFit);
        Strike();
    }

    void Strike()
    {
        switch (dice.Next(12))
        {
            case < 3:
                InputFeed.Press(dice.Pick(Keys));
                break;
            case < 8:
                Drag(OnSomeButton(), null, dice.OneIn(5) ? MouseButton.Right : MouseButton.Left);
                break;
            case < 10:
                Drag(Anywhere(), null, dice.Pick(Enum.GetValues<MouseButton>()));
                break;
            case 10:
                Drag(Anywhere(), Anywhere(), MouseButton.Left);
                break;
            default:
                InputFeed.TurnWheel(dice.Next(-3, 4));
                break;
        }
    }

    /// <summary>Without a second point it is a click.</summary>
    static void Drag(Vector2 from, Vector2? to, MouseButton button)
    {
        InputFeed.MoveMouse(from);
        InputFeed.PressMouse(button);
        InputFeed.MoveMouse(to ?? from);
        InputFeed.ReleaseMouse(button);
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    Vector2 OnSomeButton()
    {
        List<cGuiBtn> buttons = [.. Scenes.Loaded.SelectMany(scene => scene.Root.GetAllInChildren<cGuiBtn>())];
        for (int look = 0; look < LooksForAButton && buttons.Count > 0; look++)
        {
            if (HeadlessHost.PointOn(dice.Pick(buttons)) is { } point)
                return point;
        }
        return Anywhere();
    }
}
