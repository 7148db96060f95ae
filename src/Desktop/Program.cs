/*
 * Starts the engine, opens window, sound and input, then plays frames until PlayFrame returns
 * false and calls World.Quit; without a window it exits with 1.
 */
using System.Runtime.InteropServices;
using Gatewake.Content;
using Gatewake.Desktop;
using Gatewake.Game;

string dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    "Gatewake");
World.Start(new HostSettings(dataFolder, Seed: unchecked((int)DateTime.UtcNow.Ticks), BuiltInPackages.Load));

// Declared before speaker and devices, so disposed after them: its Dispose calls SDL_Quit.
using var window = GameWindow.Open("Gatewake");
if (window == null)
{
    Console.Error.WriteLine($"Gatewake cannot open a window: {SDL_GetError()}");
    return 1;
}

using var speaker = Speaker.Open();
using var devices = new InputDevices();
// Ctrl+C and a shutdown end the game as closing the window does, with a save.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
// The first frame's seconds count from here, so they include GameProgram.Start.
var pacer = new FramePacer();
GameProgram.Start();
while (window.PlayFrame(devices, pacer.WaitForNextFrame, speaker.Feed))
{
}

World.Quit();
return 0;

static void QuitInOrder(PosixSignalContext signal)
{
    // Holds off the default termination, so that the loop can end and World.Quit still runs.
    signal.Cancel = true;
    Platform.Quit();
}
