namespace Gatewake.Game;

/// <summary>
/// The on-screen ship of a battle slot, of a meteor storm or of the new-game screen. It ties a ship record to its bays, weapons,
/// crew and bars. It is never edited in place: <see cref="cShipCtl.ReBuildShip"/> fills it anew after every change.
/// </summary>
public sealed partial class cGuiShip : Component
{
    const int NoShipIdx = -1;
    const float iDodgeSpd = 7;
    const float DodgeReach = 9;

    // Bound by the template.
    /// <summary>The slot's button, on the same object. Its index is the slot and its image the hull.</summary>
    public cGuiShipBtn MyGuiShipBtn = null!;
    public SceneObject BaysParent = null!, DoorsParent = null!, CrewmensParent = null!, CrewmensKilledParent = null!;
    public SceneObject DroidsParentFixed = null!;

    /// <summary>The centres of the droids' orbits.</summary>
    public SceneObject DroidsParent = null!, DroidsParentBattle = null!;

    /// <summary>Parts that stay unmirrored when the ship faces left.</summary>
    public SceneObject[] ReversTransforms = [];

    /// <summary>The part that sways while the ship can evade.</summary>
    public SceneObject trShipDodge = null!;
    public Image imgEmblema = null!;

    /// <summary>The bubbles: the shield, an absorber's or reflector's second shield, and the shimmer of masking.</summary>
    public Image imgBaseShield = null!, imgBaseShield2 = null!, imgBaseShieldNoise = null!;

    /// <summary>The gauges of the two shields.</summary>
    public Image imgBaseShieldBG = null!, imgBaseShieldFG = null!, imgShield2BG = null!, imgShield2FG = null!;
    public Image imgTeam = null!;
    public Label teHudRelation = null!, teHudRelationType = null!;
    public AlphaGroup pCanvasGroup = null!;

    // These lie beside the view, not in it, so that they play on while it is hidden.
    public cAudioCtl AudioCtl = null!, AudioTPCtl = null!;
    public SceneObject goParticleTpOut = null!;
    public Particles partExplosion = null!, partDebris = null!;
    public Template preBreachParticles = null!;

    public readonly BarTable aParamCtl = new();

    // Filled by the build.
    /// <summary>Until the first build, a blank record that is nobody's ship.</summary>
    public Ship_c currShip_c = new("") { ShipIdx = NoShipIdx };
    public ShipString MyShipString = null!;
    public List<cGuiSystem> aAllBays = [];

    /// <summary>The bays other than doors and generators.</summary>
    public List<cGuiSystem> aBays = [];

    /// <summary>The last bay built of each type. A system that is not installed counts as an empty bay.</summary>
    public EnumArray<eSystemsType, cGuiSystem?> aSystems = new();
    public cGuiBtnNode?[,] GuiBayMap = BayGrid.NewMap<cGuiBtnNode>();

    /// <summary>The places of all bays but the doors.</summary>
    public List<cGuiBtn> lstGuiBayBtn = [];
    public List<cGuiWeapon> aWeapons = [];
    public List<cGuiDroid> aDroids = [], aDroidsFixed = [];

    /// <summary>The unseen turret with which a reflector shoots back.</summary>
    public cGuiDroid? SpecDroid;
    public List<cGuiCrewmen> aCrewmens = [];
    public int CrewBroCnt, CrewPirateCnt;

    /// <summary>Entry 0 is the ship's own augmentation.</summary>
    public AUGsString?[] aAugs = new AUGsString?[Ship_c.AugSlots];

    /// <summary>The power that the ship can give its weapons. Opponents are matched to the player's.</summary>
    public int CalcedShipPower;

    // Set by the encounter.
    /// <summary>The other ships shown. A ship that does not fight counts as a team mate, whatever its team.</summary>
    public List<cGuiShip> aGuiShipTeam = [], aGuiShipEnemy = [];

    /// <summary>A boss's remaining phases, the current one first.</summary>
    public List<BossPhase_c> aBossPhase = [];

    /// <summary>How many systems the environment holds off.</summary>
    public int EventSystemContsrain;

    /// <summary>The projectiles aimed at this ship.</summary>
    public readonly List<cGuiBullet> aAimBullets = [];

