/*
 * Drives objects, components, routines, scenes and the clock through frames of a Stage and checks
 * what their callbacks did. A Probe hung on an object writes its lifecycle calls to the list it is
 * given and runs the delegates EachFrame and EachStep. Tests that count only their own entries in
 * the shared list give the probe an empty one instead. The last theory draws random numbers and
 * needs no frames.
 */
namespace Gatewake.Engine.Tests;

public sealed class ObjectTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_component_wakes_with_its_scene_and_hears_of_the_quit()
    {
        var probe = new SceneObject().Add(new Probe(calls));
        stage.Frame();
        Assert.Empty(calls);

        // Until now the object belonged to no scene, so the frame before called nothing. A null
        // parent makes it a root of the active scene, and its lifecycle begins.
        probe.Owner.SetParent(null);
        stage.Frame();
        probe.SetActive(false);
        probe.SetActive(true);
        stage.Frame();
        stage.Quit();
        // Switching off and on repeats enable but neither create nor start, and the quit is heard
        // before the final disable.
        Assert.Equal(["create", "enable", "start", "disable", "enable", "quit", "disable"], calls);
    }

    [Fact]
    public void An_object_destroyed_from_a_callback_is_gone_at_once()
    {
        int before = SceneObject.LiveCount;
        var parent = Stage.Object();
        // The killer destroys its own parent from within its callback. Its sibling comes later in
        // the same frame and must no longer be called.
        var killer = Stage.Object(parent).Add(new Probe([]) { EachFrame = parent.Destroy });
        Stage.Object(parent).Add(new Probe([]) { EachFrame = () => calls.Add("too late") });
        stage.Frame();

        Assert.Empty(calls);
        Assert.False(killer.IsAlive());
        Assert.Empty(Scenes.FindAll<Probe>());
        Assert.Equal(before, SceneObject.LiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_once_and_the_frame_goes_on()
    {
        Stage.Object().Add(new Probe([]) { EachFrame = () => throw new InvalidOperationException("expected by the test") });
        Stage.Object().Add(new Probe([]) { EachFrame = () => calls.Add("ran") });

        // The second probe still runs in the frame that throws, and twice more below, which makes
        // 3. The first callback fails in those two frames as well, but they neither throw nor log
        // it again.
        Assert.Throws<PlayException>(() => stage.Frame());
        stage.Frame(2);
        Assert.Equal(3, calls.Count);
        Assert.Single(File.ReadLines(Path.Combine(stage.DataFolder, "log.txt")), line => line.Contains("expected by the test"));
    }

    /// <summary>
    /// One second gives 50 steps, so a step is 0.02 s, and speed 5 gives 250. A single frame of 30
    /// s would come to 1500 steps but is cut to 5. The margin of one allows for rounding in the
    /// summed frame times.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 60, 60, 50)]
    [InlineData(5, 1f / 60, 60, 250)]
    [InlineData(1, 30, 1, 5)]
    public void Speed_adds_steps_and_a_stall_does_not(int speed, float frameSeconds, int frames, int expectedSteps)
    {
        int steps = 0;
        Stage.Object().Add(new Probe([]) { EachStep = () => steps++ });
        Clock.TimeScale = speed;
        for (int i = 0; i < frames; i++) World.Frame(frameSeconds);
        Assert.InRange(steps, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_and_ends_with_its_object()
    {
        IEnumerator<Wait> Routine()
        {
            foreach (var wait in (Wait[])[Wait.Seconds(0), Wait.EndOfFrame, Wait.Seconds(1), Wait.NextFrame])
            {
                calls.Add("step");
                yield return wait;
            }

            calls.Add("after the object was switched off");
        }

        var host = Stage.Object().Add(new Probe([]));
        host.Run(Routine());
        // Run itself executes the routine up to its first wait. The next frame then passes both
        // the wait of zero seconds and the end of the frame, which makes 3 steps.
        Assert.Single(calls);
        stage.Frame();
        Assert.Equal(3, calls.Count);

        // At double speed the wait of one second takes half a real one: 0.45 s makes 0.9, too
        // little, and the next 0.1 s completes it.
        Clock.TimeScale = 2;
        stage.Run(0.45f);
        Assert.Equal(3, calls.Count);
        stage.RunUntil(() => calls.Count == 4, seconds: 0.1f);

        // Switching off ends the routine for good. Switching on again does not resume it, so its
        // last line is not reached.
        host.SetActive(false);
        host.SetActive(true);
        stage.Frame(3);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_routine_that_starts_itself_before_its_first_wait_goes_on_a_step_a_frame_and_says_so()
    {
        var host = Stage.Object().Add(new Probe([]));
        int starts = 0;
        IEnumerator<Wait> Restarting()
        {
            starts++;
            // The nested start comes before the yield, so without a limit in Run this would
            // recurse until the stack overflowed.
            host.Run(Restarting());
            yield return Wait.NextFrame;
        }
        List<string> lines = [];
        Log.LineWritten += lines.Add;
        try
        {
            host.Run(Restarting());
            Assert.Equal(Routines.MostNestedStarts, starts);
            stage.Frame();
            // The frame must add at least one start, so the routine goes on, and at most one more
            // than the limit, so it does not run away.
            Assert.InRange(starts, Routines.MostNestedStarts + 1, 2 * Routines.MostNestedStarts + 1);
            Assert.Contains(lines, line => line.Contains("deep within one another"));
        }
        finally
        {
            // The event is static and would keep feeding this list after the test. Destroying the
            // host ends the routine that restarts itself.
            Log.LineWritten -= lines.Add;
            host.Owner.Destroy();
        }
    }

    [Fact]
    public void Reparenting_out_of_a_mirrored_ship_can_keep_the_world_pose()
    {
        var ship = Stage.Object(position: new(10, 0));
        ship.LocalScale = new(-2, 2);
        var gun = Stage.Object(ship, new(1, 1));
        gun.Rotation = 30;
        var muzzle = gun.ToWorld(Vector2.UnitX);
        // The ship's scale mirrors x: 10 - 2 * 1 = 8, and y is 2 * 1 = 2.
        Assert.Equal(new(8, 2), gun.Position);

        gun.SetParent(null, keepWorld: true);
        Assert.True(Vector2.Distance(muzzle, gun.ToWorld(Vector2.UnitX)) < 1e-4f);
        gun.SetParent(ship);
        // Without keepWorld the local position (8, 2) is kept and read in the ship's space: 10 - 2
        // * 8 = -6 and 2 * 2 = 4.
        Assert.Equal(new(-6, 4), gun.Position);
    }

    [Fact]
    public void A_scene_loads_beside_the_others_and_takes_its_objects_along_when_unloaded()
    {
        Probe? probe = null;
        Scenes.Register("second", root => probe = root.Add(new Probe(calls)));
        var load = Scenes.LoadAdditive("second");
        stage.Frame();
        // Loading takes two frames: after the first the scene is ready but not done, and after the
        // second it counts as loaded beside the stage.
        Assert.Equal((SceneLoad.ReadyProgress, false), (load.Progress, load.IsDone));
        stage.Frame();
        Assert.Equal(2, Scenes.Loaded.Count);

        Scenes.Unload(load.Scene);
        Assert.False(probe.IsAlive());
        Assert.Equal("stage", Scenes.Active!.Name);
    }

    /// <summary>
    /// With the bounds reversed the draw runs downwards and still leaves out the second, so 5 and 2
    /// give 3 to 5. Equal bounds give that number. Among three values, 200 draws miss one with a
    /// chance of about 1 in 10^34.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    public void Whole_number_draws_leave_out_the_second_bound(int from, int to, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => Rng.Range(from, to)).Distinct().Order());
}
