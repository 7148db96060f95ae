/*
 * Draws random menu backdrops as markup strings and puts the stored pair on screen. Draw starts
 * from a plain background and appends one element for each layer, or sets the planet instead; it
 * returns both strings without storing them. Show reads the pair from vSaveGlobal.
 */
namespace Gatewake.Game;

/// <summary>The backdrop behind the menus, which the profile keeps as a background string and a planet string.</summary>
public static class MenuBackdrop
{
    const int PlanetChance = 20;
    const string Plain = """< bg_type = "none"  color1 = "#ffffff" />""";

    public static void Show()
    {
        GV.EventsCtl.SetPlanet(GV.vSaveGlobal.PlanetString);
        GV.EventsCtl.SetBg(GV.vSaveGlobal.BgString);
    }

    /// <summary>Up to three layers. A planet and rushing stars never come together.</summary>
    public static (string Background, string Planet) Draw()
    {
        (string background, string planet) = (Plain, "");
        for (int layers = Rng.Range(1, 4); layers > 0; layers--)
        {
            var kind = MyTools.GetRandomEnum<eBgType>(0, 1000);
            // DrawLayer writes the enum name into bg_type, so searching the text finds rushing
            // stars drawn earlier. This keeps a planet from joining them; hasPlanet keeps them
            // from joining a planet.
            bool starsRush = background.Contains(nameof(eBgType.StarsMoving)) || background.Contains(nameof(eBgType.StarsInFace));
            // A turn gives either a planet or a layer, and a second planet is ruled out. DrawLayer
            // may return nothing, so fewer layers can appear than turns were taken.
            if (Rng.Range(0, 100) < PlanetChance && planet == "" && !starsRush)
                planet = DrawPlanet();
            else
                background += DrawLayer(kind, hasPlanet: planet != "");
        }
        return (background, planet);
    }

    static string DrawPlanet()
    {
        int rotation = Rng.Range(115, 180);
        float scale = Rng.Range(0.8f, 1f);
        // One scale serves both axes, so the planet keeps its proportions.
        return $"""< planet="LIST_ALL_PLANETS" scale_x="{scale}" scale_y="{scale}"  rotate_z="{rotation}" />""";
    }

    static string DrawLayer(eBgType kind, bool hasPlanet)
    {
        int rotation = Rng.Range(0, 360);

        string Element(int speed, int count, int countMax, int sizeMin, string color1, string color2) =>
            $"< bg_type=\"{kind}\" speed=\"{speed}\" count=\"{count}\" count_max=\"{countMax}\" rotate_z=\"{rotation}\""
            + $" size_min=\"{sizeMin}\" size_max=\"{sizeMin * 10}\" color1=\"{color1}\" color2=\"{color2}\" />";

        // Star kinds refused because of a planet fall through to the empty default. The nebula's
        // guard always holds; it is there to draw one colour and use it for both ends.
        return kind switch
        {
            eBgType.StarsMoving when !hasPlanet => Element(100, 10, 1000, 10, "#f22fff", "#73ffff"),
            eBgType.StarsInFace when !hasPlanet => Element(10000, 50, 1000, 10, "#f22fff", "#73ffff"),
            eBgType.Nebula when DrawColor() is var color => Element(5, 0, 50, 1, color, color),
            eBgType.NebulaStorm => Element(100, 20, 100, 1, "#f22fff", "#f33fff"),
            eBgType.MeteorStorm => Element(100, 20, 100, 1, "#ffffff", "#ffffff"),
            _ => "",
        };
    }

    /// <summary>Uniform in hue, saturation and brightness.</summary>
    static string DrawColor()
    {
        (float hue, float saturation, float brightness) = (Rng.Range(0f, 6f), Rng.Range(0f, 1f), Rng.Range(0f, 1f));

        float Channel(int sextant)
        {
            float turn = (sextant + hue) % 6;
            // The clamp gives 0 where the channel is at full brightness and 1 where saturation
            // takes most from it. At hue 0, Channel(5) has turn 5 and yields full brightness,
            // while Channel(3) and Channel(1) yield brightness * (1 - saturation): a red.
            return brightness * (1 - saturation * Math.Clamp(Math.Min(turn, 4 - turn), 0, 1));
        }

        return MyTools.colorToHex(Color.FromFloats(Channel(5), Channel(3), Channel(1)));
    }
}
