namespace Gatewake.Game;

/// <summary>A link through which one bar changes the maximum of another.</summary>
public sealed class ParamAdd_c
{
    /// <summary>The source bar.</summary>
    public cParamCtl ParamCtl = null!;
    public eAddType AddType;

    /// <summary>Sets the amount lent, out of a hundred. It may be negative, so it is written past the bar's own clamping.</summary>
    public void Lend(int amount)
    {
        ParamCtl.cParam.MaxVal = 100;
        ParamCtl.cParam.CurrVal = amount;
    }
}
