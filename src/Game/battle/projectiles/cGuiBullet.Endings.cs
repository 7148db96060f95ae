namespace Gatewake.Game;

// The three ways a flight ends: in open space, on a shield, in a bay. Each first waits out the tactical pause.
public sealed partial class cGuiBullet
{
    const float AreaRadiusUnit = 0.1f;

    readonly List<Collider> inBlast = [];

    float ExplosionFrame => cBulletString.AnimSpd / 40f;
    float AreaFrame => cBulletString.AnimSpd / 60f;

    /// <summary>Ends it where it is: its time is up, a field has swallowed it, or a droid is in the way and takes the hit.</summary>
    void Fizzle(cGuiDroid? interceptor = null)
    {
        bBulletDeath = true;
        Run(ieFizzle(interceptor));
    }

    IEnumerator<Wait> ieFizzle(cGuiDroid? interceptor)
    {
        while (Battle.IsPaused)
            yield return Battle.PausePoll;
        AudioCtl.Play(eAudioType.Second);
        foreach (Wait frame in cGuiExpl.Play(cExplAnim, cExplImg, ExplosionFrame))
            yield return frame;
        interceptor.OrNull()?.TakeDmg(cBulletString);
        DestroyAfter.DestrAfter(0);
    }

    /// <summary>With budget left it flies on through its own explosion.</summary>
    IEnumerator<Wait> ieHitShield()
    {
        while (Battle.IsPaused)
            yield return Battle.PausePoll;
        AudioCtl.Play(eAudioType.Second);
        if (aimedPlace.IsAlive() && targetShip.GuiShieldsSystem is { } shields)
        {
            cBulletString.bIsShieldDmg = true;
            shields.TakeDmg(cBulletString, aimedPlace);
            cBulletString.bIsShieldDmg = false;
        }

        bool stopped = cBulletString.BulletHP <= 0;
        bBulletDeath |= stopped;
        foreach (Wait frame in cGuiExpl.Play(cExplAnim, cExplImg, ExplosionFrame))
            yield return frame;
        if (stopped)
            DestroyAfter.DestrAfter(0);
    }

    /// <param name="isLast">The place is its target, not one that a ray or a wave crosses on the way.</param>
    IEnumerator<Wait> ieHitBay(cGuiBtn place, bool isLast)
    {
        // The explosion shows at the target, which may be gone by then.
        Vector2 spot = aimedPlace.Owner.Position;
        while (Battle.IsPaused)
            yield return Battle.PausePoll;
        AudioCtl.Play(eAudioType.Second);
        Strike(place);
        // The hit may have ended the encounter, and every projectile with it.
        if (!bShoot)
            yield break;

        if (isLast && weapon.WeaponType == eWeaponType.AOE)
        {
            cBulletImg.Sprite = Sprite.Clear;
            foreach (Wait frame in cGuiExpl.Play(cAOEAnim, cAOEImg, AreaFrame))
                yield return frame;
            StrikeArea();
        }
        yield return Wait.Seconds(cBulletString.DestroyPause);
        Explode(spot);
        if (isLast || !IsRay || cBulletString.BulletHP <= 0)
            DestroyAfter.DestrAfter(0);
    }

    void Strike(cGuiBtn place)
    {
        if (place.IsAlive() && place.Owner.ActiveInHierarchy)
            place.GuiSystem.TakeDmg(cBulletString, place);
    }

    void StrikeArea()
    {
        Physics.OverlapCircle(Owner.Position, weapon.AoeRadius * AreaRadiusUnit, inBlast);
        foreach (Collider collider in inBlast)
        {
            if (Rng.Range(0, 100) > cBulletString.DMGChance || collider.Tag != Tags.Bay || !collider.IsAlive())
                continue;

            // Nobody can mend a door, so a blasted airlock would let the air out for the rest of the run.
            if (collider.Owner.Require<cGuiBtn>() is not { GuiSystem.IsDoor: false } place)
                continue;
            Explode(collider.Owner.Position);
            Strike(place);
        }
        inBlast.Clear();
    }

    void Explode(Vector2 spot)
    {
        SceneObject explosion = GV.PrefabCtl.SpawnObj(GV.PrefabCtl.goExpl, GV.GuiBattle.BulletsParent);
        explosion.Position = spot;
        explosion.Require<cGuiExpl>().ShowExpl(cExplAnim, ExplosionFrame);
    }
}
