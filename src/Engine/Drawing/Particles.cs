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

    /// <summary>A streak at most this many times as long as its texture is wide.</summary>
    const float MostStretch = 16;

    const int SheetGrowth = 64;

    /// <summary>Bits of the most quads that a sheet may hold: a burst has no bound of its own.</summary>
    const int BitsOfMostDrawn = 31;

    // One sheet of quads a frame, where a draw call for each particle cost more than the particles.
    SKRect[] cells = [];
    SKRotationScaleMatrix[] places = [];
    SKColor[] shades = [];
    int drawn;

    // A sheet is drawn from whole arrays, so the living particles go in pieces of 1, 2, 4 ... quads, one for each bit of their
    // number, from arrays of those lengths that all emitters share: a sheet's quads are taken in as it is drawn.
    static readonly (SKRect[] Cells, SKRotationScaleMatrix[] Places, SKColor[] Shades)?[] Pieces =
        new (SKRect[], SKRotationScaleMatrix[], SKColor[])?[BitsOfMostDrawn];
    SKImage? stretched;
    (Sprite?, float) stretchedFrom;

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
        if (StartLifetime <= 0 || TextureImage() is not { } image) return;
        opacity *= Color.A / 255f;
        drawn = QuadsSubmitted = 0;
        double age = Age;
        for (int i = 0; i < Burst && age < StartLifetime; i++) Place(image, i, (float)age, opacity);

        if (Rate > 0)
        {
            long last = (long)Math.Floor(Math.Min(age, stoppedAge) * Rate);
            long first = Math.Max((long)Math.Ceiling((age - StartLifetime) * Rate), last - MostDrawn);
            for (long i = Prewarm ? first : Math.Max(first, 0); i <= last; i++)
            {
                Place(image, i, (float)(age - i / (double)Rate), opacity);
            }
        }

        if (drawn == 0) return;
        float widest = Size.Max * Math.Max(1, Growth) * Math.Max(1, Stretch);
        var tint = Painter.TintFilter(Color);
        for (int bit = BitsOfMostDrawn - 1, start = 0; bit >= 0; bit--)
        {
            int length = 1 << bit;
            if ((drawn & length) == 0) continue;
            var piece = Pieces[bit] ??= (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
            Array.Copy(cells, start, piece.Cells, 0, length);
            Array.Copy(places, start, piece.Places, 0, length);
            Array.Copy(shades, start, piece.Shades, 0, length);
            painter.DrawSheet(image, piece.Cells, piece.Places, piece.Shades, tint, Additive, widest);
            start += length;
            QuadsSubmitted += piece.Places.Length;
        }
    }

    /// <summary>Quads handed to the renderer in the last draw, each a living particle; for measuring.</summary>
    public int QuadsSubmitted { get; private set; }

    protected internal override void OnDestroy() => stretched?.Dispose();

    /// <summary>The texture, lengthened once where particles are streaks, since a sheet only scales evenly.</summary>
    SKImage? TextureImage()
    {
        var sprite = Texture ?? Sprite.Glow;
        if (Stretch == 1 || sprite.Image is not { } image) return sprite.Image;
        if (stretched != null && stretchedFrom == (sprite, Stretch)) return stretched;

        stretched?.Dispose();
        int width = Math.Max(1, (int)MathF.Round(image.Width * Math.Clamp(Stretch, 0, MostStretch)));
        using var surface = SKSurface.Create(Painter.Pixels(width, image.Height));
        surface.Canvas.DrawImage(image, new SKRect(0, 0, width, image.Height), Painter.SamplingFor(image, width));
        (stretched, stretchedFrom) = (surface.Snapshot(), (sprite, Stretch));
        return stretched;
    }

    void Place(SKImage image, long number, float age, float opacity)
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
        float fade = Math.Min(1, Math.Min(Fade.In > 0 ? life / Fade.In : 1, Fade.Out > 0 ? (1 - life) / Fade.Out : 1));
        float alpha = Math.Clamp(opacity * fade * Opacity.At(Chance()), 0, 1);

        if (drawn == places.Length)
        {
            int more = Math.Max(SheetGrowth, drawn * 2);
            Array.Resize(ref places, more);
            Array.Resize(ref cells, more);
            Array.Resize(ref shades, more);
        }

        // Turned by the particle's angle about the middle of the texture, which lands on its position, y down.
        float scale = 2 * half / sprite.Size.X;
        var (turnSin, turnCos) = MathF.SinCos(float.DegreesToRadians(-turn));
        float sCos = scale * turnCos, sSin = scale * turnSin, middleX = image.Width / 2f, middleY = image.Height / 2f;
        places[drawn] = new SKRotationScaleMatrix(
            sCos, sSin, position.X - sCos * middleX + sSin * middleY, -position.Y - sSin * middleX - sCos * middleY);
        cells[drawn] = new SKRect(0, 0, image.Width, image.Height);
        shades[drawn] = new SKColor(255, 255, 255, (byte)(255 * alpha));
        drawn++;
    }
}
