namespace Gatewake.Game;

/// <summary>One entry of a rate list. A type has as many entries as its weight, so a uniform draw is a weighted one.</summary>
public sealed class AiModel_c(eSystemsType pSystemsType, int pSystemsCount)
{
    public readonly eSystemsType SystemsType = pSystemsType;

    /// <summary>How many entries of this type the list holds.</summary>
    public int SystemsCount = pSystemsCount;

    public AiModel_c Clone() => new(SystemsType, SystemsCount);
}
