namespace Gatewake.Game;

/// <summary>The gate map of the sector that the ship is in. Its other parts show the map, run the chase and make the jump.</summary>
public sealed partial class cSectorMapCtl : Component
{
    public const int MaxX = 15, MaxY = 8;

    /// <summary>How many cells a ship jumps without a bridge, or with one of the first level.</summary>
    public const int BaseReach = 5;

    /// <summary>By player slot; only the local player's is in use.</summary>
    public readonly Sector_c_c[] Sector = [new(), new(), new(), new()];
    public SectorString? cSectorString;

    /// <summary>The columns with gates that still lie ahead.</summary>
    public readonly List<int> aSectorLines = [];

    /// <summary>One button for each cell, column by column.</summary>
    public List<cGuiBtn> lstMapBtn = [];

    public Sector_c_c Map => Sector[GV.vSave.IdShip];

    static CompaignString Campaign => GV.GuiBattle.cCompaignString;

    int PositionIdx => Map.targetGateIdx[GV.vSave.IdShip];

    public void Init(bool bLoad)
    {
        GV.SectorMapCtl = this;
        bUnderWay = false;
        cSectorString = cQuadMapCtl.RowOf(GV.QuadMapCtl.GetCurrSector());
        GV.ModCtl.InitMusic();
        if (!bLoad || !Load(GV.vSave.IdShip))
            InitGateMap(GV.vSave.IdShip);

        RefreshGates();
        Marker.Init("LIST_IMG_MAP_GATE_HELPER");
        guiGates.SetActive(false);
        foreach (cGuiBtn button in (cGuiBtn[])[BtnOk, BtnCancel, BtnWait, BtnQuad])
            button.Init(true);
    }

    /// <summary>The gate that the ship stands on or is jumping to; a blank one before any map exists.</summary>
    public Gate_c GetCurrGate() => Map.GateMap.Length == 0 ? new Gate_c() : Map.GateMap.At(PositionIdx);

    bool Load(int PlayerId)
    {
        GV.SL.LoadSector(PlayerId, out Sector_c_c? saved);
        if (saved is null)
            return false;

        Sector[PlayerId] = saved;
        ListLinesFrom(GV.vSave.CurrSectorLine);

        // So that the jump replayed on resuming shows the gate's event again.
        GetCurrGate().bDisabled = false;
        return true;
    }

    void InitGateMap(int PlayerId)
    {
        GV.vSave.TimeLimitLeftCnt = 0;
        Sector[PlayerId] = new GateGenerator(cSectorString!, Campaign).Generate();

        ListLinesFrom(GetCurrGate().GateX + 1);
        GV.vSave.CurrSectorLine = aSectorLines.FirstOrDefault();
        aSectorLines.Remove(GV.vSave.CurrSectorLine);
        GV.SL.SaveSector(PlayerId, Map);
    }

    void ListLinesFrom(int first)
    {
        aSectorLines.Clear();
        aSectorLines.AddRange(Enumerable.Range(0, MaxX).Where(x => x >= first && Map.GateMap[x].Any(gate => gate.GateEvent != "")));
    }

    void RefreshGates()
    {
        Sprite? halo = GV.GuiCtl.GetGuiSprite("GUI_MAP_GATE_SEL");
        Sprite? patrolMark = GV.GuiCtl.GetGuiSprite("GUI_MAP_" + Campaign.CampagnType.Name().ToUpperInvariant());
        for (int i = 0; i < lstMapBtn.Count; i++)
        {
            cGuiBtn button = lstMapBtn[i];
            button.BtnGate = Map.GateMap.At(i);
            button.GuiBtnIdx = i;
            button.trBody2.LocalRotation = IsTerminal(button.BtnGate) ? 0 : Rng.Range(0, 360);
            button.imgActiveGate.Sprite = Sprite.Clear;
            button.imgThreat.Sprite = patrolMark;
            button.imgSelected.Sprite = button.BtnGate.GatesKind == eGatesKind.none ? Sprite.Clear : halo;
            button.Init(false);
        }
    }

    static bool IsTerminal(Gate_c gate) => gate.GatesKind is eGatesKind.SectorStart or eGatesKind.SectorEnd;
}
