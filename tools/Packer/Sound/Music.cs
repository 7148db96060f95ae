/*
 * Composes the music from small tables of numbers and encodes it as Ogg. Recipes wraps each Piece
 * in a recipe, and only its Make creates a Music with a track to fill. Record then walks the
 * chords and lets the voices add themselves to that one track. Order matters there: Reverberate
 * affects only what has already been played, and Finish must come last because it scales the whole
 * mix.
 */
using static Gatewake.Packer.Track;

namespace Gatewake.Packer;

/// <summary>Slow pads and bells for peace; the same over a pulse for battle.</summary>
sealed class Music
{
    /// <summary>
    /// A chord lasts 8 beats, which is why a tune has 8 characters.
    /// </summary>
    const int BeatsPerBar = 4, BarsPerChord = 2;

    /// <param name="Chords">The scale degree that each chord stands on.</param>
    /// <param name="Tune">A scale degree above the chord for each beat of two bars, or '.' for a rest.</param>
    /// <param name="Pulse">The bass of a bar in sixteenths: 'x' the root, 'o' its octave, '-' its fifth. Empty in peace.</param>
    sealed record Piece(
        string Name, float Tempo, int Key, int[] Scale, int[] Chords, int Rounds, string[] Tune, string Pulse = "");

    /// <summary>
    /// Semitones above the key. Note relies on seven entries per scale.
    /// </summary>
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10], Dorian = [0, 2, 3, 5, 7, 9, 10];
    static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11], Phrygian = [0, 1, 3, 5, 7, 8, 10];

    static readonly Piece[] Pieces =
    [
        new("music_menu", 76, 50, Minor, [0, 5, 2, 6], 3, ["0.47.64.", "2.4.21.."]),
        new("music_drift", 66, 53, Lydian, [0, 1, 5, 4], 3, ["4..2.1..", "7.6.4..."]),
        new("music_farlight", 72, 45, Dorian, [0, 3, 6, 4], 3, ["7.4.8.7.", "..2.4..2"]),
        new("music_oldgates", 60, 48, Minor, [0, 3, 5, 4], 3, ["0..4..7.", "6.4.2..."]),
        new("music_broadside", 126, 45, Minor, [0, 0, 5, 6], 6, ["0.047.4.", "7.6.4.2."], "x.xx.xo.x.xx.-o."),
        new("music_pursuit", 140, 50, Dorian, [0, 2, 6, 3], 6, ["4.4.7.64", "2.4.0..."], "xxoxxxoxxxoxx-o-"),
        new("music_warden", 112, 40, Phrygian, [0, 1, 0, 6], 5, ["7..74.7.", "4.2.0..0"], "x..x..x.x..o.x-."),
    ];

    readonly Piece piece;
    readonly Track track;
    readonly float beat;

    /// <summary>
    /// The beat must be set before ChordLength is read. For music_menu, 3 rounds of 4 chords at 8
    /// beats of 0.789 s make 75.8 s; the 3 s on top let the last chord ring out under the fade.
    /// </summary>
    Music(Piece piece)
    {
        (this.piece, beat) = (piece, 60 / piece.Tempo);
        track = new Track(piece.Name, piece.Rounds * piece.Chords.Length * ChordLength + 3);
    }

    float ChordLength => BarsPerChord * BeatsPerBar * beat;
    bool IsBattle => piece.Pulse != "";

    public static IEnumerable<Recipe> Recipes() =>
        Pieces.Select(piece => new Recipe(piece.Name, () => [new Music(piece).Record()]));

    Asset Record()
    {
        // Each round adds a voice, and the tune rests every third round so that it does not wear thin.
        ForEachChord((start, root, round, index) =>
        {
            Pad(start, root);
            if (round > 0 || IsBattle) Arpeggio(start, root);
            // In rounds 0 and 3 battle has no tune, while peace keeps it on the odd chords.
            // Octaves are counted in scale degrees, so 14 is two octaves up.
            if (round % 3 != 0 || (!IsBattle && index % 2 == 1))
            {
                Tune(start, root, piece.Tune[index % 2], octave: round % 3 == 2 ? 14 : 7);
            }
        });
        track.Reverberate(amount: IsBattle ? 0.8f : 1.5f, decay: IsBattle ? 2 : 4.5f);
        // The pulse stays dry, or it would smear.
        if (IsBattle) ForEachChord((start, root, round, _) => Pulse(start, root, withDrums: round > 0));
        track.Finish(peak: 0.85f, fadeOut: 3);
        return SoundFiles.Ogg(piece.Name, track);
    }

    void ForEachChord(Action<float, int, int, int> play)
    {
        int count = piece.Chords.Length;
        // With four chords, i = 6 is round 1, index 2.
        for (int i = 0; i < piece.Rounds * count; i++) play(i * ChordLength, piece.Chords[i % count], i / count, i % count);
    }

    /// <summary>
    /// Degrees past 6 run on into higher octaves: degree 9 in Minor on key 50 is 50 + 12 + 3 = 65.
    /// A degree must not be negative, or the scale index would be too; go down with octaves
    /// instead.
    /// </summary>
    float Note(int degree, int octaves = 0) => Pitch(piece.Key + 12 * (degree / 7 + octaves) + piece.Scale[degree % 7]);

    void Pad(float start, int root)
    {
        // Lasting 1.6 chords, the bass overlaps the next chord and leaves no gap.
        track.Tone(start, ChordLength * 1.6f, Note(root, -1), Note(root, -1), Sine, 0.3f, attack: ChordLength / 4);
        // Root 5 gives degrees 5, 7, 9 and 11, folded to 5, 0, 2 and 4, with the last two raised
        // an octave.
        foreach (int step in (int[])[0, 2, 4, 6])
        {
            // Folding the voices into one octave keeps them close from chord to chord; two of each, slightly apart, shimmer.
            float pitch = Note((root + step) % 7, step > 2 ? 1 : 0);
            foreach (int side in (int[])[-1, 1])
            {
                float detuned = pitch * (1 + 0.003f * side);
                track.Tone(start, ChordLength * 1.7f, detuned, detuned, Warm, step == 6
                    ? 0.04f
                    : 0.085f, attack: ChordLength / 3, pan: 0.6f * side);
            }
        }
    }

    void Arpeggio(float start, int root)
    {
        int[] steps = [0, 4, 7, 9, 7, 4, 2, 4];
        // Sixteen half-beat notes fill the chord, so the eight steps play twice, alternating
        // between left and right.
        for (int i = 0; i < 2 * BarsPerChord * BeatsPerBar; i++)
        {
            float pitch = Note(root + steps[i % steps.Length], 1);
            track.Tone(start + i * beat / 2, beat * 0.9f, pitch, pitch, IsBattle
                ? Hollow
                : Sine, 0.07f, attack: 0.01f, pan: i % 2 - 0.5f);
        }
    }

    void Tune(float start, int root, string notes, int octave)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            if (notes[i] == '.') continue;
            // A '4' over root 5 with octave 7 is degree 16, two octaves and two steps above the
            // key.
            float pitch = Note(root + notes[i] - '0' + octave), at = start + i * beat;
            if (IsBattle) track.Tone(at, beat * 2.2f, pitch, pitch, Bright, 0.15f, attack: 0.04f);
            else track.Bell(at, beat * 3.5f, pitch, 0.2f, pan: -0.2f);
            // A faint echo three quarters of a beat later, towards the right.
            track.Bell(at + beat * 0.75f, beat * 2, pitch, 0.05f, pan: 0.7f);
        }
    }

    void Pulse(float start, int root, bool withDrums)
    {
        for (int i = 0; i < BarsPerChord * piece.Pulse.Length; i++)
        {
            float at = start + i * beat / 4;
            char mark = piece.Pulse[i % piece.Pulse.Length];
            // Keys above 42 drop an octave to stay in the bass: 50 becomes 38, while 40 stays.
            float pitch = Note(root + (mark == 'o' ? 7 : mark == '-' ? 4 : 0), piece.Key > 42 ? -1 : 0);
            if (mark != '.') track.Tone(at, beat * 0.45f, pitch, pitch, Bright, 0.42f, attack: 0.006f);
            // The kick falls on each beat, or on every other one until the drums join in round 1.
            if (i % 4 == 0 && (withDrums || i % 8 == 0)) track.Tone(at, 0.2f, 130, 38, Sine, 0.75f, attack: 0.002f);
            // Beats two and four of the bar.
            if (withDrums && i % 8 == 4) track.Noise(at, 0.17f, 2400, 1200, 0.4f, thin: true);
            // Eighth notes, louder between the beats.
            if (withDrums && i % 2 == 0) track.Noise(at, 0.04f, 6500, 6500, i % 4 == 2 ? 0.16f : 0.07f, thin: true, pan: 0.4f);
        }
    }
}
