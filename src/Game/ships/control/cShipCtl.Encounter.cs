namespace Gatewake.Game;

// Filling the four slots from an event row, and working out who fights whom.
public sealed partial class cShipCtl
{
    /// <summary>As an event ship's team: the player's.</summary>
    const int SameTeamAsPlayer = -1;
    const int SystemsHeldByNebula = 3;

    static readonly Color NeutralColor = Color.Hex("#46F06AFF");
    static readonly Color HostileColor = Color.Hex("#FF1C1C");

    /// <summary>The counters of this encounter.</summary>
    public EnumArray<eCondType, int> aStats = new();

    /// <summary>The ids of the ships destroyed in this encounter.</summary>
    public readonly string?[] aShipKilledID = new string?[200];

    /// <summary>The ships shown at the last refresh.</summary>
    public int CountActiveShips;

    /// <summary>Some shown ship has an enemy.</summary>
    public bool bIsBattle;

    static List<cGuiShipBtn> SlotButtons => GV.GuiBattle.lstGuiShip;

    static IEnumerable<cGuiShip> Views => SlotButtons.Select(slot => slot.GuiShip);

    static int PlayerTeam => GV.MultiCtl.MyShip.currShip_c.ShipTeam;

    /// <summary>
    /// Applies one event row to the slots. <paramref name="bFirstInit"/> marks the first showing at a gate and
    /// <paramref name="bLastInit"/> the answer that closes the window.
    /// </summary>
    public void InitShipsToEvent(EventString cEventStr, bool bFirstInit, bool bLastInit)
    {
        if (bFirstInit)
            GV.GuiBattle.HideParticles();
        PlaceBackgroundShip();

        foreach ((int slot, cGuiShip view) in Views.Index())
        {
            if (cEventStr.BgID.Contains($"\"{eBgType.Nebula}\"", StringComparison.Ordinal))
                view.EventSystemContsrain = SystemsHeldByNebula;
            else if (bFirstInit)
                view.EventSystemContsrain = 0;

            if (slot == GV.vSave.IdShip)
                PlacePlayersShip(view);
            else if (cEventStr.EventID == "" || ApplySlot(view, slot, cEventStr))
                CoverOrOpen(view, bFirstInit, bLastInit);
        }
        RefreshEnemyArrays();

        if (!bFirstInit)
            return;
        aStats.Clear();
        Array.Fill(aShipKilledID, "");
    }

    /// <summary>Before a jump's new event: whoever was here is gone, a boss that was fled from too.</summary>
    public void PreInitEvent()
    {
        foreach (cGuiShip view in Views.Where(view => !GV.MultiCtl.isPlayerShip(view)))
            view.currShip_c.bDestroyed = true;
        BossShip = null;
    }

    public void HideShips()
    {
        GV.MultiCtl.MyShip.DroidsOut();
        foreach (cGuiShip view in Views.Skip(1))
        {
            // Its boarders and droids may be at other ships, where hiding the view would not reach them.
            ReBuildShip(view, view.currShip_c, bAI: true, bNeedBuild: false);
            view.SetActive(false);
        }
    }

    public static void DisableDroids(cGuiShip GuiShip)
    {
        foreach (cGuiDroid droid in GuiShip.aDroidsFixed.Concat(GuiShip.aDroids))
            droid.SetTargetAI(null);
    }

    /// <summary>Works out teams, enemies and the battle flag anew, and answers the start or the end of a battle.</summary>
    public void RefreshEnemyArrays()
    {
        cGuiShip player = GV.MultiCtl.MyShip;
        bool wasAtPeace = player.aGuiShipEnemy.Count == 0;
        SortIntoTeams();
        bool atPeace = player.aGuiShipEnemy.Count == 0;
        bool battleStarts = wasAtPeace && !atPeace;

        foreach (cGuiShip view in Views)
        {
            if (battleStarts)
                ResetWeapons(view);
            view.ClearCrewOrders();
            if (view == player)
                SettleCrewProgress(player, wasAtPeace);
            view.ClearPlaces();
        }
        GV.PrefabCtl.CheckDestroyed();

        if (battleStarts)
            RestartShipsEnergy(bInit: false);
        else if (!bIsBattle)
            FillShipsEnergy();
        GV.GuiBattle.btnInv.SetActive(!bIsBattle);
        CheckCamera();
    }

