namespace Gatewake.Game;

/// <summary>One row of the "Ships" table: a ship type.</summary>
public sealed partial class ShipString
{
    public string ModID = "", ShipID = "", ShipSchemaID = "", ShipEmblemaID = "";
    public eRaceType RaceType;
    public string AiMansRates = "", AiRates = "";
    public string ListTradeWeapons = "", ListTradeCubies = "", ListTradeMen = "", ListBarMen = "";
    public int MaxHP, StartRepairCost;
    public string Aug01 = "";
    public int MaxPower, StartPower;
    public int StartJunks, StartPlatan, StartMorale, StartRockets, StartSubstance, StartOxygen, StartEvade;
    public string SoundExplID = "", SoundTpInID = "", SoundTpOutID = "", SoundShieldDMGID = "", SoundBayFreezeID = "";
    public string AiList = "";
    public int StartCrewMax;
    public string CrewList = "";
    public string ShipImg = "", ShipMiniImg = "";
    public string TurretImg = "", TurretOpenImg = "", TurretHolderImg = "", TurretDamagedImg = "";
    public string ShipPartsImg = "", DestroyPartsImg = "", BreachPartsImg = "", MainShieldImg = "";
    public string BaysList = "";
    public string LangName = "", LangText = "";
    public string ListEventBuyout = "", CondBuyout = "", ListEventTpout = "", CondTpout = "";
    public string ListEventHighstress = "", ListDeadCrew = "", ListDestroyed = "";
    public int ColorMin, ColorMax, ColorHue, ColorSat, ColorBri;
    public string ColorShield = "";
}
