using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>
/// The empty ship view that the four battle slots, the background ship and the new-game preview are all made from, in layout
/// units. Put its <see cref="cGuiShip.Mount"/> into the scene.
/// </summary>
public static class ShipViews
{
    /// <summary>World units per layout unit.</summary>
    public const float WorldScale = 0.009f;

    /// <summary>A ship with its plate above it. Slots 1 and 2 lie on the right, so their ships face left.</summary>
    public static cGuiShip Slot(int slot, bool withPlate = true)
    {
        cGuiShip view = Bare(slot, mirrored: slot is 1 or 2);
        view.ReversTransforms[0].SetActive(withPlate);
        return view;
    }

    /// <summary>The unseen ship that throws the stones of a meteor storm.</summary>
    public static cGuiShip Background()
    {
        cGuiShip view = Bare(Ship_c.BackgroundIdx, mirrored: false).Hidden();
        view.Mount.Add(new AlphaGroup { Alpha = 0, IgnoresPointer = true });
        return view;
    }

    /// <summary>The player's ship on a menu screen, at that many screen units per layout unit.</summary>
    public static cGuiShip Preview(float scale)
    {
        cGuiShip view = Bare(slot: 0, mirrored: false);
        view.Mount.LocalScale = new Vector2(scale);
        view.pCanvasGroup.IgnoresPointer = true;

        // Droids fly only in battle; here they would sit on top of the rooms.
        view.DroidsParent.Add(new AlphaGroup { Alpha = 0 });
        return view;
    }

    /// <summary>The gauges of hull and shields, which the ship draws into from now on: on its plate, or in the HUD.</summary>
    public static ListLayout Gauges(cGuiShip view, float width, float lineHeight)
    {
        float barWidth = width - lineHeight * 4.6f;
        SceneObject hull = Bars.Gauge(barWidth, lineHeight * 0.7f, Theme.Green, out Image hullFg, out Image hullBg);
        Label hullText = Number();
        view.Hull.DrawInto(hullFg, hullBg, hullText);

        Label evasion = Number();
        view.aParamCtl[eParamType.Evade].DrawInto(null, null, evasion);
        SceneObject shields = Bars.Gauge(
            barWidth * 0.62f, lineHeight * 0.55f, Theme.Blue,
            out view.imgBaseShieldFG, out view.imgBaseShieldBG, cGuiSystem.GaugeBars);
        SceneObject second = Group("SecondShield", view.imgShield2BG = Picture().Fill(), view.imgShield2FG = Picture().Fill())
            .Sized(barWidth * 0.38f - lineHeight * 0.3f, lineHeight * 0.55f);

        return Column(lineHeight * 0.15f,
            Row(lineHeight * 0.3f, Icon("GUI_RESOURCE_HULL", lineHeight), hull, hullText.Sized(lineHeight * 3, lineHeight * 1.2f)),
            Row(lineHeight * 0.3f, Icon("GUI_RESOURCE_SHIELD", lineHeight), shields, second,
                Icon("GUI_RESOURCE_EVADE", lineHeight), evasion.Sized(lineHeight * 1.7f, lineHeight * 1.2f)));

        Label Number() => Text(lineHeight * 0.85f).Bolded().WithOutline().Aligned(Align.Left);
    }

    static cGuiShip Bare(int slot, bool mirrored)
    {
        var view = Holder(new cGuiShip(), $"Ship{slot}");
        view.MyGuiShipBtn = view.Owner.Add(new cGuiShipBtn { GuiShip = view, GuiBtnIdx = slot, bbNeedAnimSelect = false });
        view.MyGuiShipBtn.OnParentSelect = _ => Battle.Screen?.onParentSelect(view.MyGuiShipBtn);
        view.pCanvasGroup = view.Owner.Add(new AlphaGroup());
        AddBars(view);

        SceneObject plate = Plate(view).Hidden().Owner;
        view.ReversTransforms = [plate, view.Hull.trMessage!];
        view.Containing(view.trShipDodge = Body(view), plate, view.Hull.trMessage!);

        SceneObject mount = Group($"Slot{slot}",
            view,
            view.AudioCtl = Holder(new cAudioCtl(), "Explosion sound"),
            view.AudioTPCtl = Holder(new cAudioCtl(), "Teleport sound"),
            view.partDebris = ShipEffects.Debris().Hidden(),
            view.partExplosion = ShipEffects.Explosion().Hidden(),
            view.goParticleTpOut = ShipEffects.Teleport().Hidden());
        view.preBreachParticles = ShipEffects.Breach;
        mount.LocalScale = new Vector2(mirrored ? -WorldScale : WorldScale, WorldScale);
        return view;
    }

