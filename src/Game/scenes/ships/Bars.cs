using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The words that templates use for value bars and for the gauges they draw into.</summary>
public static class Bars
{
    /// <summary>Gives an object a bar and files it in the owner's table. Unless it is static, it regenerates.</summary>
    public static cParamCtl Bar(this SceneItem host, BarTable table, eParamType type, Action<cParamCtl>? onChange = null) =>
        table.Add(host.Owner.Add(new cParamCtl(type) { OnChangeVal = onChange }));

    /// <summary>A bar that only its owner moves.</summary>
    public static cParamCtl StaticBar(this SceneItem host, BarTable table, eParamType type, Action<cParamCtl>? onChange = null) =>
        host.Bar(table, type, onChange).Set(bar => bar.bStatic = true);

    /// <summary>A link that lends an amount to the maximum of another bar. Its source bar is in no table.</summary>
    public static ParamAdd_c Link(this SceneItem host, eAddType type) => new()
    {
        ParamCtl = host.Owner.Add(new cParamCtl(eParamType.none) { bStatic = true, Enabled = false }),
        AddType = type,
    };

    /// <summary>A gauge: <paramref name="bg"/> shows the maximum and <paramref name="fg"/> the value, smooth or in pips.</summary>
    public static SceneObject Gauge(float width, float height, Color color, out Image fg, out Image bg, int pips = 0)
    {
        var box = new Box { Segments = pips };
        bg = Shape(Color.White.WithAlpha(0.22f), box).Fill();
        fg = Shape(color, box).Fill();
        fg.FillAmount = bg.FillAmount = 0;
        return Group("Gauge", bg, fg).Sized(width, height);
    }
}
