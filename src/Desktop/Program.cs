using Gatewake.Content;
using Gatewake.Desktop;
using Gatewake.Game;

string dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Gatewake");
World.Start(new HostSettings(dataFolder, Seed: unchecked((int)DateTime.UtcNow.Ticks), BuiltInPackages.Load));

using var window = GameWindow.Open("Gatewake");
if (window == null)
{
    Console.Error.WriteLine($"Gatewake cannot open a window: {SDL_GetError()}");
    return 1;
}

using var speaker = Speaker.Open();
using var devices = new InputDevices();
var pacer = new FramePacer();
GameProgram.Start();
while (devices.Poll(window.PixelDensity) && !Platform.QuitRequested)
{
    window.FollowGame();
    World.Frame(pacer.WaitForNextFrame());
    speaker.Feed();
    window.Draw();
}

World.Quit();
return 0;
