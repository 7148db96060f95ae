namespace Gatewake.Engine;

/// <summary>Plays one short transition at a time, chosen by a named trigger, in real time.</summary>
public sealed class Animator : Component
{
    readonly record struct Transition(float Seconds, Action<float> Pose);

    readonly Dictionary<string, Transition> transitions = [];
    Transition? playing;
    float elapsed;

    public bool IsPlaying => playing != null;

    /// <param name="pose">Puts the objects as they are at an eased progress of 0 to 1.</param>
    public Animator On(string trigger, float seconds, Action<float> pose)
    {
        transitions[trigger] = new(seconds, pose);
        return this;
    }

    public void SetTrigger(string trigger)
    {
        (playing, elapsed) = (transitions[trigger], 0);
        playing.Value.Pose(0);
    }

    protected internal override void OnFrame()
    {
        if (playing is not var (seconds, pose)) return;
        elapsed += Clock.RealDeltaTime;
        float t = elapsed >= seconds ? 1 : elapsed / seconds;
        if (t >= 1) playing = null;
        pose(t * t * (3 - 2 * t));
    }
}
