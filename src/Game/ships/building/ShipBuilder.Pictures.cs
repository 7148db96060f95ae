/*
 * Gives the ship view its pictures, shields and particle textures from the ship's record. Build
 * calls DressHull, RaiseShields and DressParticles in that order, before the bays are built but
 * after TakeIdentity has set the first augment, from which the second shield gets its strength.
 * Place puts the hull, emblem and shield pictures at their anchor points.
 */
namespace Gatewake.Game;

// Hull, emblem, shields and debris.
sealed partial class ShipBuilder
{
    const string DefaultShieldColor = "#58B9FF";
    const string SecondShieldPicture = "DEVASTATOR_SHIPS2-26";

    // How much larger than the shield the outer bubbles are.
    const float MaskingMargin = 0.1f;
    /// <summary>
    /// Place adds the margin to the anchor's scale: from a scale of 1, the noise gets 1.1 and the
    /// second shield 1.2.
    /// </summary>
    const float SecondShieldMargin = 0.2f;

    const string ReflectorElement =
        """<droid droid_id="DROID_INSPECTORS_FIXED" intalled="Y" fixed="Y" order="10" """
        + """weapon_id="WEAPON_DEVASTATOR_REFLECT" weapon_player_id="WEAPON_DEVASTATOR_REFLECT"/>""";

    void DressHull()
    {
        Place(view.MyGuiShipBtn.imgButton, row.ShipImg, ship.cSpritePoint);
        Place(view.imgEmblema, row.ShipEmblemaID, ship.cEmblemPoint);
        // Must follow Place, whose anchor scale it replaces; an x of -1 flips the emblem on a
        // mirrored view.
        view.imgEmblema.Owner.LocalScale = new Vector2(view.IsMirrored ? -1 : 1, 1);
    }

    void RaiseShields()
    {
        Place(view.imgBaseShield, row.MainShieldImg, ship.cShieldPoint);
        Place(view.imgBaseShieldNoise, row.MainShieldImg, ship.cShieldPoint, MaskingMargin);
        view.imgBaseShield.Color = MyTools.hexToColor(row.ColorShield != "" ? row.ColorShield : DefaultShieldColor);
        // Empty until BindShieldGauge hands both images to the shields' bar, so a ship without a
        // shields bay keeps an empty gauge.
        view.imgBaseShieldBG.FillAmount = view.imgBaseShieldFG.FillAmount = 0;

        view.imgShield2BG.Sprite = view.imgShield2FG.Sprite = GV.PrefabCtl.ClearSprite;
        if (view.HasOwnAug(eAUGsType.Reflect))
            BuildReflector();
        if (view.HasSecondShield)
            RaiseSecondShield(view.aAugs[0]!.AugValCnt);
    }

    /// <summary>A reflector shoots back with a turret that nobody sees and that never loads by itself.</summary>
    void BuildReflector()
    {
        ship.SpecDroid = new Droid_c(ReflectorElement);
        GV.DroidCtl.BuildDroid(ship.SpecDroid, view, bFixed: true, bFree: true);
        // The turret is read back from the view, as BuildDroid's result is not used; with none
        // there, no bars or images are left to change.
        if (view.SpecDroid is not { } reflector)
            return;

        foreach (eParamType type in (ReadOnlySpan<eParamType>)[eParamType.Reload, eParamType.Power])
        {
            Param_c bar = reflector.aParamCtl[type].cParam;
            bar.bSystemEnabled = bar.bRestrictedDisable = false;
        }
        reflector.BurrelCoverImg.Sprite = reflector.DroidImg.Sprite = GV.PrefabCtl.ClearSprite;
        reflector.HolderImg.Sprite = reflector.BurrelImg.Sprite = GV.PrefabCtl.ClearSprite;
    }

    void RaiseSecondShield(int strength)
    {
        Place(view.imgBaseShield2, SecondShieldPicture, ship.cShieldPoint, SecondShieldMargin);
        view.imgShield2BG.Sprite = GV.GuiCtl.GetGuiSprite("GUI_SHIELDS_REFLECT_BG");
        view.imgShield2FG.Sprite = GV.GuiCtl.GetGuiSprite("GUI_SHIELDS_REFLECT_FG");

        cParamCtl bar = view.aParamCtl[eParamType.Shield2];
        bar.DrawInto(view.imgShield2FG, view.imgShield2BG, null);
        bar.Init(true, strength, strength);
    }

    void DressParticles()
    {
        // Only the debris is switched off here; the explosion gets a new texture and keeps its
        // active state.
        view.partDebris.SetActive(false);
        view.partDebris.Texture = row.Picture(row.ShipPartsImg);
        view.partExplosion.Texture = row.Picture(row.DestroyPartsImg);
    }

    /// <summary>Shows a picture of the ship at its anchor; without either, nothing.</summary>
    void Place(Image image, string picture, PicturePoint? point, float margin = 0)
    {
        // The sprite has to be set before SetNativeSize, which takes the image's size from it.
        image.Sprite = picture == "" || point is null ? GV.PrefabCtl.ClearSprite : row.Picture(picture);
        image.SetNativeSize();
        // Without an anchor the image keeps its earlier position and scale, which do not show
        // under the clear sprite.
        if (point is null)
            return;
        image.Owner.LocalPosition = new Vector2(point.PozX, point.PozY);
        image.Owner.LocalScale = new Vector2(point.ScaleX + margin, point.ScaleY + margin);
    }
}
