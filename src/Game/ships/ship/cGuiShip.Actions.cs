namespace Gatewake.Game;

// The actions of systems that reach the whole ship, or another. They do not test readiness; each restarts its bay's cooldown.
public sealed partial class cGuiShip
{
    const int JamSurge = 20;
    const int VentStress = 2;

    /// <summary>Recalls the boarders, as many as the transporter has free places for.</summary>
    public void TpOut()
    {
        if (GuiTransporterSystem is not { } transporter)
            return;
        foreach (cGuiCrewmen crewman in LivingCrew().Where(crewman => crewman.CurrBtnNode is not null && !Carries(crewman)))
        {
            if (transporter.GetFreeBtn(this, bTargeted: true) is { } pad)
                crewman.TpTo(pad.BtnNode);
        }
        transporter.Reload.RestartTimer();
    }

    /// <summary>Ionises random systems of the enemies.</summary>
    public void Jamm()
    {
        if (GuiJammingSystem is not { } jammer || aGuiShipEnemy.Count == 0)
            return;
        for (int i = 0; i < jammer.cSystemStr.AutoUseValue; i++)
        {
            cGuiSystem? target = Rng.Pick(aGuiShipEnemy).GetRandomSystem(bEnabled: false, bInstalled: false);
            target?.Ionise(JamSurge, jammer.cSystemStr.SkillDuration);
        }
        jammer.Reload.RestartTimer();
    }

    /// <summary>Puts out every fire and chokes everybody aboard; the player's team suffers less, on whichever ship.</summary>
    public void BlowCO2()
    {
        cGuiShip player = GV.MultiCtl.MyShip;
        foreach (cGuiSystem bay in aAllBays.Where(bay => bay.cSystem.bInstalled && !bay.IsDoor))
        {
            bay.Fire.ChangeVal(cGuiSystem.EffectMax, bResetTimeEnabling: true);
            foreach (cGuiBtn place in bay.Places)
            {
                place.BtnNode.GetCurrentEnemy(player)?.TakeDmg(Rng.Range(20, 40), VentStress, eDamageType.NoOxygen);
                place.BtnNode.GetCurrentCrewman(player)?.TakeDmg(Rng.Range(10, 20), VentStress, eDamageType.NoOxygen);
            }
        }
        GuiVentilationSystem?.Reload.RestartTimer();
    }

    public void HealAll()
    {
        foreach (cGuiCrewmen crewman in LivingCrew().Where(Carries))
            crewman.TakeDmg(-crewman.aParamCtl[eParamType.Hp].GetMaxVal(), 0, eDamageType.Heal);
        GuiMedBaySystem?.Reload.RestartTimer();
    }

    public void StressHealAll()
    {
        foreach (cGuiCrewmen crewman in LivingCrew().Where(Carries))
            crewman.TakeDmg(0, -crewman.aParamCtl[eParamType.Stress].GetMaxVal(), eDamageType.Psy);
        GuiPsySystem?.Reload.RestartTimer();
    }

    /// <summary>Blows everybody who stands in a room with an airlock, friend or foe, out into space.</summary>
    public void UseAirlocks()
    {
        HashSet<cGuiCrewmen> lost = [];
        foreach (cGuiSystem airlock in aAllBays)
        {
            if (airlock.AirlockRoom is not { } room)
                continue;
            airlock.OnDoorCrew();
            foreach (cGuiBtn place in room.Places)
            {
                BlowOut(place.BtnNode.GetCurrentCrewman(), airlock);
                BlowOut(place.BtnNode.GetCurrentEnemy(), airlock);
            }
        }
        GuiWorkshopSystem?.Reload.RestartTimer();

        void BlowOut(cGuiCrewmen? crewman, cGuiSystem airlock)
        {
            if (crewman is not { cCrewmen.bKilled: false } || !lost.Add(crewman))
                return;
            crewman.Owner.Position = airlock.Owner.Position;
            GV.CrewCtl.KillBill(crewman);
        }
    }

    /// <summary>Starts a timed action. Its cooldown stays empty until the duration has run out.</summary>
    public void DoSystemAction(cGuiSystem? GuiSystem)
    {
        if (GuiSystem is null)
            return;
        SetActionRunning(GuiSystem, true);
        GuiSystem.Duration.ChangeVal(-GuiSystem.Duration.GetMaxVal(), bResetTimeEnabling: true);
    }

    public void EndSystemAction(cGuiSystem? GuiSystem)
    {
        if (GuiSystem is not null)
            SetActionRunning(GuiSystem, false);
    }

    /// <summary>Whether this ship is masked against the asking one.</summary>
    public bool IsInMasking(cGuiShip pGuiShip) => pGuiShip != this && GuiMaskingSystem is { Duration.bStatic: false };

    /// <summary>The AI's use of a system, if it is ready.</summary>
    public void CheckAndUseSystem(cGuiSystem? pGuiSystem)
    {
        if (pGuiSystem is { IsWorking: true, Reload.IsFull: true, HasAction: true })
            GV.GuiBattle.DoSystemAction(pGuiSystem.cSystemStr.SystemsActionType, this);
    }

    /// <summary>Calls the droids home from other ships' orbits.</summary>
    public void DroidsOut()
    {
        foreach (cGuiDroid droid in aDroids)
            droid.Owner.SetParent(DroidsParent, keepWorld: true);
    }

    void SetActionRunning(cGuiSystem bay, bool running)
    {
        if (bay == GuiMaskingSystem)
            imgBaseShieldNoise.SetActive(running);
        bay.Reload.bStatic = running;
        bay.Reload.RestartTimer();
        bay.Duration.bStatic = !running;
    }

    /// <summary>A snapshot, since an action may change the crew list.</summary>
    List<cGuiCrewmen> LivingCrew() => aCrewmens.FindAll(crewman => !crewman.cCrewmen.bKilled);
}
