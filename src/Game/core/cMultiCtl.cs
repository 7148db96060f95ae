namespace Gatewake.Game;

/// <summary>
/// The relay through which the decisions of a run pass, and the tests of who owns a ship. There is one local player, so every
/// send reaches its receiving twin at once.
/// </summary>
public sealed class cMultiCtl : Component
{
    /// <summary>The local player's ship, for code that runs only on the battle screen.</summary>
    public cGuiShip MyShip => GetMyShip()!;

    /// <summary>The local player's ship; null without a battle screen.</summary>
    public cGuiShip? GetMyShip() => GV.ShipInSlot(GV.vSave.IdShip);

    public bool isPlayerShip(cGuiShip pGuiShip) => pGuiShip.currShip_c.ShipIdx == GV.vSave.IdShip;

    public bool isPlayerTeam(cGuiShip pGuiShip) => GetMyShip() is { } mine && isOneTeam(pGuiShip, mine);

    public bool isOneTeam(cGuiShip pGuiShip, cGuiShip pGuiShip2) =>
        GV.GuiBattle.IsAlive() && pGuiShip.currShip_c.ShipTeam == pGuiShip2.currShip_c.ShipTeam;

    public bool ImServer() => true;

    public void SetSelectSector(int IdShip, int SectorId) => GetSelectSector(IdShip, SectorId);

    public void ReadyForSector(int IdShip) => GetReadyForSector(IdShip);

    public void SetSelectGate(int IdShip, int GateId) => GetSelectGate(IdShip, GateId);

    public void ReadyForGate(int IdShip) => GetReadyForGate(IdShip);

    public void SetSelectEvent(int IdShip, int EventIdx) => GetSelectEvent(IdShip, EventIdx);

    public void SetShowEvent(int IdShip, string EventID, string? MasterEventID, bool bFirstInit) =>
        GetShowEvent(IdShip, EventID, MasterEventID, bFirstInit);

    public void SetBattleStatus(int IdShip, eBattleStatus cBattleStatus) => GetBattleStatus(IdShip, cBattleStatus);

    static void GetSelectSector(int IdShip, int SectorId) => GV.QuadMapCtl.SelectSector(IdShip, SectorId);

    static void GetReadyForSector(int IdShip) => GV.QuadMapCtl.CheckReadySector(IdShip);

    static void GetSelectGate(int IdShip, int GateId) => GV.SectorMapCtl.SelectGate(IdShip, GateId);

    static void GetReadyForGate(int IdShip) => GV.SectorMapCtl.CheckReadyBattle(IdShip);

    static void GetSelectEvent(int IdShip, int EventIdx) => GV.EventsCtl.onSelectEvent(IdShip, EventIdx);

    static void GetShowEvent(int IdShip, string EventID, string? MasterEventID, bool bFirstInit) =>
        GV.EventsCtl.onShowEvent(IdShip, EventID, MasterEventID, bFirstInit);

    static void GetBattleStatus(int IdShip, eBattleStatus cBattleStatus) => GV.GuiBattle.SetBattleStatus(IdShip, cBattleStatus);
}