    /// <summary>Seconds since the last pass of the crew AI.</summary>
    float CheckTime;
    Vector2 vDodgeTarget;

    public cGuiSystem? GuiWeaponSystem => aSystems[eSystemsType.Weapons];
    public cGuiSystem? GuiDroidsSystem => aSystems[eSystemsType.Droids];
    public cGuiSystem? GuiVentilationSystem => aSystems[eSystemsType.Ventilation];
    public cGuiSystem? GuiTransporterSystem => aSystems[eSystemsType.Transporter];
    public cGuiSystem? GuiShieldsSystem => aSystems[eSystemsType.Shields];
    public cGuiSystem? GuiEnginesSystem => aSystems[eSystemsType.Engines];
    public cGuiSystem? GuiBridgeSystem => aSystems[eSystemsType.Bridge];
    public cGuiSystem? GuiMedBaySystem => aSystems[eSystemsType.MedBay];
    public cGuiSystem? GuiMaskingSystem => aSystems[eSystemsType.Masking];
    public cGuiSystem? GuiDominatorSystem => aSystems[eSystemsType.Dominator];
    public cGuiSystem? GuiJammingSystem => aSystems[eSystemsType.Jamming];
    public cGuiSystem? GuiWorkshopSystem => aSystems[eSystemsType.Workshop];
    public cGuiSystem? GuiPsySystem => aSystems[eSystemsType.Psy];
    public cGuiSystem? GuiCargoSystem => aSystems[eSystemsType.CargoBay];

    public cParamCtl Hull => aParamCtl[eParamType.Hp];

    /// <summary>A ship has been built into this view at least once.</summary>
    public bool HasShip => currShip_c.ShipIdx != NoShipIdx;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>The view's parent, which places, scales and mirrors it and carries its effects.</summary>
    public SceneObject Mount => Owner.Parent!;

    /// <summary>The ship stands in a right-hand slot and faces left.</summary>
    public bool IsMirrored => Mount.LocalScale.X < 0;

    bool IsPlayers => GV.MultiCtl.isPlayerShip(this);

    /// <summary>Readies the view for its record: AI lists, shields, colours and sounds.</summary>
    public void Init()
    {
        KeepUnmirrored(ReversTransforms);
        goParticleTpOut.SetActive(false);
        AiModel = cAiCtl.WithRates(GV.AiCtl.AiModel, MyShipString.AiRates);
        AiMansModel = cAiCtl.WithRates(GV.AiCtl.AiMansModel, MyShipString.AiMansRates);
        aAimBullets.Clear();
        aSelectedCrewmens.Clear();

        // The bubble is the shield's collider too, so only the shields bay may raise it.
        imgBaseShield.SetActive(GuiShieldsSystem is { HoldsShield: true });
        imgBaseShield2.SetActive(HasSecondShield);
        imgBaseShieldNoise.SetActive(false);
        pCanvasGroup.Alpha = 1;
        ApplyColors();
        FillSounds();
    }

    public void HideParticles()
    {
        goParticleTpOut.SetActive(false);
        partExplosion.SetActive(false);
        partDebris.SetActive(false);
    }

    /// <summary>Recolours the hull from the record.</summary>
    public void ApplyColors()
    {
        Ship_c ship = currShip_c;
        MyGuiShipBtn.imgButton.Owner.Require<HSVRange>()
            .SetPercent(ship.ColorMin, ship.ColorMax, ship.ColorHue, ship.ColorSat, ship.ColorBri);
    }

    /// <summary>The slot that the ship stands in.</summary>
    public int GetIdx() => currShip_c.ShipIdx - (currShip_c.bAI ? Ship_c.EventIdxOffset : 0);

    public void KeepUnmirrored(SceneObject[] parts)
    {
        foreach (SceneObject part in parts)
            part.LocalScale = part.LocalScale with { X = Math.Abs(part.LocalScale.X) * (IsMirrored ? -1 : 1) };
    }

