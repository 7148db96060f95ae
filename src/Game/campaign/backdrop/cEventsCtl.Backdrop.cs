/*
 * Turns an event's background and planet strings into visible effects, a tint and placed sprites.
 * Each string is split into elements, and showing a new one first hides what the previous one
 * left. Effects and planets are not created here: the code configures those held by GuiEvents and
 * switches their parent objects on or off. The weather in currBG outlives a change of background
 * and is forgotten only through ClearBackdrop.
 */
namespace Gatewake.Game;

// Paints the space around the ships from an event's background and planet strings.
public partial class cEventsCtl
{
    const int PlanetRangeX = 220, PlanetRangeY = 120;

    static readonly Color DeepSpace = Color.Hex("#050407");

    public Image BgImg = null!;

    /// <summary>Where the stones of a meteor storm come from.</summary>
    public SceneObject goStartMeteors = null!;

    /// <summary>The element that sets the space weather: the first one shown in this encounter.</summary>
    public BG_c? currBG;

    public void SetBg(string cBgStr)
    {
        HideEffects();
        RestartStars();
        foreach (string text in Markup.Split(cBgStr))
        {
            // An unreadable element is logged and passed over, so the others still show and the
            // first readable one can set the weather.
            if (ReadBg(text) is not { } element)
                continue;

            // With a Protostar followed by a MeteorStorm both effects show, but currBG stays the
            // Protostar. A later SetBg does not replace it either.
            currBG ??= element;
            if (element.BgType != eBgType.none)
                ShowEffect(element);
            else if (text.Contains('=')) // The ">" left after the last element would otherwise undo its tint.
                BgImg.Color = Color.TryParse(element.Color1?.Replace("0x", ""), out Color tint) ? tint : DeepSpace;
        }
    }

    /// <summary>Planets beyond the number of images are skipped.</summary>
    public void SetPlanet(string cPlanetStr)
    {
        HidePlanets();
        var freeImages = new Queue<Image>(GuiEvents.aPlanets);
        foreach (Planet_c planet in Markup.Split(cPlanetStr).Select(text => new Planet_c(text)))
        {
            // The sprite is resolved before an image is taken, so a planet without a sprite uses
            // none up: if the first of two planets fails, the second gets the first image.
            if (PlanetSprite(planet.SpriteName) is { } sprite && freeImages.TryDequeue(out Image? image))
                ShowPlanet(planet, sprite, image);
        }
    }

    /// <summary>
    /// Leaves currBG alone, so the weather goes on while nothing of it is drawn.
    /// </summary>
    public void HideParticles()
    {
        HideEffects();
        HidePlanets();
    }

    /// <summary>Empty space, and no weather.</summary>
    public void ClearBackdrop()
    {
        HideParticles();
        currBG = null;
    }

    static BG_c? ReadBg(string text)
    {
        try
        {
            return new BG_c(text);
        }
        catch (ContentException problem)
        {
            ContentLog.Problem($"Background {text} skipped: {problem.Message}");
            return null;
        }
    }

    void ShowEffect(BG_c element)
    {
        // A type without a particle effect shows nothing, though its element may already have
        // become currBG.
        if (GuiEvents.aParticles[element.BgType] is not { } effect)
            return;

        // SpeedX is the written speed divided by 1000, so 500 gives 0.5. Other types keep the
        // speed their effect already has.
        if (element.BgType is eBgType.StarsMoving or eBgType.StarsInFace or eBgType.NebulaRing)
            effect.StartSpeed = element.SpeedX;
        if (element.BgType != eBgType.Nebula && element.Color1 is not null)
            effect.StartColor = MyTools.hexToColor(element.Color1);
        if (element.BgType == eBgType.MeteorStorm)
            cGuiEvents.UseTexture(effect, "GUI_EFFECT_METEORS");
        if (element.BgType == eBgType.NebulaStorm)
            cGuiEvents.UseTexture(effect, "GUI_EFFECT_LIGHTING");

        // The parent is what HideEffects switches off, so it must be the object switched on here.
        // That comes last, once speed, colour and texture are set.
        SceneObject holder = effect.Owner.Parent!;
        holder.LocalRotation = element.RotateZ;
        holder.SetActive(true);
    }

    static Sprite? PlanetSprite(string name)
    {
        if (name == "")
            return null;

        // A list id wins over a sprite of the same name. Only a name without rows is looked up as
        // a sprite, with "base_" put before it.
        Weighted<ListString> rows = GV.ListsCtl.GetElementsByListID(name);
        if (rows.IsEmpty)
            return GV.ModCtl.GetSprite("base_" + name);
        ListString row = rows.Pick();
        return row.Picture(row.SubListID);
    }

    static void ShowPlanet(Planet_c planet, Sprite sprite, Image image)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        SceneObject holder = image.Owner.Parent!;
        holder.LocalRotation = planet.RotateZ == Planet_c.AnyRotation ? Rng.Range(0, 360) : planet.RotateZ;
        // Only 0 in both coordinates draws a random place; 0 and 50 are used as written.
        holder.LocalPosition = planet is { PozX: 0, PozY: 0 }
            ? new Vector2(Rng.Range(-PlanetRangeX, PlanetRangeX), Rng.Range(-PlanetRangeY, PlanetRangeY))
            : new Vector2(planet.PozX, planet.PozY);
        holder.LocalScale = new Vector2(planet.ScaleX, planet.ScaleY);
        holder.SetActive(true);
    }

    void RestartStars()
    {
        // The order matters: ending on false would leave the stars hidden.
        GuiEvents.partStaticStars.SetActive(false);
        GuiEvents.partStaticStars.SetActive(true);
    }

    /// <summary>The plain tint counts as an effect: it does not outlast the background that set it.</summary>
    void HideEffects()
    {
        BgImg.Color = DeepSpace;
        foreach (Particles? effect in GuiEvents.aParticles)
            effect?.Owner.Parent!.SetActive(false);
    }

    void HidePlanets()
    {
        foreach (Image image in GuiEvents.aPlanets)
            image.Owner.Parent!.SetActive(false);
    }
}
