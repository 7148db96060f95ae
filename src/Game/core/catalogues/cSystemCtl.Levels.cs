namespace Gatewake.Game;

// Opponents' systems grow with the run's progress and with the player's own ship.
public sealed partial class cSystemCtl
{
    /// <summary>The player's ship power at which opponents get their best systems.</summary>
    const float TopShipPower = 90;
    const int EncountersPerLevel = 4;
    const int StagePerLevel = 3;
    const int TutorialLevel = 1;

    /// <summary>The level that a computer-controlled ship gets for this system, between its own id and its ceiling.</summary>
    public string? GetSystemID(System_c cSystemXml)
    {
        List<SystemString> candidates = Candidates(cSystemXml);
        if (candidates.Count == 0)
            return cSystemXml.SystemID;
        return candidates[Math.Clamp(OpponentLevel(candidates.Count), 0, candidates.Count - 1)].SystemID;
    }

    /// <summary>The bay of the ship in a battle slot whose system type has that name.</summary>
    public cGuiSystem? GetGuiSystemByEnum(int ShipId, string? sSystemsType) =>
        GV.ShipInSlot(ShipId) is { } ship ? GetGuiSystemByEnum(ship, sSystemsType) : null;

    public cGuiSystem? GetGuiSystemByEnum(cGuiShip pGuiShip, string? sSystemsType) =>
        EnumNames.TryParse(sSystemsType, out eSystemsType type) ? pGuiShip.aSystems[type] : null;

    List<SystemString> Candidates(System_c system)
    {
        List<SystemString> ladder = Ladder(system.SystemType);
        int first = ladder.FindIndex(row => row.SystemID == system.SystemID);
        if (first < 0 || string.IsNullOrEmpty(system.SystemMaxID))
            return [];
        int last = ladder.FindIndex(first, row => row.SystemID == system.SystemMaxID);
        return last < 0 ? ladder[first..] : ladder[first..(last + 1)];
    }

    int OpponentLevel(int candidates)
    {
        int endedSectors = GV.QuadMapCtl.Quad.CountEndSectors;
        int byProgress = (int)(ProgressFactor(endedSectors) * candidates);
        int byPlayerPower = (int)((GV.MultiCtl.GetMyShip()?.CalcedShipPower ?? 0) / TopShipPower * candidates);
        int level = Math.Max(byProgress, Math.Min(candidates, byPlayerPower)) + iCntWait / EncountersPerLevel;
        if (!GV.GuiBattle.IsAlive())
            return level;

        CompaignString campaign = GV.GuiBattle.cCompaignString;
        if (campaign.CampagnType == eCampagnType.Tutorial)
            return TutorialLevel;
        if (GV.SectorMapCtl.GetCurrGate().bInChase)
            level++;
        if (endedSectors > 2 || (endedSectors == 2 && campaign.GameStage == eGameStage.Nigthmare))
            level += (int)campaign.GameStage / StagePerLevel;
        return level;
    }

    static float ProgressFactor(int endedSectors) => endedSectors switch
    {
        0 or 1 => 0.25f,
        2 or 3 => 0.5f,
        >= 4 and <= 8 => 0.75f,
        _ => 1,
    };
}
