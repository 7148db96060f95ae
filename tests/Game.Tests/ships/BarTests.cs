/*
 * Checks the numeric bars behind hull, power, oxygen and the like: how values are stored, clamped,
 * linked and regenerated. Only the regeneration test needs a running game; the others work on a
 * bare bar made by Bar.
 */
namespace Gatewake.Game.Tests;

public class BarTests
{
    [Theory]
    [InlineData(eParamType.Power, 7, 16)]
    [InlineData(eParamType.Power, 0, 2)]
    [InlineData(eParamType.none, 7, 7)]
    [InlineData(eParamType.Junks, -3, -22)]
    public void ValuesAreStoredEncodedWithTheBarsType(eParamType type, int value, int stored)
    {
        // Initialisers run in written order, so the type is already set when CurrVal is encoded
        // with it.
        var record = new Param_c { ParamType = type, CurrVal = value };
        Assert.Equal((stored, value), (record._CurrVal, record.CurrVal));
    }

    /// <summary>
    /// Positive amounts drain the bar: 30 less 5 is 25, and 30 plus 50 stops at 40. LastDelta keeps
    /// the amount asked for, not the clamped one, and reaching zero raises its event only with
    /// Harm.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true, 25, "change")]
    [InlineData(-50, 1, true, 40, "change full")]
    [InlineData(50, 1, true, 0, "change")]
    [InlineData(50, cParamCtl.Harm, true, 0, "change zero")]
    [InlineData(50, cParamCtl.Harm, false, 0, "")]
    public void AChangeIsClampedAndRaisesItsEvents(int amount, int direction, bool invoke, int value, string events)
    {
        cParamCtl bar = Bar(30, 40);
        List<string> raised = [];
        bar.OnChangeVal = _ => raised.Add("change");
        bar.OnFullVal = _ => raised.Add("full");
        bar.OnZeroVal = _ => raised.Add("zero");

        bar.ChangeVal(amount, direction, bInvoke: invoke);
        Assert.Equal((value, -amount, events), (bar.GetCurrVal(), bar.LastDelta, string.Join(' ', raised)));
    }

    [Theory]
    [InlineData(-30, false, 20, 40)]
    [InlineData(10, false, 40, 40)]
    [InlineData(10, true, 50, 50)]
    public void TheMaximumMovesBetweenItsFloorAndItsInitialValue(int amount, bool raisesInitial, int max, int initial)
    {
        cParamCtl bar = Bar(40, 40, floor: 20);
        bar.AddMaxVal(amount, 1, raisesInitial, bNeedChangeVal: true, bShowMessage: false);
        Assert.Equal((max, initial), (bar.GetMaxVal(), bar.cParam.InitMaxVal));
    }

    /// <summary>
    /// With a maximum of 40 and a source at 25 of 100, Direct adds a quarter (10), Inverse three
    /// quarters (30) and JustAdd the plain 25. A larger maximum does not fill the bar, but a
    /// smaller one cuts its value.
    /// </summary>
    [Theory]
    [InlineData(eAddType.Direct, 25, 50)]
    [InlineData(eAddType.Inverse, 25, 70)]
    [InlineData(eAddType.JustAdd, 25, 65)]
    [InlineData(eAddType.OnOff, 25, 40)]
    [InlineData(eAddType.OnOff, 0, 0)]
    [InlineData(eAddType.PerCooldown, 25, 40)]
    public void LinksChangeTheMaximum(eAddType type, int source, int max)
    {
        cParamCtl bar = Bar(40, 40);
        bar.aAddParams.Add(new ParamAdd_c { AddType = type, ParamCtl = Bar(source, 100) });
        bar.RecalcMaxVal();
        Assert.Equal((max, Math.Min(40, max)), (bar.GetMaxVal(), bar.GetCurrVal()));
    }

    [Fact]
    public void ABarRegeneratesOnceASecondUpToItsCapAndNotUnderThePause()
    {
        using var game = ShipContent.Run();
        var bar = ShipContent.Ours.Owner.Add(Bar(0, 100));
        // The cap of 35 is no multiple of the step of 10, so the last step has to be cut short.
        bar.cParam.CurrParentVal = 35;

        game.Run(seconds: 2.5f);
        Assert.Equal(20, bar.GetCurrVal());
        GV.GuiBattle.isTacticalPause = true;
        game.Run(seconds: 3);
        Assert.Equal(20, bar.GetCurrVal());
        GV.GuiBattle.isTacticalPause = false;
        game.Run(seconds: 5);
        Assert.Equal(35, bar.GetCurrVal());
    }

    static cParamCtl Bar(int value, int max, int floor = Param_c.None)
    {
        var bar = new cParamCtl(eParamType.Oxygen);
        bar.Init(true, value, max, floor);
        return bar;
    }
}
