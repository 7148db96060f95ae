namespace Gatewake.Game;

/// <summary>A service or resource of the Repair tab, which every trader offers without stocking it.</summary>
/// <param name="Bar">The bar of the player's ship that it raises.</param>
public sealed record Supply(string Id, eCargoType Kind, string SpriteId, eParamType Bar, Price Buy, Price Sell = default)
{
    /// <summary>Junks per hull point when the whole hull is repaired at once.</summary>
    public const float FullRepairRate = 1.8f;

    public static readonly Supply[] Repairs =
    [
        new("REPAIRONE", eCargoType.RepairOne, "GUI_RESOURCE_REPAIR_ONE", eParamType.Hp, new(2)),
        new("REPAIRALL", eCargoType.RepairAll, "GUI_RESOURCE_REPAIR_ALL", eParamType.Hp, default),
    ];

    public static readonly Supply[] Resources =
    [
        new("PLATAN", eCargoType.Platan, "GUI_RESOURCE_PLATAN", eParamType.Platan, Buy: new(3), Sell: new(2)),
        new("ROCKET", eCargoType.Rockets, "GUI_RESOURCE_ROCKET", eParamType.Rockets, Buy: new(5, 1), Sell: new(2, 1)),
        new("SUBSTANCE", eCargoType.Substance, "GUI_RESOURCE_SUBSTANCE", eParamType.Substance, Buy: new(2), Sell: new(1)),
    ];

    public static readonly Supply[] All = [.. Repairs, .. Resources];

    public static Supply? Of(eCargoType kind) => Array.Find(All, supply => supply.Kind == kind);

    public string Name => GV.LangCtl.GetLang(Kind.Name());

    public Sprite? Picture => GV.GuiCtl.GetGuiSprite(SpriteId);

    /// <summary>An entry for a list button to hold; it never enters a hold.</summary>
    public Cargo_c AsCargo() => new(Id, Kind, null);
}
