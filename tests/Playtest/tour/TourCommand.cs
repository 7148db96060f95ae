namespace Gatewake.Playtest;

/// <summary>
/// Walks through every screen and panel at several window sizes and in every language, leaving a picture of each, and the
/// tutorial after it; reports what is missing or does not fit.
/// </summary>
public static class TourCommand
{
    static readonly Vector2[] WindowSizes = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    public static int Run(string[] options) => options switch
    {
        ["--shots", var folder] => Tour(folder, comparePictures: false),
        ["--shots", var folder, "--compare-pictures"] => Tour(folder, comparePictures: true),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    static int Tour(string folder, bool comparePictures)
    {
        int compared = 0, worst = 0;
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        foreach (eLang language in (eLang[])[eLang.EN, eLang.RU])
        {
            foreach (Vector2 size in WindowSizes)
            {
                string place = Path.Combine(folder, $"{language.Name()}-{size.X}x{size.Y}");
                using var game = TestGame.AtMenu();
                using var check = comparePictures ? PictureCheck.Watch(game, FrameTarget.Bitmap) : null;
                var guide = new Guide(game, place, language, size, problems);
                guide.Visit();
                guide.Tutorial();
                (compared, worst) = (compared + (check?.Compared ?? 0), Math.Max(worst, check?.Worst ?? 0));
            }
        }

        foreach (string problem in problems) Console.WriteLine(problem);
        if (comparePictures) Console.WriteLine($"pictures_compared={compared} worst={worst}");
        return problems.Count == 0 ? 0 : 1;
    }

    sealed class Guide(TestGame game, string folder, eLang language, Vector2 size, SortedSet<string> problems)
    {
        void Restart()
        {
            game.Speak(language);
            Screen.Size = size;
            game.Frame(2);
        }

        void Look(string picture)
        {
            game.MoveTo(Vector2.Zero);
            game.Frame(30);
            game.Screenshot(Path.Combine(folder, picture + ".png"));
            foreach (string problem in TestGame.ScreenProblems()) problems.Add($"{language.Name()} {size.X}x{size.Y} {picture}: {problem}");
        }

        void Open(string button, string picture)
        {
            game.Click(button);
            Look(picture);
        }

        public void Visit()
        {
            Restart();
            Look("01-menu");
            Open("Statistics", "02-statistics");
            Open("StatsAchievements", "03-statistics-achievements");
            game.Click("StatsClose");
            Open("Settings", "04-settings");
            game.Click("SettingsClose");
            game.OpenNewGame();
            Look("05-new-game");
            Open("ChooseShip", "06-ship-picker");
            game.Click("Choose");
            Open("ChooseCampaign", "07-campaign-picker");
            game.Click("Choose");
            game.StartRun();
            Look("08-first-event");
            game.CloseEvents();
            Look("09-battle");
            GV.EventsCtl.ResolveAndShow(0, "EVENT_TINKER_STALL");
            game.Run(seconds: 2);
            Look("10-trader-event");
            game.CloseEvents();
            game.OpenInventory();
            Look("11-inventory");
            foreach (cGuiBtn tab in TestGame.InventoryButtons(eBtnInvType.Tab))
            {
                game.Click(tab);
                if (TestGame.SlotsOnBoard is [var slot, ..]) game.Click(slot);
                Look($"12-inventory-{tab.CargoType}");
            }
            game.Click("Rollback");
            game.OpenShop();
            Look("13-shop");
            if (TestGame.OnSale is [var ware, ..]) game.Click(ware);
            Look("14-shop-ware");
            game.Click("Rollback");
            game.Click(GV.GuiBattle.btnEsc);
            Look("15-pause-menu");
            Open("SettingsMarks", "16-pause-marks");
            Open("SettingsUpcoming", "17-pause-upcoming");
            game.Click("SettingsGeneral");
            game.Click("SettingsClose");
            game.OpenMap();
            Look("18-gate-map");
            if (TestGame.GatesInReach is [var gate, ..])
            {
                game.Click(gate);
                Look("19-gate-picked");
            }
            game.Press(Key.J);
            Battle.Screen!.isTacticalPause = true;
            foreach (Key key in (Key[])[Key.D, Key.A])
            {
                game.Press(key);
                game.Frame(5);
                Look($"20-paused-view-{key}");
            }
            game.Press(Key.S);
            Look("21-paused-whole-field");
            Battle.Screen!.isTacticalPause = false;
            game.Click(PlayerPlace());
            Look("22-action-menu");
        }

        static cGuiBtn PlayerPlace() => TestGame.PlayerShip.aAllBays.First(bay => !bay.IsDoor).Places[0];

        public void Tutorial()
        {
            Restart();
            var cadet = new Cadet(game, Path.Combine(folder, "tutorial"));
            cadet.Enrol();
            cadet.Graduate();
        }
    }
}
