namespace Gatewake.Game;

/// <summary>One element of a condition string.</summary>
public sealed class CondStr
{
    public readonly eCondType CondType;
    public readonly string? CondValue;
    /// <summary>A range for counting kinds; for the others 1 and 1 mean "is", 0 and 0 mean "is not".</summary>
    public readonly int CondMin, CondMax;
    /// <summary>Read from the mark-up; no test consults it.</summary>
    public readonly bool bNot;
    public readonly eCondSubType SubType;

    /// <exception cref="ContentException">The kind or sub-type names no member.</exception>
    public CondStr(string cLine)
    {
        var element = new Markup(cLine);
        CondType = element.Enum<eCondType>("cond_type");
        CondValue = element.Text("val");
        CondMin = element.Int("min", 1);
        CondMax = element.Int("max", 1);
        bNot = element.Text("not")?.Contains('Y') ?? false;
        SubType = element.Enum("sub_type", eCondSubType.PerRun);
    }

    public bool BothZero => CondMin == 0 && CondMax == 0;

    public bool BothOne => CondMin == 1 && CondMax == 1;

    public bool NeitherZero => CondMin != 0 && CondMax != 0;

    public bool InRange(int value) => CondMin <= value && value <= CondMax;
}
