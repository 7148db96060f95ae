/*
 * Runs the skills of a ship's systems and opens the map for a jump. A click on a skill button goes
 * through two switches that share no case: DoSystemAction, which also credits the crewman at the
 * system, and then the one in OnBtnControlActionClick. DoJump chooses between the two maps, which
 * the quadrant and sector controllers show.
 */
namespace Gatewake.Game;

// The skills of the bays, the jump among them.
public sealed partial class cGuiBattle
{
    /// <summary>The skill button of a system's entry.</summary>
    public void OnBtnControlActionClick(cGuiBtn GuiBtn)
    {
        cGuiSystem system = GuiBtn.GuiSystem;
        cGuiShip ship = system.GuiShip;
        eSystemsActionType skill = system.cSystemStr.SystemsActionType;
        // Done before the skill, so that the hotkeys are not reset after a jump has opened its
        // map.
        HideAction();
        DoSystemAction(skill, ship);
        switch (skill)
        {
            case eSystemsActionType.Jump:
                DoJump();
                break;
            case eSystemsActionType.TpOut:
                ship.TpOut();
                break;
            case eSystemsActionType.Airlock:
                ship.UseAirlocks();
                break;
            case eSystemsActionType.HotBarrelChange:
                ship.HotBarrelChange();
                break;
        }
        system.AudioCtl.Play(eAudioType.First);
        GV.AddStats(eCondType.AllSkillsCnt, 1);
    }

    /// <summary>The skills that the crew AI uses too. Each trains the crewman at its system.</summary>
    public void DoSystemAction(eSystemsActionType pSystemsActionType, cGuiShip pGuiShip)
    {
        switch (pSystemsActionType)
        {
            case eSystemsActionType.HealAll:
                pGuiShip.HealAll();
                Credit(pGuiShip.GuiMedBaySystem);
                break;
            case eSystemsActionType.StressHealAll:
                pGuiShip.StressHealAll();
                Credit(pGuiShip.GuiPsySystem);
                break;
            case eSystemsActionType.Mask:
                pGuiShip.DoSystemAction(pGuiShip.GuiMaskingSystem);
                Credit(pGuiShip.GuiMaskingSystem);
                break;
            case eSystemsActionType.Jamm:
                pGuiShip.Jamm();
                Credit(pGuiShip.GuiJammingSystem);
                break;
            // Without an enemy or a dominator the case does not match and nothing is credited; the
            // pick below needs a list that is not empty.
            case eSystemsActionType.Dominator when pGuiShip is { aGuiShipEnemy: [_, ..] enemies, GuiDominatorSystem: { } dominator }:
                // Each round picks afresh, so with a value of 3 one enemy ship may be hit more
                // than once, and a round that finds no crewman is spent.
                for (int i = 0; i < dominator.cSystemStr.AutoUseValue; i++)
                    Rng.Pick(enemies).GetRandomCrewman("")?.ToDominate();
                pGuiShip.DoSystemAction(dominator);
                Credit(dominator);
                break;
            case eSystemsActionType.BlowCO2:
                pGuiShip.BlowCO2();
                Credit(pGuiShip.GuiVentilationSystem);
                break;
        }
    }

    /// <summary>Opens the map: at the sector's last gate the quadrant's, elsewhere the sector's.</summary>
    public void DoJump()
    {
        // Stands ahead of the tutorial check, so the menu closes even when the jump is refused.
        CloseStaleMenu();
        if (GV.TutorialCtl.HoldsTheShip)
        {
            Battle.LogThreat(GV.LangCtl.GetLang("TutorialNoJump"));
            return;
        }
        if (GV.SectorMapCtl.GetCurrGate().GatesKind == eGatesKind.SectorEnd)
            ShowSectorMap(true);
        else
            ShowGatesMap(true);
        // Reached only when a map was asked for; a refused jump returns earlier and does not
        // advance the tutorial.
        GV.TutorialCtl.CheckNextStep("050");
    }

    /// <summary>
    /// The names sit one level below the maps: this one shows the quadrant's map of sectors,
    /// ShowGatesMap the sector's map of gates.
    /// </summary>
    public void ShowSectorMap(bool bShow) => GV.QuadMapCtl.ShowSectorMap(bShow);

    public void ShowGatesMap(bool bShow) => GV.SectorMapCtl.ShowGatesMap(bShow);

    /// <summary>
    /// A ship may lack the system: CheckAddCrewProgress passes over null, and over a first place
    /// with nobody on it, so callers need no check.
    /// </summary>
    void Credit(cGuiSystem? system) => CheckAddCrewProgress(system, eCrewState.SkillReload);
}
