using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A value that each particle draws for itself. A plain number converts to a range of one value.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    internal float At(float fraction) => float.Lerp(Min, Max, fraction);
}

/// <summary>
/// A stream or burst of sprites, in the object's own units, born anywhere in its rectangle. It starts over whenever it is
/// enabled. A particle is a function of its number and age, so nothing is simulated and <see cref="Rng"/> is left alone.
/// </summary>
public sealed class Particles : Graphic
{
    const int MostDrawn = 2000;

    double startedAt;
    double? pausedAt;
    double stoppedAge;
    ulong seed;

    /// <summary>Null is <see cref="Sprite.Glow"/>.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Particles a second, without end.</summary>
    public float Rate { get; set; }

    /// <summary>Particles born together at the start, in place of a stream.</summary>
    public int Burst { get; set; }

    /// <summary>The stream looks as if it had been running for ever.</summary>
    public bool Prewarm { get; set; }

    public float StartLifetime { get; set; } = 1;
    public float StartSpeed { get; set; }
    public Color StartColor { get => Color; set => Color = value; }

    /// <summary>Each particle's own factor on the start speed.</summary>
    public Between SpeedFactor { get; set; } = 1;

    /// <summary>Degrees; 0 is to the right.</summary>
    public Between Direction { get; set; } = new(0, 360);

    /// <summary>The width at birth; the height follows the texture.</summary>
    public Between Size { get; set; } = 1;

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>How far along its direction a particle is born: a ring.</summary>
    public Between StartDistance { get; set; }

    /// <summary>-1 to 1: at 1 a particle has come to rest when it dies, below 0 it gathers speed.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second around the emitter: a whirl.</summary>
    public float Orbit { get; set; }

    /// <summary>
    /// Degrees a second around its own centre, from a random angle. Without spin a particle points along its way.
    /// </summary>
    public Between Spin { get; set; }

    /// <summary>Lengthens a particle along its way: a streak.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>The fractions of a life spent fading in and out.</summary>
    public (float In, float Out) Fade { get; set; } = (0.1f, 0.4f);

    public Between Opacity { get; set; } = 1;
    public bool Additive { get; set; }

    public bool IsPlaying => IsRunning && pausedAt == null && double.IsPositiveInfinity(stoppedAge);

    internal override bool StaysInRect => false;

    double Age => (pausedAt ?? Clock.Time) - startedAt;

    /// <summary>Goes on after a pause, or starts over after a stop.</summary>
    public void Play()
    {
        if (!double.IsPositiveInfinity(stoppedAge)) Restart();
        (startedAt, pausedAt) = (Clock.Time - Age, null);
    }

    public void Pause() => pausedAt ??= Clock.Time;

    /// <summary>No more are born; the living ones finish.</summary>
    public void Stop() => stoppedAge = Math.Min(stoppedAge, Age);

    protected internal override void OnEnable() => Restart();

    void Restart()
    {
        (startedAt, pausedAt, stoppedAge) = (Clock.Time, null, double.PositiveInfinity);
        seed = Rng.Mix((ulong)(Clock.Frame * 31 + Owner.Name.Length * 7919 + Burst + (long)(Rate * 1000 + Size.Max * 100)));
    }

    internal override void Draw(Painter painter, float opacity)
    {
        if (StartLifetime <= 0) return;
        var filter = Painter.TintFilter(Color);
        opacity *= Color.A / 255f;
        double age = Age;
        for (int i = 0; i < Burst && age < StartLifetime; i++) DrawParticle(painter, i, (float)age, filter, opacity);

        if (Rate <= 0) return;
        long last = (long)Math.Floor(Math.Min(age, stoppedAge) * Rate);
        long first = Math.Max((long)Math.Ceiling((age - StartLifetime) * Rate), last - MostDrawn);
        for (long i = Prewarm ? first : Math.Max(first, 0); i <= last; i++)
        {
            DrawParticle(painter, i, (float)(age - i / (double)Rate), filter, opacity);
        }
    }

    void DrawParticle(Painter painter, long number, float age, SKColorFilter? filter, float opacity)
    {
        ulong state = seed + (ulong)number * 0x632BE59BD9B4E019;
        float Chance() => (Rng.Mix(++state) >> 40) / (float)(1 << 24);

        float life = age / StartLifetime;
        float direction = Direction.At(Chance()) + Orbit * age;
        float distance = StartDistance.At(Chance()) + StartSpeed * SpeedFactor.At(Chance()) * age * (1 - Drag * life / 2);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var position = Owner.Rect.Min + Owner.Size * new Vector2(Chance(), Chance()) + new Vector2(cos, sin) * distance;
        float turn = Spin == default ? direction : 360 * Chance() + Spin.At(Chance()) * age;

        var sprite = Texture ?? Sprite.Glow;
        float half = Size.At(Chance()) * float.Lerp(1, Growth, life) / 2;
        float halfHeight = half * sprite.Size.Y / sprite.Size.X;
        float fade = Math.Min(1, Math.Min(Fade.In > 0 ? life / Fade.In : 1, Fade.Out > 0 ? (1 - life) / Fade.Out : 1));

        var target = painter.Target;
        target.Save();
        target.Translate(position.X, -position.Y);
        target.RotateDegrees(-turn);
        var area = new SKRect(-half * Stretch, -halfHeight, half * Stretch, halfHeight);
        painter.DrawSprite(sprite, area, filter, opacity * fade * Opacity.At(Chance()), Additive);
        target.Restore();
    }
}
