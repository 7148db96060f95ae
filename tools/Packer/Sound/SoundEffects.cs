/*
 * Synthesises the short effects from a table of names, lengths, peaks and actions that play onto a
 * track. Recipes turns each row into a recipe whose Make plays the action on a new track, adds
 * echo, scales the result and stores it as WAV. Finish brings the loudest sample to the row's
 * peak, so gains inside an action only balance its layers against each other. Nothing here is
 * panned, as the WAV keeps just the first channel.
 */
using static Gatewake.Packer.Track;

namespace Gatewake.Packer;

/// <summary>Short, soft-edged sounds. The peak sets how loud each is beside the others.</summary>
static class SoundEffects
{
    /// <summary>
    /// Seconds is the length of the whole track, and whatever runs past it is cut off, so leave
    /// room for the echo. The last blast of ship_explode starts at 0.81 s and lasts 1 + 0.81 * 1.2
    /// = 1.97 s, ending at 2.78 of 3 s. Its brightness has by then fallen to 1500 - 900 * 0.81 =
    /// 771 Hz.
    /// </summary>
    static readonly (string Name, float Seconds, float Peak, Action<Track> Play)[] All =
    [
        ("ui_hover", 0.08f, 0.06f, t => t.Tone(0, 0.05f, 1500, 1700, Sine)),
        ("ui_click", 0.14f, 0.22f, t => Notes(t, 0.025f, 0.07f, 81, 88)),
        ("ui_target", 0.22f, 0.16f, t => Notes(t, 0.05f, 0.09f, 86, 93)),
        ("ui_on", 0.3f, 0.25f, t => t.Tone(0, 0.24f, 260, 720, Warm, attack: 0.05f)),
        ("ui_off", 0.3f, 0.25f, t => t.Tone(0, 0.26f, 620, 170, Warm, attack: 0.02f)),
        ("ui_buy", 0.6f, 0.3f, t => Notes(t, 0.08f, 0.4f, 88, 95)),
        ("ui_equip", 0.35f, 0.35f, t => Clank(t, 2, 0.09f, 330)),
        ("ui_notice", 0.6f, 0.2f, t => Notes(t, 0.11f, 0.35f, 79, 74)),
        ("ui_prize", 1.1f, 0.32f, t => Notes(t, 0.09f, 0.6f, 72, 79, 84, 88, 91)),
        ("ui_alert", 0.8f, 0.3f, t => Repeat(2, 0.32f, at => t.Tone(at, 0.3f, 520, 700, Hollow, attack: 0.06f))),

        ("ship_explode", 3, 0.85f, t => Repeat(4, 0.27f, at => Blast(t, at, 1 + at * 1.2f, 1500 - 900 * at))),
        ("ship_jump_out", 1.6f, 0.5f, t => Rush(t, 70, 1500, attack: 0.95f)),
        ("ship_jump_in", 1.6f, 0.5f, t => Rush(t, 1300, 55, attack: 0.12f)),

        ("bay_door", 0.3f, 0.12f, t => t.Noise(0, 0.22f, 900, 2600, attack: 0.06f, thin: true)),
        ("bay_freeze", 0.9f, 0.28f, t => Notes(t, 0.05f, 0.4f, 103, 98, 101, 94, 96, 91)),
        ("bay_fire", 0.9f, 0.35f, t => Flame(t, 0.8f)),
        ("bay_skill", 0.8f, 0.35f, t =>
            Repeat(3, 0.07f, at => t.Tone(at, 0.5f, 220 * (1 + 7 * at), 440 * (1 + 7 * at), Warm, attack: 0.1f))),
        ("bay_ion", 0.6f, 0.3f, t => t.Tone(0, 0.5f, 140, 90, Bright, wobble: 55)),

        ("crew_repair", 0.35f, 0.1f, t => Clank(t, 3, 0.07f, 900)),
        ("crew_teleport", 0.9f, 0.3f, t => t.Tone(0, 0.75f, 420, 1900, Sine, attack: 0.3f, wobble: 24)),
        ("crew_attack", 0.2f, 0.12f, t => t.Tone(0, 0.12f, 1300, 380, Hollow)),
        ("crew_death", 0.9f, 0.32f, t => t.Tone(0, 0.7f, 330, 98, Warm, attack: 0.02f, wobble: 9)),
        ("crew_clone", 1.1f, 0.28f, t =>
            Repeat(7, 0.1f, at => t.Tone(at, 0.14f, 260 + 700 * at, 520 + 1200 * at, Sine, attack: 0.02f))),

        ("fire_laser", 0.35f, 0.3f, t => t.Tone(0, 0.24f, 1700, 260, Warm)),
        ("fire_heavy", 0.6f, 0.42f, t => Shot(t, 760, 70, 0.45f)),
        ("fire_ion", 0.55f, 0.3f, t => t.Tone(0, 0.45f, 300, 900, Hollow, attack: 0.03f, wobble: 45)),
        ("fire_missile", 1, 0.4f, t => t.Noise(0, 0.9f, 350, 2400, attack: 0.08f, thin: true)),
        ("fire_bomb", 0.6f, 0.35f, t => t.Tone(0, 0.45f, 110, 620, Sine, attack: 0.2f, wobble: 16)),
        ("fire_ray", 1.1f, 0.3f, t => Repeat(2, 0.01f, at => t.Tone(at, 1, 196 + 300 * at, 185, Bright, attack: 0.12f))),
        ("fire_coil", 0.45f, 0.38f, t => Shot(t, 3400, 140, 0.2f)),
        ("fire_flak", 0.55f, 0.42f, t => Repeat(3, 0.045f, at => Blast(t, at, 0.25f, 2600))),
        ("fire_wave", 1, 0.38f, t => t.Tone(0, 0.9f, 85, 240, Hollow, attack: 0.15f, wobble: 8)),
        ("fire_spore", 0.4f, 0.3f, t => Repeat(3, 0.06f, at => t.Tone(at, 0.1f, 180 + 900 * at, 560, Sine))),
        ("fire_heal", 0.7f, 0.25f, t => Notes(t, 0.06f, 0.4f, 76, 83)),
        ("fire_psi", 0.9f, 0.28f, t => t.Tone(0, 0.8f, 880, 590, Sine, attack: 0.2f, wobble: 7)),

        ("hit_small", 0.5f, 0.4f, t => Blast(t, 0, 0.35f, 2200)),
        ("hit_big", 1.3f, 0.65f, t => Blast(t, 0, 1.1f, 1400)),
        ("hit_ion", 0.5f, 0.32f, t => t.Tone(0, 0.4f, 700, 110, Bright, wobble: 70)),
        ("hit_fire", 0.8f, 0.42f, t => Flame(t, 0.6f)),
        ("hit_frost", 0.6f, 0.3f, t => Notes(t, 0.02f, 0.25f, 100, 105, 95, 102)),
        ("hit_heal", 0.8f, 0.25f, t => Notes(t, 0.07f, 0.45f, 79, 83, 86)),
        ("shot_miss", 0.5f, 0.18f, t => t.Noise(0, 0.42f, 2400, 500, attack: 0.14f, thin: true)),
    ];