    /// <summary>Frames the ships that are shown.</summary>
    public void CheckCamera()
    {
        if (CountActiveShips == 1)
            GV.CameraCtl.MoveUpLeft();
        else if (CountActiveShips == 2 && SlotButtons[1].GuiShip.IsShown)
            GV.CameraCtl.MoveUp();
        else if (CountActiveShips > 1)
            GV.CameraCtl.MoveCenter();
    }

    /// <summary>Every action's cooldown starts over in battle, and is full in peace.</summary>
    public void ResetSystemsSkill()
    {
        foreach (cGuiShip view in Views)
        {
            foreach (cGuiSystem bay in view.Systems().Where(bay => bay.HasAction))
                bay.InitReload(bNeedRestart: bIsBattle, iEnabled: true, bInit: false);
            if (GV.MultiCtl.isPlayerShip(view))
                continue;

            // Switched off and on, a crewman reports the place he stands on again.
            foreach (cGuiCrewmen crewman in view.aCrewmens.Where(crewman => crewman.Owner.ActiveSelf))
            {
                crewman.SetActive(false);
                crewman.SetActive(true);
            }
        }
    }

    /// <summary>Re-checks the fog of war of every bay.</summary>
    public void CheckHidden()
    {
        if (Battle.Screen is null)
            return;
        foreach (cGuiShipBtn slot in SlotButtons)
        {
            foreach (cGuiSystem bay in slot.GuiShip.aAllBays)
                bay.CheckHidden();
        }
    }

    void PlaceBackgroundShip()
    {
        cGuiShip view = GV.GuiBattle.GuiShipBg;
        view.SetActive(false);
        if (GV.EventsCtl.currBG is not { BgType: eBgType.MeteorStorm and var type })
            return;

        Ship_c storm = PreBuildShip($"SHIP_BG_{type.Name().ToUpperInvariant()}", bAi: false);
        storm.ShipTeam = Ship_c.BackgroundTeam;
        storm.ShipIdx = Ship_c.BackgroundIdx;
        ReBuildShip(view, storm, bAI: false);
    }

    void PlacePlayersShip(cGuiShip view)
    {
        if (aPlayersShips[0] is not { bBuilded: false } ship)
            return;
        ship.bActive = true;
        ReBuildShip(view, ship, bAI: false);
        ship.bBuilded = true;
    }

    /// <returns>False when the ship is on its way out and is to be left alone.</returns>
    bool ApplySlot(cGuiShip view, int slot, EventString row)
    {
        (string shipId, string mode, int team) = slot switch
        {
            1 => (row.ListShip1, row.bListShip1Active, row.ListShip1Team),
            2 => (row.ListShip2, row.bListShip2Active, row.ListShip2Team),
            _ => (row.ListShip3, row.bListShip3Active, row.ListShip3Team),
        };
        if (shipId != "")
        {
            PlaceEventShip(view, shipId, row.aBossPhase);
            if (slot == 1)
                GV.SystemCtl.iCntWait++;
        }
        return !view.HasShip || ApplyMode(view, mode, team == SameTeamAsPlayer ? PlayerTeam : team);
    }

    void PlaceEventShip(cGuiShip view, string shipId, List<BossPhase_c> phases)
    {
        Ship_c ship = PreBuildShip(shipId, bAi: true);
        bool isBoss = phases is [_, var first, ..] && first.BossID == ship.ShipStrID;
        view.aBossPhase = isBoss ? [.. phases] : [];
        if (isBoss)
            BossShip = view;
        ReBuildShip(view, ship, bAI: true);
        view.HideShowWeapons(true);
    }

