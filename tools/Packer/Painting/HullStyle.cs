/*
 * Holds the look of each race's ships as data: colours, a plating pattern, a corner rounding and
 * half outlines. Of finds a style by race, and All lists the table's styles followed by Ancient,
 * from which Hull paints one piece of debris per style. Hull maps each x,y pair of an outline to
 * the ship's rooms and mirrors it about the keel. The strings must therefore hold absolute
 * commands with whole-number pairs, and end each outline with Z.
 */
namespace Gatewake.Packer;

/// <summary>
/// Hull.DrawPattern has one case per value and no default, so a new value without a case there
/// leaves the armour plain, with its trim and bevel but no pattern.
/// </summary>
enum Plating
{
    /// <summary>
    /// Staggered oblong plates, some with a grille or a light. The light uses the style's Light
    /// colour.
    /// </summary>
    Panels,
    /// <summary>
    /// Slanting curves in the Light colour, with sparks strewn between them. The curves are evenly
    /// spaced; the dice decide just the sparks.
    /// </summary>
    Veins,
    /// <summary>
    /// Raked curves with a shadow and a highlight. This pattern draws no dice, so hulls with the
    /// same armour size get the same ribs.
    /// </summary>
    Ribs,
    /// <summary>
    /// Triangles that fill the surface without gaps. They get the strongest contrast, up to 0.36,
    /// which makes them read as cut faces.
    /// </summary>
    Facets,
    /// <summary>
    /// A honeycomb with a light on about one cell in twenty.
    /// </summary>
    Hexagons,
    /// <summary>
    /// Plates of random size and place, coloured from both Metal and WingMetal, so wings and body
    /// show scraps of each other.
    /// </summary>
    Patches,
    /// <summary>
    /// Squares of 30 in a grid of 32, which leaves gaps of 2 where the bare metal shows. About one
    /// in ten carries a glowing square.
    /// </summary>
    Blocks,
    /// <summary>
    /// Slanted plates, of which about two in five carry a trace. This is the one pattern that
    /// paints with Accent, so that colour should stand out from both metals.
    /// </summary>
    Circuits,
}

