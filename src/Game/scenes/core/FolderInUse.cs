using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>
/// What a second copy of the game shows on a data folder that another copy runs on. The texts are the program's own, since
/// no package is opened: both languages are shown, as the profile that names one is not read either.
/// </summary>
public static class FolderInUse
{
    public const string SceneName = "scInUse";

    public const string English = "Gatewake is already running with these saves. Carry on in that window, or close it and start again.";
    public const string Russian = "Gatewake уже запущена с этими сохранениями. Продолжайте в том окне или закройте его и запустите игру снова.";
    public const string HowToLeave = "Any key or click closes this window.  ·  Любая клавиша или щелчок закроет это окно.";

    const float Width = 720;

    public static void Build(SceneObject root)
    {
        var panel = Column(gap: 18,
                Text(Theme.LargeText, Theme.Amber, English).Bolded().Paragraph(Width),
                Text(Theme.LargeText, Theme.Amber, Russian).Bolded().Paragraph(Width),
                Text(Theme.BodyText, Theme.DimInk, HowToLeave).Paragraph(Width))
            .OnPanel(padding: 28).At(Align.Center, 0, 0);
        root.AddChildren(Holder(new Camera()), ScreenLayer("In use", 0, panel), Holder(new Leave()));
    }

    /// <summary>Ends the program at the player's first key or click; closing the window ends it as ever.</summary>
    sealed class Leave : Component
    {
        protected override void OnFrame()
        {
            if (Input.Pressed(MouseButton.Left) || Input.Pressed(MouseButton.Right) || Input.Pressed(Key.Escape)
                || Input.Pressed(Key.Enter) || Input.Pressed(Key.Space))
                Platform.Quit();
        }
    }
}
