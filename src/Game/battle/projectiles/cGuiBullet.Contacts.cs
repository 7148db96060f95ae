/*
 * Decides what a flying shot does when it meets a droid, a bay or a shield. OnContact drops
 * repeats and sorts by tag; the shot then flies on, turns into a miss, or starts a routine that
 * plays out the hit. Two flags shared with the flight code steer the rest: bBulletDeath stops
 * movement and further contacts, while missed takes the target away.
 */
namespace Gatewake.Game;

// What it does with each thing that it touches.
public sealed partial class cGuiBullet
{
    const int MultiEvasionBonus = 25;
    const int Untouchable = 100;
    const float MissTextScale = 0.5f;

    bool CrossesBays => weapon.WeaponType is eWeaponType.Ray or eWeaponType.Wave;

    protected override void OnContact(Collider other)
    {
        // Add comes last, so a collider met before Shoot is not used up; it returns false for one
        // already met in this flight.
        if (!bShoot || bBulletDeath || !DamagedOBJ.Add(other))
            return;

        switch (other.Tag)
        {
            case Tags.Droid:
                MeetDroid(other.Owner.Require<cGuiDroid>());
                break;
            case Tags.Bay:
                MeetPlace(other.Owner.Require<cGuiBtn>());
                break;
            case Tags.Shield when OwnerOf(other) == targetShip && !cBulletString.bIsShieldContact:
                cBulletString.bIsShieldContact = true;
                Run(ieHitShield());
                break;
            case Tags.Shield2 when OwnerOf(other) == targetShip && !cBulletString.bIsShieldDmg2 && !isMeteor:
                MeetSecondShield();
                break;
            case Tags.ShieldNoise when OwnerOf(other) != shooterShip:
                Fizzle();
                break;
        }
    }

    static cGuiShip OwnerOf(Collider shield) => shield.Owner.Require<cGuiShield>().GuiShip;

    void MeetDroid(cGuiDroid droid)
    {
        if (droid.Ship.currShip_c.ShipTeam != shooterRecord.ShipTeam && droid != droid.Ship.SpecDroid)
            Fizzle(droid);
    }

    /// <summary>
    /// A bay on the way can be hit only by a ray or wave, which keeps flying. The target itself
    /// needs both rolls, evasion and then DMGChance; failing either is a miss.
    /// </summary>
    void MeetPlace(cGuiBtn place)
    {
        if (TargetGuiBtn == null || place.GuiSystem.IsDoor)
            return;

        if (place != TargetGuiBtn)
        {
            if (CrossesBays && place.GuiSystem.GuiShip == targetShip && TakesEffect())
                Run(ieHitBay(place, isLast: false));
        }
        else if (BeatsEvasion() && TakesEffect())
        {
            (bBulletDeath, cAlpha.Alpha) = (true, 1);
            Run(ieHitBay(place, isLast: true));
        }
        else
        {
            Miss();
        }
    }

    bool TakesEffect() => Rng.Chance(cBulletString.DMGChance);

    /// <summary>The player's gunners aim a little better than anyone else's.</summary>
    bool BeatsEvasion()
    {
        int aim = shooterRecord.ShipIdx == GV.vSave.IdShip ? Rng.Range(10, 100) : Rng.Range(0, 97);
        int evasion = targetShip.aParamCtl[eParamType.Evade].GetCurrVal()
            + (cBulletString.aAugs[eAUGsType.Multi] == null ? 0 : MultiEvasionBonus);
        // An evasion of 75 with a Multi bonus of 25 reaches 100, which even rays, waves and Tp
        // shots cannot beat; at 74 they still hit, while others need an aim above 99.
        return evasion < Untouchable && (evasion < aim || CrossesBays || weapon.WeaponType == eWeaponType.Tp);
    }

    void Miss()
    {
        // TargetGuiBtn is null from here on, so Fly steers for MissTarget and later bays are
        // ignored until the lifetime runs out.
        missed = true;
        bool playerDodged = GV.MultiCtl.isPlayerShip(targetShip);
        if (playerDodged)
            GV.GuiBattle.CheckAddCrewProgress(targetShip.GuiBridgeSystem, eCrewState.Evasion);
        GV.AddStats(playerDodged ? eCondType.DodgesCnt : eCondType.MissesCnt, 1);
        GV.PrefabCtl.ShowInfoMessage(Owner, GV.LangCtl.GetLang("Miss"), Color.Cyan, MissTextScale, MissTextScale);
        AudioCtl.Play(eAudioType.Third);
    }

    /// <summary>
    /// Looks at the ship's first augmentation slot only. Reflect leaves this shot flying whether or
    /// not its roll succeeds; Absorber ends it.
    /// </summary>
    void MeetSecondShield()
    {
        cBulletString.bIsShieldDmg2 = true;
        switch (targetShip.aAugs[0])
        {
            case { AUGsType: eAUGsType.Reflect } reflect when targetShip.SpecDroid.OrNull() is { } reflector:
                if (Rng.Chance(reflect.AugValPercent))
                {
                    reflector.Owner.Position = Owner.Position;
                    reflector.OnlyShoot(true, shooterShip);
                }
                break;
            case { AUGsType: eAUGsType.Absorber }:
                targetShip.CheckAbsorber();
                Fizzle();
                break;
        }
    }
}
