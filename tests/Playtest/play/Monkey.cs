namespace Gatewake.Playtest;

/// <summary>Random clicks, drags and keys, thrown in between any two frames.</summary>
public sealed class Monkey(Random dice)
{
    const int FramesBetweenFits = 150;
    const int LongestFit = 6;

    /// <summary>Loads and jumps are short, and the likeliest moments for something to go wrong.</summary>
    const int FramesBetweenFitsInTransit = 30;

    static readonly Key[] Keys = Enum.GetValues<Key>();

    static bool InTransit => Battle.Screen is not { IsRunUp: true } || GV.SectorMapCtl.bUnderWay;

    public void Meddle()
    {
        if (!dice.OneIn(InTransit ? FramesBetweenFitsInTransit : FramesBetweenFits))
            return;
        for (int left = dice.OneIn(4) ? dice.Next(LongestFit) : 0; left >= 0; left--)
            Strike();
    }

    void Strike()
    {
        switch (dice.Next(10))
        {
            case < 3:
                InputFeed.Press(dice.Pick(Keys));
                break;
            case < 6:
                Drag(OnSomeButton(), null, dice.OneIn(5) ? MouseButton.Right : MouseButton.Left);
                break;
            case < 8:
                Drag(Anywhere(), null, dice.Pick(Enum.GetValues<MouseButton>()));
                break;
            case 8:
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
        return buttons.Count == 0 ? Anywhere() : dice.Pick(buttons).Owner.ScreenBounds.Center;
    }
}