    bool ApplyMode(cGuiShip view, string mode, int team)
    {
        Ship_c ship = view.currShip_c;
        switch (mode)
        {
            case "Y":
                Enlist(ship, active: true, team);
                ship.bBuyOut = ship.bCrewKilled = false;

                // Back in the fight, it must be free to leave it again in every way.
                ship.bBuyOuting = ship.bTpOuting = false;
                break;
            case "T":
                Enlist(ship, active: false, team);
                ship.bBuyOut = ship.bCrewKilled = false;
                ship.bTpOut = true;
                OnlyTpOutShip(view);
                return false;
            case "N":
                Enlist(ship, active: false, PlayerTeam);
                DisableDroids(view);
                break;
            case "D":
                Enlist(ship, active: false, PlayerTeam);
                ship.bBuyOuting = false;
                DestroyShip(view, bWithoutEvent: true);
                return true;
            case "":
                ship.bBuyOut = ship.bBuyOuting = false;
                break;
        }

        if (NamesTradeLimits(mode))
            PrepareForTrade(view, mode);
        else if (ship is { bActive: false, bDestroyed: false, bTpOut: false, bCrewKilled: false } && ship.ShipTeam == PlayerTeam)
            PrepareForTrade(view, "");
        return true;

        static void Enlist(Ship_c ship, bool active, int team)
        {
            ship.bActive = active;
            ship.ShipTeam = team;
            ship.bDestroyed = ship.bTpOut = false;
        }
    }

    static void CoverOrOpen(cGuiShip view, bool firstShowing, bool answered)
    {
        if (firstShowing)
            view.HideShowWeapons(true);
        if (answered)
            view.HideShowWeapons(false);
    }

    void SortIntoTeams()
    {
        // The player's own ship counts even while a jump hides it.
        List<cGuiShip> present = [.. Views.Where((view, slot) => slot == 0 || view.IsShown)];
        foreach (cGuiShip view in present)
        {
            List<cGuiShip> others = present.FindAll(other => other != view);
            view.aGuiShipEnemy = others.FindAll(other => AreEnemies(view, other));
            view.aGuiShipTeam = [.. others.Except(view.aGuiShipEnemy)];
            ShowRelation(view);
        }
        CountActiveShips = present.Count;
        bIsBattle = present.Exists(view => view.aGuiShipEnemy.Count > 0);

        static bool AreEnemies(cGuiShip one, cGuiShip other) =>
            one.currShip_c.bActive && other.currShip_c.bActive && !GV.MultiCtl.isOneTeam(one, other);
    }

    static void ShowRelation(cGuiShip view)
    {
        bool neutral = GV.MultiCtl.isPlayerTeam(view), own = GV.MultiCtl.isPlayerShip(view);
        view.imgTeam.Color = view.teHudRelation.Color = view.teHudRelationType.Color = neutral ? NeutralColor : HostileColor;
        view.teHudRelation.Text = own ? "" : GV.LangCtl.GetLang("HudRelationship") + ":";
        view.teHudRelationType.Text = own ? "" : GV.LangCtl.GetLang(neutral ? "HudRelationshipNeutral" : "HudRelationshipHostile");
    }

    static void ResetWeapons(cGuiShip view)
    {
        foreach (cGuiDroid droid in view.aDroids)
        {
            droid.ResetDroid();
            droid.CheckEnemyOrbit(bToBattle: true);
        }
        foreach (cGuiDroid turret in view.aDroidsFixed)
            turret.ResetDroid();
    }

    /// <summary>What the crew does is counted from the start of a battle and turned into skill after it.</summary>
    void SettleCrewProgress(cGuiShip player, bool wasAtPeace)
    {
        foreach (cGuiCrewmen crewman in player.aCrewmens)
        {
            if (!bIsBattle)
                crewman.CalcCrewProgress();
            else if (wasAtPeace)
                crewman.ResetCrewProgress();
        }
    }
}
