/*
 * Supplies cPrefabCtl with templates for everything that moves or bursts in a battle. Fill is the
 * entry point; it stores build functions, wrapped in Template, rather than finished objects. Each
 * build function makes the main component, adds its companions to the same object, sets up its
 * parameter bars, and then nests the pictures while assigning them to the component's fields.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The templates of crewmen, droids, weapons, projectiles and explosions, in the layout units of a ship.</summary>
public static class ActorTemplates
{
    /// <summary>The energy bars that a weapon's gauge has room for.</summary>
    public const int WeaponGaugeBars = 4;

    /// <summary>The projectiles' layer is this much larger than a ship, so that their half-size "Miss" stays readable.</summary>
    public const float ShotLayerScale = 2;

    /// <summary>
    /// Crewman scales his picture by 56 / 96, about 0.58, so one that is 96 wide shows 56 wide.
    /// </summary>
    const float CrewSize = 56, CrewPictureSize = 96;

    // World units. A ray or a wave is as broad as the gap between two places, so that it cannot slip through between them.
    const float ShotRadius = 0.02f, SweepRadius = 0.14f;

    public static void Fill(cPrefabCtl templates)
    {
        FillAll(templates.goCrewmens, new Template("Crewman", Crewman));
        FillAll(templates.goDroids, new Template("Droid", Droid));
        FillAll(templates.goWeapons, new Template("Weapon", Weapon));
        FillAll(templates.goBullets, new Template("Shot", () => Projectile(ShotRadius)));
        // Replaces two of the entries that the line above has just filled. In the other order,
        // FillAll would put the narrow shot back.
        templates.goBullets[eBulletType.Ray] = templates.goBullets[eBulletType.Wave] =
            new Template("Sweep", () => Projectile(SweepRadius));
        templates.goExpl = new Template("Explosion", Explosion);
        templates.partCrewKill = new Template("Remains", Remains);
    }

    /// <summary>
    /// All kinds share one Template instance. The loop runs over the enum's declared members, so a
    /// new kind gets a template without a change here.
    /// </summary>
    static void FillAll<TKind>(EnumArray<TKind, Template> templates, Template template) where TKind : struct, Enum
    {
        foreach (TKind kind in Enum.GetValues<TKind>())
            templates[kind] = template;
    }

    static cGuiCrewmen Crewman()
    {
        // His trigger is a point, and those of the nodes never overlap: he touches one at a time.
        var crewman = Holder(new cGuiCrewmen()).With(new Sensor()).With(new cDestroyAfter());
        crewman.AlphaCanvas = crewman.Owner.Add<AlphaGroup>();
        crewman.AudioCtl = crewman.Owner.Add<cAudioCtl>();
        crewman.cCrewmenImg = Picture().Scaled(CrewSize / CrewPictureSize).With(new HSVRange());
        // Sets up the Hp bar, so it comes before the lines that take that bar from the table.
        AddBars(crewman);

        cParamCtl hp = crewman.aParamCtl[eParamType.Hp];
        // One image serves as both foregrounds, so it enters the tree only once, below.
        hp.FgImage = hp.FgImage2 = HealthBar(36);
        hp.bHideFull = true;
        return crewman.Containing(
            crewman.cOutlineImg = Icon("GUI_CREW_RING", 50),
            crewman.trBody = Group("Body", crewman.cCrewmenImg),
            crewman.cFreezeImg = Overlay(),
            crewman.cPoisonImg = Overlay(),
            crewman.cDominatorImg = Overlay(),
            crewman.cTpImg = Overlay(),
            hp.FgImage.Offset(0, 27),
            hp.trMessage = Group("Messages").Offset(0, 20),
            crewman.goCrewBtn = BodyButton(crewman).Owner);

        // 56 + 8 = 64 units square, so an overlay reaches 4 units past the body on each side. It
        // starts hidden.
        static Image Overlay() => Picture(CrewSize + 8, CrewSize + 8).Hidden();
    }

    /// <summary>
    /// The six types in the list are static bars that share CheckCrewParam as their callback; the
    /// two reload bars get none. The links are kept in fields of the crewman, so that each can be
    /// reached by itself later.
    /// </summary>
    static void AddBars(cGuiCrewmen crewman)
    {
        BarTable bars = crewman.aParamCtl;
        foreach (eParamType type in (eParamType[])
            [eParamType.Hp, eParamType.Stress, eParamType.Poison, eParamType.Freeze, eParamType.Dominator, eParamType.Duration])
        {
            crewman.StaticBar(bars, type, crewman.CheckCrewParam);
        }
        crewman.Bar(bars, eParamType.ReloadSkill);
        crewman.Bar(bars, eParamType.ReloadPerk);

        crewman.ParamAddReloadSkill = crewman.Link(eAddType.Direct);
        crewman.ParamAddEnergyReload = crewman.Link(eAddType.Direct);
        crewman.ParamAddWeaponsReloadSkill = crewman.Link(eAddType.JustAdd);
        crewman.ParamEvade = crewman.Link(eAddType.JustAdd);
    }

    /// <summary>A click selects him. For all else the pointer is still on the place under him.</summary>
    static cGuiBtn BodyButton(cGuiCrewmen crewman) => Holder(new cGuiBtn
    {
        OnBtnClick = crewman.SelectCrewmenGui,
        OnBtnRightClick = () => crewman.CurrBtnNode?.GuiBtn.OnBtnRightClick?.Invoke(),
        OnBtnDrag = _ => crewman.CurrBtnNode?.GuiBtn.OnParentSelect?.Invoke(crewman.CurrBtnNode.GuiBtn),
        OnBtnExit = _ => crewman.CurrBtnNode?.GuiBtn.UnSelect(),
    }, "Body button").Sized(36, 40).Catching();

    /// <summary>
    /// Crewmen take it 36 wide and droids 56; the height stays 8.
    /// </summary>
    static Image HealthBar(float width) =>
        Shape(Theme.Green, new Box { Edge = 1.5f, EdgeColor = Theme.Ground }).Sized(width, 8).Set(bar => bar.Upright = true);

    /// <summary>
    /// A burst of one gives a single particle, as large as the crewman is shown.
    /// </summary>
    static Particles Remains() =>
        Holder(new Particles { Burst = 1, StartLifetime = 10, Size = CrewSize, Fade = (0.02f, 0.4f) }).With(new cDestroyAfter());

    static cGuiDroid Droid()
    {
        var droid = Holder(new cGuiDroid()).With(new cDestroyAfter());
        droid.Owner.Tag = Tags.Droid;
        droid.AlphaCanvasAll = droid.Owner.Add<AlphaGroup>();
        droid.cBoxCollider2D = droid.Owner.Add(new Collider { Enabled = false });
        // StaticBar returns the bar it sets up, so the image can be attached at once. Droid needs
        // it again at the end, where the bar is placed in the tree.
        droid.StaticBar(droid.aParamCtl, eParamType.Hp).FgImage = HealthBar(56);
        droid.Bar(droid.aParamCtl, eParamType.Power, droid.CheckDroidState).MaxScale = WeaponGaugeBars;
        droid.Bar(droid.aParamCtl, eParamType.Reload, _ => droid.OnReload());
        droid.ParamAddWeaponsReloadSkill = droid.Link(eAddType.JustAdd);

        // The barrel, the mount and the cover are children of the gun group, so turning that group
        // turns them together while the body stays. The health bar's object does double duty: it
        // is goHP and also the place where messages appear.
        return droid.Containing(
            droid.DroidImg = Picture(96, 96).With(new HSVRange()),
            droid.trGun = Group("Gun",
                droid.BurrelImg = Picture(56, 56),
                droid.trWeaponSp = Group("Mount", droid.HolderImg = Picture(40, 40)),
                droid.BurrelCoverImg = Picture(56, 56)),
            droid.Hp.trMessage = droid.goHP = droid.Hp.FgImage!.Offset(0, 54).Owner);
    }

    static cGuiWeapon Weapon()
    {
        // Held in a local because it is used twice, as the component's field and as its child.
        Image picture = Picture(92, 46).With(new HSVRange());
        return Holder(new cGuiWeapon { WeaponImg = picture }).With(new cDestroyAfter()).Containing(picture);
    }

    /// <summary>
    /// The scale of 1 / 2 cancels the layer's factor of 2, so sizes given here come out in a ship's
    /// own units.
    /// </summary>
    static cGuiBullet Projectile(float radius)
    {
        var bullet = Holder(new cGuiBullet()).Scaled(1 / ShotLayerScale)
            .With(new Sensor { Radius = radius, Swept = true }).With(new cPoolCtl());
        bullet.DestroyAfter = bullet.Owner.Add(new cDestroyAfter { bNeedEventDestroy = true });
        bullet.cAlpha = bullet.Owner.Add<AlphaGroup>();
        bullet.AudioCtl = bullet.Owner.Add<cAudioCtl>();
        // Only the projectile's picture hangs under the course group. The explosion and area
        // pictures are its siblings, so turning or shifting the course leaves them in place.
        return bullet.Containing(
            bullet.BulletTr = Group("Course", bullet.cBulletImg = Picture().With(new HSVRange())),
            bullet.cExplImg = Picture(),
            bullet.cAOEImg = Picture());
    }

    /// <summary>
    /// The picture's own object is the root here, with no holder around it. The initializer runs
    /// before Add, so cDestroyAfter is already on the object when cGuiExpl joins it.
    /// </summary>
    static cGuiExpl Explosion()
    {
        var explosion = Picture().Scaled(1 / ShotLayerScale).With(new cPoolCtl());
        return explosion.Owner.Add(new cGuiExpl { cExplImg = explosion, DestroyAfter = explosion.Owner.Add<cDestroyAfter>() });
    }
}
