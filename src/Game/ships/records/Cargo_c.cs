namespace Gatewake.Game;

/// <summary>One item of a ship's hold or of a trader's stock.</summary>
public sealed class Cargo_c
{
    public eCargoType CargoType;
    public string CargoID;

    /// <summary>The name of a crewman for hire; other items have none.</summary>
    public string? CargoName;

    public Cargo_c(string cCargoID, eCargoType cCargoType, string? sCargoName)
    {
        CargoID = cCargoID;
        CargoType = cCargoType;
        CargoName = string.IsNullOrEmpty(sCargoName) ? null : sCargoName;
    }
}
