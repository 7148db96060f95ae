/*
 * Connects the bars of the ship being built to the battle screen's widgets. Build first calls
 * ClearHud, which hides the system, weapon and crew entries; BuildBay and BuildCrewman then bind
 * bays and crewmen one by one, and Open shows the entry that each claims. Without a HUD, as for an
 * opponent, the entry methods return at once, while BindShieldGauge still draws on the ship
 * itself.
 */
namespace Gatewake.Game;

// Binds the bars of the player's ship, systems and crew to the battle screen's HUD.
sealed partial class ShipBuilder
{
    /// <summary>
    /// Index of the next free system entry. It starts at 0 with the builder and is not reset, so
    /// one builder serves one build.
    /// </summary>
    int systemEntriesTaken;

    void ClearHud()
    {
        if (Hud is not { } hud)
            return;

        view.aParamCtl[eParamType.Oxygen].DrawInto(null, null, hud.teOxygen);
        view.aParamCtl[eParamType.Morale].DrawInto(null, null, hud.teMorale);
        BindResource(eParamType.Platan, hud.tePlatan);
        BindResource(eParamType.Rockets, hud.teRockets);
        BindResource(eParamType.Junks, hud.teJunks);
        BindResource(eParamType.Substance, hud.teSubstance);
        foreach (cGuiBtnsHolder entry in hud.lstGuiSystemsBtn.Concat(hud.lstGuiWeaponsBtn).Concat(hud.lstGuiCrewmansBtn))
            entry.SetActive(false);

        void BindResource(eParamType type, Label text)
        {
            view.aParamCtl[type].DrawInto(null, null, text);
            view.aParamCtl[type].trMessage = text.Owner;
        }
    }

    /// <summary>The HUD entry takes the bar's first pair of images, so the player's own gauge is the second pair too.</summary>
    void BindShieldGauge(cGuiSystem shields)
    {
        // BuildBay must call this before BindSystemToHud, whose own DrawInto then moves the first
        // pair to the entry; in the other order the entry would lose its bar.
        shields.Power.DrawInto(view.imgBaseShieldFG, view.imgBaseShieldBG, null);
        if (IsPlayers)
            (shields.Power.FgImage2, shields.Power.BgImage2) = (view.imgBaseShieldFG, view.imgBaseShieldBG);
    }

    /// <summary>A system for which the HUD has no entry left works all the same.</summary>
    void BindSystemToHud(cGuiSystem bay)
    {
        // Entries go to powered bays in build order. If there were 8 entries, the ninth bay would
        // ask for index 8, get null and return with its BtnSystem untouched.
        if (Hud is not { } hud || hud.lstGuiSystemsBtn.ElementAtOrDefault(systemEntriesTaken++) is not { } entry)
            return;

        SystemString system = bay.cSystemStr;
        cGuiBtn button = Open(entry, bay.ActionName);
        button.GuiSystem = entry.btnAction.GuiSystem = bay;
        bay.BtnSystem = entry;
        entry._CanvasGroup.Alpha = 1;
        button.goEnvironRestrict.SetActive(false);
        button.imgButton.Sprite = system.Picture(system.SystemImg);

        bay.Power.DrawInto(button.imgPowerFG, button.imgPowerBG, button.tePower);
        DrawIfUsed(bay.Reload, button.imgReloadFG, button.teReload, bay.HasAction);
        DrawIfUsed(bay.Duration, button.imgDurationFG, button.teDuration, system.SkillDuration != 0);
        if (bay.Kind == eSystemsType.Engines)
            (bay.Reload.FgImage2, bay.Reload.BgImage2) = (hud.imgGuiMapReloadFg, hud.imgGuiMapReloadBg);
    }

    void BindCrewmanToHud(cGuiCrewmen crewman)
    {
        // BuildCrewman sets Idx to the number of crewmen already built, so skipped records leave
        // no gap: if only records 0 and 2 are built, they get entries 0 and 1.
        if (Hud?.lstGuiCrewmansBtn.ElementAtOrDefault(crewman.Idx) is not { } entry)
            return;

        cGuiBtn button = Open(entry, actionCaption: "");
        button.GuiCrewmen = entry.btnAction.GuiCrewmen = crewman;
        crewman.BtnSystem = entry;
        crewman.SetRaycast(true);
        button.imgButton.Sprite = GV.PrefabCtl.ClearSprite;

        var bars = crewman.aParamCtl;
        CrewString kind = crewman.cCrewString;
        // Crewmen share the button layout of the systems: health takes the power widgets and
        // stress the reload ones.
        bars[eParamType.Hp].DrawInto(button.imgPowerFG, button.imgPowerBG, button.tePower);
        bars[eParamType.Stress].DrawInto(button.imgReloadFG, button.imgReloadBG, button.teReload);
        DrawIfUsed(bars[eParamType.Duration], button.imgDurationFG, button.teDuration, kind.SkillDuration != 0);
        DrawIfUsed(bars[eParamType.ReloadSkill], button.imgSkillReloadFG, button.teSkillReload, kind.Skill != eSkill.none);
    }

    /// <returns>The entry's main button.</returns>
    static cGuiBtn Open(cGuiBtnsHolder entry, string actionCaption)
    {
        entry.SetActive(true);
        entry.btnAction.Init(bNeedAnimSelect: false);
        entry.btnAction.btnCaption?.Text = actionCaption;
        entry.btnAction.SetActive(false);
        entry.btnBase.SetActive(true);
        entry.btnBase.GuiHelper?.DisableHelper();
        return entry.btnBase;
    }

    /// <summary>
    /// An unused bar is not drawn and its widgets are hidden, so a SkillDuration of 0 leaves no
    /// stale duration on a reused entry.
    /// </summary>
    static void DrawIfUsed(cParamCtl bar, Image? fill, Label? text, bool used)
    {
        fill?.SetActive(used);
        text?.SetActive(used);
        if (used)
            bar.DrawInto(fill, null, text);
    }
}