    /// <summary>Back to front. Its many layers of rooms are drawn as one picture while they hold still.</summary>
    static SceneObject Body(cGuiShip view) => Group("Body",
        view.MyGuiShipBtn.imgButton = Picture().Named("Hull").With(new HSVRange()),
        view.imgEmblema = Picture().Named("Emblem"),
        view.BaysParent = Inside("Bays"),
        view.DoorsParent = Inside("Doors"),
        view.CrewmensKilledParent = Group("Remains"),
        view.CrewmensParent = Inside("Crew"),
        view.DroidsParentFixed = Group("Turrets"),
        view.imgBaseShield = Bubble(view, Tags.Shield).Set(bubble => bubble.Additive = true),
        view.imgBaseShield2 = Bubble(view, Tags.Shield2).Tinted(Color.White.WithAlpha(0.55f)),
        view.imgBaseShieldNoise = Bubble(view, Tags.ShieldNoise).Tinted(Theme.Violet.WithAlpha(0.45f)),
        view.DroidsParent = Group("Droids"),
        view.DroidsParentBattle = Group("DroidsInBattle")).Flattened();

    static SceneObject Inside(string name) => Group(name).With(new AlphaGroup());

    /// <summary>Projectiles tell the three bubbles apart by their tags.</summary>
    static Image Bubble(cGuiShip view, string tag) =>
        Picture().Named(tag).Hidden().Set(bubble => bubble.Owner.Tag = tag)
            .With(new Collider { Shape = ColliderShape.Ellipse })
            .With(new cGuiShield { GuiShip = view });

    static ListLayout Plate(cGuiShip view) => Column(0,
        Row(12,
            view.imgTeam = Shape(Theme.Green, Box.Round).Sized(18, 18),
            view.MyGuiShipBtn.btnCaption = Text(36).Bolded().WithOutline(),
            view.teHudRelation = Text(30).Bolded().WithOutline(),
            view.teHudRelationType = Text(30).Bolded().WithOutline()),
        Gauges(view, width: 620, lineHeight: 36))
        .Padded(20, 6).With(new Image { Box = new Box { Cut = 18 }, Color = Theme.Well }).With(new AlphaGroup())
        .With(new StaysReadable()).Flattened();

    static void AddBars(cGuiShip view)
    {
        view.StaticBar(view.aParamCtl, eParamType.Hp, _ => view.CheckShipHp()).trMessage = Group("HullMessages").Offset(0, 250);
        foreach (eParamType type in (eParamType[])[eParamType.Platan, eParamType.Rockets, eParamType.Junks, eParamType.Substance])
            view.StaticBar(view.aParamCtl, type, view.CheckCrewParam);
        eParamType[] unwatched = [eParamType.Power, eParamType.Oxygen, eParamType.Morale, eParamType.Evade, eParamType.Shield2];
        foreach (eParamType type in unwatched)
            view.StaticBar(view.aParamCtl, type);
    }

    /// <summary>Holds a plate above its ship at one size in every view, and out from under the HUD's top row.</summary>
    sealed class StaysReadable : Component
    {
        const float AboveShip = 350;
        const float ScreenUnitsPerUnit = 0.45f;

        /// <summary>
        /// A correction smaller than this is rounding: applied in every frame, it would move the plate by a hair each time, and
        /// a plate that never looks the same twice is never pictured.
        /// </summary>
        const float LeastRescale = 1e-4f;

        protected override void OnFrame()
        {
            bool shipInView = new Rect(Vector2.Zero, Screen.Size).Contains(Owner.Parent!.ScreenPosition);
            Owner.Require<AlphaGroup>().Alpha = shipInView ? 1 : 0;
            Owner.LocalPosition = new(0, AboveShip);
            if (!shipInView || Owner.Height <= 0)
                return;
            float rescale = Owner.Height * ScreenUnitsPerUnit * Screen.Scale / Owner.ScreenBounds.Size.Y;
            if (Math.Abs(rescale - 1) > LeastRescale)
                Owner.LocalScale *= rescale;
            float underHud = Owner.ScreenBounds.Max.Y - (Screen.Size.Y - Theme.HudTopRow * Screen.Scale);
            if (underHud > 0)
                Owner.ScreenPosition -= new Vector2(0, underHud);
        }
    }
}
