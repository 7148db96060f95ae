namespace Gatewake.Playtest;

/// <summary>What gear is worth, judged by the figures that the inventory shows.</summary>
static class Appraisal
{
    const int RocketsForAFight = 4;

    public static int Stock(this cGuiShip ship, eParamType resource) => ship.aParamCtl[resource].GetCurrVal();

    public static int Shots(WeaponString weapon) => weapon.RepeatCnt * weapon.Barrels.Length;

    /// <summary>Roughly the harm that it does in ten seconds.</summary>
    public static float Worth(WeaponString weapon, int rockets)
    {
        if (GV.BulletCtl.GetBulletStrByEventID(weapon.BulletID) is not { HullDMG: >= 0, CrewDMG: >= 0 } shot)
            return 0;
        float hull = shot.HullDMG * (weapon.WeaponType is eWeaponType.Ray or eWeaponType.Wave or eWeaponType.AOE ? 1.5f : 1);
        float harm = hull + 0.5f * shot.SystemDMG + (shot.BulletShieldDMG == 0 ? 0.6f * hull : shot.ShieldDMG / 20f) + 0.2f;
        float supply = weapon.MissilePerShotCNT == 0 ? 1 : rockets < RocketsForAFight ? 0.05f : 0.6f;
        return harm * supply * Shots(weapon) * 100 / Math.Max(1, weapon.ReloadSpd);
    }

    /// <summary>The best of these weapons that so many mounts and so much power can serve.</summary>
    public static List<WeaponString> Loadout(IReadOnlyList<WeaponString> weapons, int mounts, int power, int rockets)
    {
        List<WeaponString> best = [];
        for (int i = 0; i < weapons.Count && mounts > 0; i++)
        {
            if (weapons[i].StartPower > power)
                continue;
            List<WeaponString> rival =
                [weapons[i], .. Loadout([.. weapons.Skip(i + 1)], mounts - 1, power - weapons[i].StartPower, rockets)];
            if (Worth(rival, rockets) > Worth(best, rockets))
                best = rival;
        }
        return best;
    }

    public static float Worth(List<WeaponString> weapons, int rockets) => weapons.Sum(weapon => Worth(weapon, rockets));
}