    /// <summary>
    /// The name is enough of a key because the sounds depend on nothing outside the code.
    /// </summary>
    public static IEnumerable<Recipe> Recipes() => All.Select(effect => new Recipe("sound " + effect.Name, () =>
    {
        var track = new Track(effect.Name, effect.Seconds);
        effect.Play(track);
        // The echo must follow the playing, since it works on what the track holds. Its decay
        // grows with the effect, so short clicks stay short.
        track.Reverberate(amount: 0.3f, decay: effect.Seconds);
        // The last fifth fades to zero, so the file doesn't end in a click: 0.26 s for hit_big.
        track.Finish(effect.Peak, fadeOut: effect.Seconds / 5);
        return [SoundFiles.Wav(effect.Name, track)];
    }));

    /// <summary>
    /// The start time passed to play also lets callers vary the sound: in crew_clone it climbs from
    /// 0 to 0.6 s, raising the starting pitch from 260 to 680 Hz.
    /// </summary>
    static void Repeat(int times, float every, Action<float> play)
    {
        for (int i = 0; i < times; i++) play(i * every);
    }

    /// <summary>
    /// Notes are MIDI numbers: 81 is 440 * 2^(12/12) = 880 Hz. Bells overlap where length exceeds
    /// every.
    /// </summary>
    static void Notes(Track t, float every, float length, params int[] notes)
    {
        for (int i = 0; i < notes.Length; i++) t.Bell(i * every, length, Pitch(notes[i]));
    }

    /// <summary>
    /// Noise that darkens to 70 Hz, over a falling thump that ends at 60% of the length.
    /// </summary>
    static void Blast(Track t, float at, float length, float brightness)
    {
        t.Noise(at, length, brightness, 70);
        t.Tone(at, length * 0.6f, 120, 36, Sine, gain: 0.8f);
    }

    /// <summary>
    /// The noise covers only the first half, giving the shot a crack before the bare tone.
    /// </summary>
    static void Shot(Track t, float from, float to, float length)
    {
        t.Tone(0, length, from, to, Bright);
        t.Noise(0, length / 2, 3000, 400, gain: 0.5f);
    }

    static void Clank(Track t, int times, float every, float pitch) => Repeat(times, every, at =>
    {
        t.Noise(at, 0.05f, pitch * 4, pitch * 2, gain: 0.7f, thin: true);
        // Overtones that are not whole multiples sound like metal. Each lasts 45 of its own
        // periods, so higher ones die sooner: at 330 Hz, 0.136, 0.09 and 0.058 s.
        foreach (float overtone in (float[])[1, 1.51f, 2.37f])
        {
            t.Tone(at, 45 / pitch / overtone, pitch * overtone, pitch * overtone, Sine, 0.6f);
        }
    });

    /// <summary>
    /// The attack places the loudest moment: at 0.95 s the jump out swells until late, at 0.12 s
    /// the jump in bursts and fades. The noise glides at three times the tone's pitch.
    /// </summary>
    static void Rush(Track t, float from, float to, float attack)
    {
        t.Tone(0, 1.25f, from, to, Warm, attack: attack, wobble: 18);
        t.Noise(0, 1.3f, from * 3, to * 3, gain: 0.8f, attack: attack, thin: true);
    }

    static void Flame(Track t, float length)
    {
        t.Noise(0, length, 300, 900, attack: 0.08f);
        // The squared term widens the gaps between crackles, so they sound less regular: with a
        // length of 0.8 they grow from 0.119 to 0.153 s.
        Repeat(6, length / 7, at => t.Noise(at + at * at / 3, 0.02f, 3200, 2400, gain: 0.6f, attack: 0.001f, thin: true));
    }
}
