/*
 * Derives animations from the gun and droid stills. Recipes runs Gun over the "gun_" family for
 * reloading and firing, and Droid over the "droid_" family for flying and one greyed picture. Both
 * draw the still itself, tinted or shifted, and add lights around it.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Guns charging and firing, and droids flying and switched off, from their stills.</summary>
static class GearFrames
{
    const int ChargeLamps = 4;

    public static IEnumerable<Recipe> Recipes(Stills stills) =>
        [.. stills.Family("gun_", Gun), .. stills.Family("droid_", Droid)];

    static IEnumerable<Asset> Gun(string name, SKPicture gun) =>
    [
        .. Animate($"gun_{name}_reload", ChargeLamps + 1, 128, 64, (s, t) =>
        {
            // Five frames give t = 0, 0.2 up to 0.8, and so 0 to 4 lit lamps; rounding absorbs the
            // float error in the product.
            int lit = (int)MathF.Round(t * (ChargeLamps + 1));
            s.Draw(gun, tint: Lighten("#FFFFFF", -0.09f * (ChargeLamps - lit)));
            s.Solid(Box(new(-29, -5, 1, 5)), "#141A24", outline: 1);
            for (int i = 0; i < lit; i++)
            {
                // The fourth lamp ends at x -0.5 and the housing at 1, so a higher ChargeLamps
                // needs a wider housing.
                s.Fill(Box(SKRect.Create(-27.5f + 7 * i, -3.5f, 6, 7)), lit == ChargeLamps ? "#62FF94" : "#FFB93E");
            }
        }),
        .. Animate($"gun_{name}_fire", 4, 128, 64, (s, t) =>
        {
            s.Moved(new(-9 * (1 - t), 0), 0, () => s.Draw(gun));
            s.Flare(new(44, 0), 20 * (1 - t), "#FFD080", 1 - t);
        }),
    ];

    static IEnumerable<Asset> Droid(string name, SKPicture droid) =>
    [
        Paint($"droidoff_{name}", 128, 128, s => s.Draw(droid, tint: "#68707E")),
        .. Animate($"droidfly_{name}", 4, 128, 128, (s, t) =>
        {
            s.Flare(new(-38, 0), 13 + 3 * float.SinPi(2 * t), "#4FC8FF", stretch: 1.6f);
            s.Draw(droid);
        }),
    ];
}
