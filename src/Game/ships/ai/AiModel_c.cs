namespace Gatewake.Game;

/// <summary>
/// One item of a rate list, drawn as often as its weight says against the others: one entry for however heavy an item is,
/// so that a heavy rate costs no more than a light one.
/// </summary>
public sealed class AiModel_c(eSystemsType pSystemsType, int pSystemsCount, int weight = 1)
{
    public readonly eSystemsType SystemsType = pSystemsType;

    /// <summary>The weight of this item.</summary>
    public readonly int Weight = weight;

    /// <summary>The weight of all the list's items of this type, up to the largest int.</summary>
    public int SystemsCount = pSystemsCount;

    public AiModel_c Clone() => new(SystemsType, SystemsCount, Weight);
}