/// <summary>
/// How a race builds. Shapes are SVG paths of the upper half of a ship, in measures that fit any layout: x 0 to 100 spans the
/// rooms from stern to bow and y 0 to 100 from the keel line to the outermost room; beyond those, a unit is a pixel.
/// </summary>
/// <param name="Wings">The alternatives; each ship takes one. They lie under the body.</param>
/// <param name="Trim">Painted in the accent colour wherever it meets wings or body.</param>
/// <param name="Rounding">How much the corners of the body are rounded.</param>
sealed record HullStyle(
    string Key, string Metal, string WingMetal, string Accent, string Light, Plating Plating, float Rounding, string Body,
        string[] Wings, string Trim)
{
    /// <summary>
    /// Kept out of ByRace because it doubles as the fallback in Of; All has to append it for its
    /// debris to be painted. Its trim runs out to y 220 though the wings end near 205, which does
    /// no harm: Hull paints trim clipped to wings and body. Its rounding of 10 is below the limit
    /// of 20, so the skin around its rooms gets cut corners, 26.8 pixels out.
    /// </summary>
    static readonly HullStyle Ancient = new("ancient", "#3A3556", "#27233C", "#F4C752", "#FFD870", Plating.Circuits, 10,
        "M-70,0 L-50,70 L10,140 L80,140 L150,60 L215,22 L250,0 Z",
        [
            "M-110,0 C-110,170 10,205 50,205 C90,205 190,180 230,90 L195,84 C150,150 85,172 50,172 C15,172 -70,140 -70,0 Z "
                + "M44,0 L44,190 L56,190 L56,0 Z",
            "M0,0 L-100,150 L-60,205 L20,170 L50,205 L80,170 L190,190 L230,140 L100,0 Z",
        ],
        "M-40,150 L-40,220 L-24,220 L-24,150 Z M47,146 L47,220 L53,220 L53,146 Z M150,120 L150,220 L166,220 L166,120 Z M212,0 L206,30 L260,30 L260,0 Z");

    /// <summary>
    /// Looked up by race name in any case, so "pirates" finds "Pirates"; the singular Key inside a
    /// style names its debris picture and must differ between styles. A new style needs at least
    /// one entry in Wings. Outlines that touch y 0 join their mirror image, while one that stays
    /// clear of it, such as the Inspectors' bar from y 165 to 200, becomes two separate parts. Keep
    /// x up to about 270 and y up to about 220: that is 170 and 120 pixels beyond the rooms, within
    /// Hull's margins of 175 and 125.
    /// </summary>
    static readonly Dictionary<string, HullStyle> ByRace = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Inspectors"] = new("inspector", "#DDE4EC", "#9AA8BA", "#2F7BE8", "#5CC8FF", Plating.Panels, 14,
            "M-62,0 L-62,62 L-20,118 L55,132 L120,62 L235,14 L250,0 Z",
            [
                "M-30,0 L-85,165 L-70,205 L2,205 L48,125 L70,0 Z",
                "M0,0 L5,170 L40,170 L60,0 Z M-75,165 L-75,200 L52,200 L74,182 L52,165 Z",
            ],
            "M-90,180 L-90,194 L80,194 L80,180 Z M104,34 L104,90 L124,90 L124,30 Z M218,0 L210,30 L260,30 L260,0 Z "
                + "M-70,0 L-70,140 L-44,140 L-44,0 Z"),
        ["Devastators"] = new("devastator", "#4C4852", "#332F38", "#D8322A", "#FF6A3C", Plating.Panels, 0,
            "M-70,0 L-70,85 L-30,138 L70,138 L112,55 L150,48 L150,112 L205,112 L235,60 L235,0 Z",
            [
                "M0,0 L-60,190 L12,160 L18,205 L40,160 L50,195 L66,150 L80,0 Z M160,0 L165,150 L255,128 L205,100 Z",
                "M-30,0 L-85,120 L-50,190 L35,190 L45,170 L150,190 L70,130 L60,0 Z M200,0 L200,70 L262,50 L225,20 Z",
            ],
            "M205,0 L205,50 L185,160 L270,160 L270,0 Z M-90,168 L-90,220 L160,220 L160,168 Z M-44,0 L-44,150 L-32,150 L-32,0 Z"),
        ["Harmony"] = new("harmony", "#58B068", "#2F7D4C", "#F0A8D0", "#C8FF8A", Plating.Veins, 80,
            "M-85,0 C-70,110 10,152 40,150 C85,146 150,70 255,0 Z",
            [
                "M70,0 C70,170 20,215 -100,200 C-60,150 -20,100 10,0 Z M110,0 C120,150 80,190 52,195 C56,150 60,90 70,0 Z",
                "M0,0 C-10,190 50,215 160,175 C100,150 70,100 60,0 Z M20,0 C10,130 -50,175 -115,150 C-70,120 -50,60 -40,0 Z",
            ],
            "M-120,140 C-60,150 -30,180 -30,220 L-120,220 Z M85,220 C85,180 120,160 180,160 L180,220 Z "
                + "M205,0 C205,20 220,40 270,40 L270,0 Z"),
        ["Bugzers"] = new("bugzer", "#C98A22", "#4A2E10", "#8FDD35", "#C8FF4A", Plating.Ribs, 70,
            "M-90,0 C-90,110 0,150 35,148 C75,146 105,95 122,48 C150,75 205,60 212,0 Z",
            [
                "M10,0 L2,178 L-70,208 L-14,165 L-10,0 Z M44,0 L44,185 L16,212 L35,172 L32,0 Z "
                    + "M62,0 L72,175 L140,200 L80,160 L76,0 Z M160,0 L170,72 C220,90 255,50 258,12 C235,42 205,42 195,0 Z",
                "M80,0 C70,190 0,220 -105,185 C-30,165 20,120 40,0 Z "
                    + "M160,0 L165,75 C230,110 260,60 250,25 C235,55 205,50 195,0 Z",
            ],
            "M168,24 C170,60 200,60 206,26 C195,14 178,14 168,24 Z M-110,188 L-110,220 L150,220 L150,188 Z"),
        ["Tepton"] = new("tepton", "#8FDCEE", "#3E93B8", "#FFFFFF", "#B8F4FF", Plating.Facets, 0,
            "M-95,0 L-45,100 L25,150 L90,122 L260,0 Z",
            [
                "M10,0 L-105,170 L-20,148 L0,212 L30,165 L52,198 L70,135 L170,135 L90,0 Z",
                "M0,0 L-60,205 L30,160 L130,205 L90,110 L225,70 L100,0 Z",
            ],
            "M215,0 L190,60 L270,60 L270,0 Z M-110,184 L-110,220 L150,220 L150,184 Z"),
        ["Varmages"] = new("varmage", "#7A4CC0", "#43287A", "#F4C752", "#FF9A3C", Plating.Circuits, 60,
            "M-70,0 C-70,90 0,142 35,140 C80,138 130,70 170,42 C195,30 215,14 228,0 Z",
            [
                "M-50,0 C-70,190 40,225 90,195 C130,180 200,140 245,75 C170,125 90,160 55,140 L50,0 Z",
                "M90,0 C95,170 40,220 -115,190 C-30,175 10,140 10,0 Z M100,0 C120,110 180,120 235,95 C180,85 150,50 140,0 Z",
            ],
            "M185,60 L185,200 L260,200 L260,60 Z M-120,186 C0,196 60,190 150,160 L150,172 C60,202 0,208 -120,198 Z "
                + "M208,0 L208,30 L240,30 L240,0 Z"),
        ["Schaflers"] = new("schafler", "#3FA898", "#8A6A48", "#F0C880", "#7FF0E0", Plating.Patches, 50,
            "M-70,0 L-70,80 C-50,150 30,145 50,135 C90,135 115,80 125,45 C150,80 225,70 228,0 Z",
            [
                "M14,0 L14,170 L22,170 L22,0 Z M-50,178 C-50,215 50,215 50,178 C50,140 -50,140 -50,178 Z "
                    + "M72,0 L72,150 L78,150 L78,0 Z M62,165 C62,195 95,195 95,165 C95,135 62,135 62,165 Z",
            ],
            "M5,150 L5,220 L14,220 L14,150 Z M75,146 L75,220 L81,220 L81,146 Z M208,0 L208,70 L240,70 L240,0 Z"),
        ["Pirates"] = new("pirate", "#8A6248", "#4E4440", "#F2621F", "#FFA040", Plating.Patches, 0,
            "M-75,0 L-60,75 L-25,130 L60,136 L118,62 L200,42 L215,0 Z",
            [
                "M40,0 L45,150 L90,150 L180,118 L262,72 L160,85 L100,40 Z M0,0 L-100,195 L-20,170 L25,130 Z",
                "M-20,0 L-70,160 L10,205 L85,190 L40,165 L50,0 Z M120,0 L135,80 L260,50 L205,25 Z",
            ],
            "M205,20 L205,160 L270,160 L270,20 Z M-110,168 L-110,220 L100,220 L100,168 Z M108,0 L120,110 L132,110 L120,0 Z"),
        ["Mermaids"] = new("mermaid", "#4FB8D8", "#20609E", "#C8FFF4", "#7FF0FF", Plating.Ribs, 90,
            "M-80,0 C-50,90 10,142 45,140 C90,136 190,80 215,0 Z",
            [
                "M190,0 C150,120 70,150 22,215 C20,165 0,130 -50,60 C-70,90 -100,110 -120,115 C-105,70 -100,30 -90,0 Z "
                    + "M170,0 L180,52 C215,60 245,45 252,22 C230,30 210,24 205,0 Z",
            ],
            "M0,178 L0,220 L60,220 L60,178 Z M218,0 L218,70 L260,70 L260,0 Z M-125,60 L-125,130 L-98,130 L-98,60 Z"),
        ["Traders"] = new("trader", "#E2B93A", "#6E5A86", "#7B3F86", "#FFE08A", Plating.Panels, 26,
            "M-65,0 L-65,110 L-30,134 L100,134 L135,60 L205,52 L225,25 L225,0 Z",
            [
                "M2,0 L2,195 L28,195 L28,0 Z M32,0 L32,195 L58,195 L58,0 Z M62,0 L62,180 L88,180 L88,0 Z",
                "M-40,0 L-40,185 L18,185 L18,0 Z M24,0 L24,205 L66,205 L66,0 Z M72,0 L72,185 L115,185 L115,0 Z",
            ],
            "M-70,160 L-70,168 L130,168 L130,160 Z M208,0 L208,70 L240,70 L240,0 Z M-52,0 L-52,140 L-38,140 L-38,0 Z"),
        ["Mecha"] = new("mecha", "#96A2AE", "#4E5A68", "#A6E22E", "#C8FF5A", Plating.Hexagons, 0,
            "M-80,0 L-80,45 L0,142 L95,142 L210,45 L210,0 Z",
            [
                "M0,0 L-65,150 L-25,200 L25,200 L36,150 L36,0 Z M60,0 L60,150 L72,200 L115,200 L160,150 L95,0 Z "
                    + "M200,0 L200,34 L245,22 L245,12 L215,0 Z",
            ],
            "M-70,182 L-70,191 L170,191 L170,182 Z M222,0 L222,50 L260,50 L260,0 Z M-66,0 L-66,90 L-56,90 L-56,0 Z"),
        ["Dunes"] = new("dune", "#C8965A", "#EAD8AE", "#A83A26", "#6FD0FF", Plating.Ribs, 60,
            "M-60,0 L-55,70 C-20,140 50,140 75,125 C120,90 180,30 262,0 Z",
            [
                "M110,0 L90,150 L-110,212 C-50,170 -40,130 -70,95 L0,0 Z",
            ],
            "M-20,140 L-60,220 L-30,220 L4,140 Z M25,140 L10,220 L20,220 L35,140 Z M210,0 L210,40 L270,40 L270,0 Z"),
        ["Replicators"] = new("replicator", "#7C8096", "#4A4E66", "#E04AC0", "#FF7AE0", Plating.Blocks, 0,
            "M-66,0 L-66,100 L-22,100 L-22,140 L85,140 L85,110 L150,110 L150,45 L216,45 L216,0 Z",
            [
                "M0,0 L0,200 L14,200 L14,168 L40,168 L40,205 L56,205 L56,175 L74,175 L74,0 Z M-100,30 L-100,70 L0,70 L0,30 Z "
                    + "M168,66 L168,96 L200,96 L200,66 Z M228,6 L228,24 L256,24 L256,6 Z M-62,150 L-62,182 L-30,182 L-30,150 Z",
            ],
            "M-70,176 L-70,220 L80,220 L80,176 Z M160,60 L160,100 L210,100 L210,60 Z M222,0 L222,30 L260,30 L260,0 Z"),
    };

    /// <summary>
    /// Yields the thirteen styles of the table, then Ancient. The sequence is lazy and made anew on
    /// each access, so hold on to the result if it is needed more than once.
    /// </summary>
    public static IEnumerable<HullStyle> All => ByRace.Values.Append(Ancient);

    /// <summary>Bosses, rarities and any race without yards of its own fly what the Ancients left.</summary>
    public static HullStyle Of(string race) => ByRace.GetValueOrDefault(race, Ancient);
}
