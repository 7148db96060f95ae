namespace Gatewake.Game;

// A player's ship is saved with the live values of its view; any other ship as its record stands.
public sealed partial class cSL
{
    public void SaveShip(Ship_c cShip)
    {
        cShip.ParamStaff = new();
        if (LiveView(cShip) is { } view)
        {
            foreach (cParamCtl bar in view.aParamCtl)
                cShip.ParamStaff[bar.StartParamType] = bar.cParam;
            foreach (cGuiSystem bay in view.aSystems.OfType<cGuiSystem>())
                CopyLiveValues(bay, cShip);
        }
        Write(ShipKey(GV.SaveName, cShip.ShipIdx), cShip);
    }

    /// <param name="cSaveName">The run to read from: <see cref="GV.SaveName"/>, or that of an earlier run.</param>
    public void LoadShip(int ShipIdx, out Ship_c? cShip, string cSaveName)
    {
        cShip = Read<Ship_c>(ShipKey(cSaveName, ShipIdx));
        if (cShip is not null)
            RestoreLiveBars(cShip);
    }

    /// <summary>Hands a player ship's saved bars to its view on the battle screen, if there is one.</summary>
    public static void RestoreLiveBars(Ship_c ship)
    {
        ship.ParamStaff ??= new();
        if (LiveView(ship) is not { } view)
            return;
        foreach (cParamCtl bar in view.aParamCtl)
            bar.cParam = ship.ParamStaff[bar.StartParamType] ?? bar.cParam;
    }

    static void CopyLiveValues(cGuiSystem bay, Ship_c ship)
    {
        eSystemsType type = bay.cSystem.SystemType;
        ship.SystemPowerEnabled[type] = bay.Power.cParam.bSystemEnabled;
        ship.SystemRestrictedDisable[type] = bay.Power.cParam.bRestrictedDisable;
        foreach (cParamCtl bar in bay.aParamCtl)
            bay.cSystem.aParam_c[bar.StartParamType] = bar.cParam;
    }

    static cGuiShip? LiveView(Ship_c ship) => ship.bAI ? null : GV.ShipInSlot(ship.ShipIdx);

    static string ShipKey(string saveName, int shipIdx) => $"{saveName}S{shipIdx}";
}
