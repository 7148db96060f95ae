namespace Gatewake.Game;

/// <summary>The bars of one owner, by type. Enumerating it visits the bars it has, in the order of their types.</summary>
public sealed class BarTable
{
    readonly EnumArray<eParamType, cParamCtl?> byType = new();
    readonly List<cParamCtl> bars = [];

    /// <summary>A bar that the owner's template is known to have; <see cref="Find"/> is for the others.</summary>
    public cParamCtl this[eParamType type] => byType[type] ?? throw new KeyNotFoundException($"There is no {type} bar here.");

    public cParamCtl? Find(eParamType type) => byType[type];

    /// <summary>Files the bar under its <see cref="cParamCtl.StartParamType"/>, in place of an earlier one.</summary>
    public cParamCtl Add(cParamCtl bar)
    {
        bars.RemoveAll(other => other.StartParamType == bar.StartParamType);
        bars.Insert(bars.Count(other => other.StartParamType < bar.StartParamType), bar);
        return byType[bar.StartParamType] = bar;
    }

    public List<cParamCtl>.Enumerator GetEnumerator() => bars.GetEnumerator();
}
