using Gatewake.Engine;

namespace Gatewake.Playtest;

/// <summary>Who meets whom, and where.</summary>
public sealed record Skirmish
{
    public string Ship { get; init; } = MenuScreen.DefaultShipID;

    /// <summary>The ships of slots 1 to 3 with their teams; the player's is 0.</summary>
    public (string Ship, int Team)[] Others { get; init; } = [("SHIP_PIRATE_SKIFF", 1)];

    /// <summary>A background element, such as <c>bg_type="Protostar"</c>.</summary>
    public string Backdrop { get; init; } = "bg_type=\"StarsMoving\"";

    /// <summary>Changes the player's ship before the run starts.</summary>
    public Action<Ship_c>? Refit { get; init; }

    public TestPackage Content { get; init; } = new();

    public PlatformKind Platform { get; init; }

    public eLang Language { get; init; } = eLang.EN;
}

// The way into a battle, and around its screen.
public sealed partial class TestGame
{
    const string SkirmishEvent = "T_SKIRMISH";

    public static cGuiBattle BattleScreen => GV.GuiBattle;

    public static cGuiShip PlayerShip => GV.MultiCtl.MyShip;

    public static cGuiShip ShipInSlot(int slot) => BattleScreen.lstGuiShip[slot].GuiShip;

    /// <summary>The entries of the open action menu.</summary>
    public static List<cGuiBtn> MenuEntries => BattleScreen.lstGuiActionsBtn.FindAll(entry => entry.Owner.ActiveInHierarchy);

    /// <summary>A new run whose opening is followed by a fight that has just begun.</summary>
    public static TestGame InBattle(int seed = 1, Skirmish? skirmish = null)
    {
        skirmish ??= new Skirmish();
        return AtMenu(seed, ContentWith(skirmish), skirmish.Platform).Prepared(game =>
        {
            if (skirmish.Language != eLang.EN) game.Speak(skirmish.Language);
            game.OpenNewGame();
            GV.vSaveGlobal.aShipListID[0] = skirmish.Ship;
            GV.ShipCtl.InitPlayersShips(false);
            skirmish.Refit?.Invoke(GV.ShipCtl.aPlayersShips[0]!);
            game.StartRun();
            game.CloseEvents();
            game.BeginSkirmish();
        });
    }

    /// <summary>The content of a skirmish, with the event that <see cref="BeginSkirmish"/> shows.</summary>
    public static TestPackage ContentWith(Skirmish skirmish)
    {
        string slots = string.Concat(Enumerable.Range(1, 3).Select(n => $";LIST_SHIP{n};LIST_SHIP{n}_ACTIVE;LIST_SHIP{n}_TEAM"));
        return skirmish.Content.Table("Events",
            "ID_MOD;ENABLED;ID_EVENT;EVENT_TYPE;ID_SORT;l_EN;ID_BG" + slots,
            $"base;Y;{SkirmishEvent};EventHead;1;Ships!;<{skirmish.Backdrop}/>"
                + string.Concat(skirmish.Others.Select(o => $";{o.Ship};N;0")),
            $"base;Y;{SkirmishEvent};Choice;2;Fight;" + string.Concat(skirmish.Others.Select(o => $";;Y;{o.Team}")));
    }

    /// <summary>Brings on the ships that <see cref="InBattle"/> was given, anew.</summary>
    public void BeginSkirmish()
    {
        GV.EventsCtl.ShowEvent(EventString.HeadKey(SkirmishEvent), "", true);
        Frame(2);
        Answer();
        Frame(2);
    }

    /// <summary>Opens the action menu at a place and clicks one of its entries.</summary>
    public void Order(cGuiBtn place, eActionsType action)
    {
        Click(place);
        Click(MenuEntries.Find(entry => entry.cAction!.ActionsType == action) ?? throw Failure($"the menu offers no {action}"));
    }

    /// <summary>Selects a crewman by his portrait and sends him to a bay.</summary>
    public void Send(cGuiCrewmen crewman, cGuiSystem bay)
    {
        Click(crewman.BtnSystem!.btnBase);
        RightClick(bay.Places[0]);
    }

    public void SetSpeed(int speed)
    {
        const int Speeds = 5;
        for (int presses = 0; Clock.TimeScale != speed; presses++)
        {
            if (presses == Speeds) throw Failure($"the speed does not become {speed}");
            Press(Key.Equals);
        }
    }
}
