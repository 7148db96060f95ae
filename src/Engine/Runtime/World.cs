namespace Gatewake.Engine;

/// <summary>The engine as a host sees it: start, frame after frame, quit. Everything runs on the host's one thread.</summary>
public static class World
{
    /// <summary>Puts the engine in the state of a program just started, ending whatever ran before.</summary>
    public static void Start(HostSettings host)
    {
        Stop();
        if (Platform.HoldFolder(host.DataFolder))
        {
            Log.Open(host.DataFolder);
        }
        else
        {
            // The log of the copy that runs is kept, with this line added to it.
            Log.Continue(host.DataFolder);
            string line = $"Another copy of the game is running on {host.DataFolder}, so this one ends without writing anything.";
            Log.Write(line);
            Console.Error.WriteLine(line);
        }
        Platform.Reset(host);
        Rng.Seed(host.Seed);
    }

    public static void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Scenes.Advance();
        while (Clock.TakeFixedStep())
        {
            Physics.BeginStep();
            Callbacks.RunFixedStep();
            Physics.ReportContacts();
        }

        Pointer.Dispatch();
        Callbacks.RunFrame();
        Routines.Resume(endOfFrame: false);
        Routines.Resume(endOfFrame: true);
        Layout.Settle();
    }

    /// <summary>The orderly end: every running component is told, then all is taken down.</summary>
    public static void Quit()
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning) component.Guard(static c => c.OnQuit());
        }

        Stop();
    }

    /// <summary>Takes everything down without the quit callbacks, as when the process is killed.</summary>
    public static void Stop()
    {
        Platform.ReleaseFolder();
        Scenes.Reset();
        Routines.Reset();
        Callbacks.Reset();
        Layout.Settle();
        Clock.Reset();
        Input.Reset();
        Pointer.Reset();
        Mixer.Reset();
    }
}