    /// <summary>Lists and numbers the places and selects the first. What the places know of the crew AI is kept.</summary>
    public void RefreshBaysBtn()
    {
        lstGuiBayBtn = [.. aAllBays.Where(bay => !bay.IsDoor).SelectMany(bay => bay.Places)];
        foreach ((int index, cGuiBtn place) in lstGuiBayBtn.Index())
        {
            place.UnSelect();
            place.GuiBtnIdx = index;
        }

        // Without highlight or tooltip, since the player has pointed at nothing yet.
        lstGuiBayBtn.FirstOrDefault()?.bSelected = true;
    }

    public void CalcShipPower()
    {
        int supply = (GuiWeaponSystem?.Power.GetMaxVal() ?? 0) + (GuiDroidsSystem?.Power.GetMaxVal() ?? 0);
        int demand = InstalledDroids().Sum(droid => droid.cWeaponString.StartPower * cParamCtl.Tenths);
        CalcedShipPower = Math.Min(supply, demand);
    }

    /// <summary>Makes the ship look its best at rest: guns out, doors shut, rooms aired, crew in view.</summary>
    public void ShowWeaponCloseDoor()
    {
        GuiWeaponSystem?.Power.SetFullVal();
        foreach (cGuiDroid droid in InstalledDroids())
        {
            droid.aParamCtl[eParamType.Power].SetFullVal();
            droid.aParamCtl[eParamType.Reload].SetFullVal();
        }
        foreach (cGuiSystem bay in aAllBays)
        {
            bay.Oxygen.SetFullVal();
            bay.Power.SetFullVal();
        }
        foreach (cGuiCrewmen crewman in aCrewmens.Where(crewman => crewman.cCrewmen.bInstalled))
            GV.CrewCtl.SetNextArr(crewman.cIdleAnim, crewman.cCrewmenImg);
    }

    /// <summary>Closes the hull over rooms and crew while an event is talked through, or opens it again.</summary>
    public void HideShowWeapons(bool bHide)
    {
        foreach (SceneObject inside in (ReadOnlySpan<SceneObject>)[CrewmensParent, DoorsParent, BaysParent])
            inside.Require<AlphaGroup>().Alpha = bHide ? 0 : 1;
        if (bHide && GuiWeaponSystem is not null)
            ShowWeaponCloseDoor();
    }

    protected override void OnFixedStep()
    {
        if (!HasShip || !Battle.IsRunning)
            return;

        // The period is drawn anew at every step: a pass comes soon after one second, and at two at the latest.
        if (CheckTime >= 1 && CheckTime >= Rng.Range(1, 3))
        {
            CheckTime = 0;
            if (HasOwnAug(eAUGsType.HealAll))
                MendCrewAboard();
            if (currShip_c.bAI || GV.GuiBattle.bAi)
                CheckShipAi();
        }
        CheckTime += Clock.FixedStep;
        DodgeShip(Clock.FixedStep);
    }

    void DodgeShip(float fDeltaTime)
    {
        if (!GV.vSaveGlobal.bNeedDodging || aParamCtl[eParamType.Evade].GetCurrVal() < 1)
            return;

        if (vDodgeTarget == Vector2.Zero || trShipDodge.LocalPosition == vDodgeTarget)
            vDodgeTarget = new Vector2(0, Rng.Range(-DodgeReach, DodgeReach));
        Vector2 step = new(0, iDodgeSpd * fDeltaTime), here = trShipDodge.LocalPosition;
        trShipDodge.LocalPosition = Vector2.Clamp(vDodgeTarget, here - step, here + step);
    }

    IEnumerable<cGuiDroid> InstalledDroids() => aDroidsFixed.Concat(aDroids).Where(droid => droid.cDroid.bInstalled);

    void FillSounds()
    {
        Fill(MyShipString.SoundExplID, ref AudioCtl.aSecond);
        Fill(MyShipString.SoundTpInID, ref AudioTPCtl.aFirst);
        Fill(MyShipString.SoundTpOutID, ref AudioTPCtl.aSecond);
        Fill(MyShipString.SoundBayFreezeID, ref AudioTPCtl.aFourth);

        static void Fill(string listId, ref Weighted<AudioClip> clips)
        {
            if (listId != "")
                GV.ModCtl.FillArrAudio(listId, out clips);
        }
    }
}
