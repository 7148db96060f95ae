namespace Gatewake.Game;

/// <summary>A weapon carrier: a turret on the hull, or a droid in orbit. This file holds its data and set-up.</summary>
public sealed partial class cGuiDroid : Component
{
    /// <summary>The target ship index of a droid that aims at nothing.</summary>
    public const int NoTarget = -10;

    const float DroidGunScale = 0.5f;

    // What a droid without a weapon, and a weapon without a bullet, read: no power, no reload, no barrels.
    static readonly WeaponString NoWeapon = new(new RowCells("", [""]));
    static readonly BulletString NoBullet = new(new RowCells("", [""]));

    /// <summary>The slot's record, shared with the ship's: what is written here is saved.</summary>
    public Droid_c cDroid = null!;
    public DroidString cDroidString = null!;
    public WeaponString cWeaponString = NoWeapon;
    public BulletString cBulletString = NoBullet;
    public cGuiShipBtn MyGuiShip = null!;
    public cGuiWeapon? GuiWeapon;

    /// <summary>Its entry in the weapon bar; only the player's weapons have one.</summary>
    public cGuiBtnsHolder? BtnSystem;
    public EnumArray<eAUGsType, AUGsString?> aAugs = new();

    // Bound by the template.
    public readonly BarTable aParamCtl = new();
    public Image DroidImg = null!, BurrelImg = null!, HolderImg = null!, BurrelCoverImg = null!;
    public AlphaGroup AlphaCanvasAll = null!;
    public Collider cBoxCollider2D = null!;
    public SceneObject goHP = null!;

    /// <summary>Holds the barrel, its cover and the mount.</summary>
    public SceneObject trGun = null!;

    /// <summary>The mount, which turns towards the target.</summary>
    public SceneObject trWeaponSp = null!;

    /// <summary>Shortens the reload by the weapon bay's augmentation.</summary>
    public ParamAdd_c ParamAddWeaponsReloadSkill = null!;

    AnimString? cFlyAnim, cReloadAnim, cFireAnim;
    Sprite? offSprite;
    bool isTurret, destroyed;

    public cGuiShip Ship => MyGuiShip.GuiShip;
    public cParamCtl Hp => aParamCtl[eParamType.Hp];
    public cParamCtl Power => aParamCtl[eParamType.Power];
    public cParamCtl Reload => aParamCtl[eParamType.Reload];

    /// <summary>An installed turret with a weapon on it.</summary>
    public bool IsArmedTurret => isTurret && cDroid.bInstalled && !string.IsNullOrEmpty(cDroid.WeaponID);

    string WeaponName => string.IsNullOrEmpty(cDroid.WeaponName) ? cWeaponString.LangName : cDroid.WeaponName;

    /// <summary>Gives the object to a slot, unarmed: nothing of an earlier use is left on it.</summary>
    public void Assign(Droid_c slot, DroidString row, cGuiShipBtn ship, bool bFixed)
    {
        (cDroid, cDroidString, MyGuiShip, isTurret, destroyed) = (slot, row, ship, bFixed, false);
        (cWeaponString, cBulletString, GuiWeapon, BtnSystem) = (NoWeapon, NoBullet, null, null);
    }

    public void Init()
    {
        StopRoutines();
        // The reload bar is set up full, which must not start a volley.
        ShootStarting = true;
        DropTarget();
        aAugs = MergeAugs();
        InitPictures();
        InitBars();
        if (!isTurret)
            Launch();
        aGuiBullet.Clear();
        ShootStarting = false;
    }

    public void GetName(cGuiHelper pGuiHelper) => pGuiHelper.SetName(WeaponName);

    public void GetDesc(cGuiHelper pGuiHelper) => pGuiHelper.SetDesc(GetDescString().TrimEnd());

    public string GetDescString() =>
        GV.LangCtl.Line("HudState", GV.LangCtl.GetLang(Power.GetCoef() >= 1 ? "HudOn" : "HudOff"))
        + cWeaponString.GetDesc()
        + cBulletString.GetDesc();

    EnumArray<eAUGsType, AUGsString?> MergeAugs()
    {
        cDroid.AugIDs[Droid_c.BulletAug] = cBulletString.AUG1;
        return GV.AUGsCtl.BuildSet(cDroid.AugIDs);
    }

    void InitPictures()
    {
        AlphaCanvasAll.Alpha = isTurret ? 1 : 0;
        cBoxCollider2D.Size = new(cDroidString.ColliderX, cDroidString.ColliderY);
        cBoxCollider2D.Enabled = false;
        goHP.SetActive(!isTurret);
        trGun.LocalScale = new(isTurret ? 1 : DroidGunScale);

        DroidImg.SetActive(!isTurret);
        DroidImg.Sprite = cDroidString.Picture(cDroidString.DroidImg);
        DroidImg.Owner.Require<HSVRange>()
            .SetPercent(cDroid.ColorMin, cDroid.ColorMax, cDroid.ColorHue, cDroid.ColorSat, cDroid.ColorBri);
        cFlyAnim = FillAnim(cDroidString.AnimFlyImg, DroidImg);
        offSprite = cDroidString.Picture(cDroidString.DroidOffImg);

        GuiWeapon?.WeaponImg.Sprite = cWeaponString.Picture(cWeaponString.WeaponImg);
        cReloadAnim = FillAnim(cWeaponString.AnimReloadImg, GuiWeapon?.WeaponImg);
        cFireAnim = FillAnim(cWeaponString.AnimFireImg, GuiWeapon?.WeaponImg);

        ShipString ship = Ship.MyShipString;
        HolderImg.Sprite = ship.Picture(ship.TurretHolderImg) ?? Sprite.Clear;
        BurrelImg.Sprite = ship.Picture(ship.TurretOpenImg) ?? Sprite.Clear;
        BurrelCoverImg.Sprite = ship.Picture(ship.TurretImg) ?? Sprite.Clear;
    }

    /// <summary>The package's animation of that name, if it has frames; the image shows the first.</summary>
    static AnimString? FillAnim(string name, Image? image)
    {
        AnimString? animation = cGuiExpl.FindAnimation(name);
        if (animation != null)
            image?.Sprite = animation.aSpr[0];
        return animation;
    }

    void InitBars()
    {
        Hp.MaxScale = cDroidString.StartHP;
        Hp.Init(true, cDroidString.StartHP, cDroidString.StartHP);

        Reload.Init(true, cWeaponString.ReloadSpd, cWeaponString.ReloadSpd, cWeaponString.ReloadSpdMin);
        if (Ship.GuiWeaponSystem?.aAugs[eAUGsType.WeaponSpeedUp] is { } speedUp)
        {
            ParamAddWeaponsReloadSkill.Lend(-speedUp.AugValCnt);
            Reload.aAddParams.Add(ParamAddWeaponsReloadSkill);
            Reload.RestartTimer();
        }

        Power.Init(true, 0, cWeaponString.StartPower * cParamCtl.Tenths);
        Power.cParam.bSystemEnabled = cDroid.bInstalled;
    }
}
