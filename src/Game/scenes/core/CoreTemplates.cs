using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The pooled objects that every part of the game spawns.</summary>
public static class CoreTemplates
{
    public static readonly Template Sound = new("Sound", () =>
        Holder(new AudioSource(cAudioCtl.SoundBus)).With(new cPoolCtl()).With(new cDestroyAfter()));

    /// <summary>Sized for the layout units of a ship.</summary>
    public static readonly Template InfoMessage = new("InfoMessage", () =>
    {
        var label = Text(34).Bolded().WithOutline();
        return Group("InfoMessage", label.With(new Rising(label)))
            .Floating().With(new Canvas(Layers.Hud + 10)).With(new cPoolCtl()).With(new cDestroyAfter());
    });

    /// <summary>Drifts upwards and fades while its message lives.</summary>
    sealed class Rising(Label label) : Component
    {
        const float UnitsPerSecond = 70, FadeFrom = 0.4f, FadeSeconds = 0.3f;

        float age;

        protected override void OnEnable()
        {
            age = 0;
            Owner.LocalPosition = Vector2.Zero;
        }

        protected override void OnFrame()
        {
            age += Clock.DeltaTime;
            Owner.LocalPosition = new(0, age * UnitsPerSecond);
            label.Color = label.Color.WithAlpha(Math.Clamp(1 - (age - FadeFrom) / FadeSeconds, 0, 1));
        }
    }
}
