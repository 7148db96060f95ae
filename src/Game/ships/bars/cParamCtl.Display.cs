namespace Gatewake.Game;

// How a bar shows itself. Owners bind and unbind these widgets; each one is optional.
public sealed partial class cParamCtl
{
    const int ReloadColorIdx = 4;
    const int ShownEvadeMax = 100;
    const int LongestShownNumber = 10_000, Thousand = 1000, Million = 1_000_000;

    /// <summary>Taken off a high value, so that its fill ends just inside the gauge's last division.</summary>
    const float HighValueInset = 0.1f;

    /// <summary>The value.</summary>
    public Image? FgImage, FgImage2;

    /// <summary>The maximum.</summary>
    public Image? BgImage, BgImage2;
    public Label? teText;

    /// <summary>Where floating amounts appear.</summary>
    public SceneObject? trMessage;

    /// <summary>The hit points, or whole energy bars, that fill a gauge from end to end.</summary>
    public int MaxScale = 30;

    /// <summary>Hides <see cref="FgImage2"/> while the bar is full.</summary>
    public bool bHideFull;

    // The number is rewritten only when it changes, so that a running bar allocates no text.
    (Label? Label, int Value, int? Max) shownNumber;

    /// <summary>Draws into these widgets from now on.</summary>
    public void DrawInto(Image? fg, Image? bg, Label? text)
    {
        FgImage = fg;
        BgImage = bg;
        teText = text;
        shownNumber = default;
    }

    /// <summary>Divides the whole length of the gauge into one pip for each point of the maximum.</summary>
    public void FitGauge()
    {
        MaxScale = cParam.MaxVal;
        var pips = new Box { Segments = MaxScale };
        FgImage?.Box = pips;
        BgImage?.Box = pips;
        Redraw();
    }

    void Redraw()
    {
        if (FgImage is not null)
            DrawFills(FgImage);
        if (teText is not null)
            DrawNumber(teText);
    }

    void DrawFills(Image fg)
    {
        int value = cParam.CurrVal, max = cParam.MaxVal;
        float scale = StartParamType == eParamType.Power ? MaxScale * Tenths : MaxScale;
        float inset = value * 3 > max * 2 ? HighValueInset : 0;
        bool toScale = StartParamType is eParamType.Hp or eParamType.Power;

        fg.FillAmount = Fraction(value - inset, toScale ? scale : max);
        BgImage?.FillAmount = Fraction(toScale ? max - inset : max, scale);
        if (FillColor() is { } color)
            fg.Color = color;

        if (FgImage2 is not null)
        {
            FgImage2.FillAmount = fg.FillAmount;
            FgImage2.Color = fg.Color;
            FgImage2.SetActive(!(bHideFull && value >= max));
        }
        if (BgImage is not null)
            BgImage2?.FillAmount = BgImage.FillAmount;
    }

    Color? FillColor() => StartParamType switch
    {
        eParamType.Hp when cParam.MaxVal > 0 => GV.GuiCtl.aHpColors.Shade(GetCoef(), offset: 1),
        eParamType.Power when cParam.MaxVal > 0 => GV.GuiCtl.aPowerColors.Shade(GetCoef(), offset: 1),
        eParamType.Reload => GV.GuiCtl.aParamColors[ReloadColorIdx],
        _ => null,
    };

    void DrawNumber(Label label)
    {
        int value = cParam.CurrVal;
        (int Value, int? Max) number = StartParamType switch
        {
            eParamType.Hp => (value, cParam.MaxVal),
            eParamType.Reload => (value / Tenths, cParam.MaxVal / Tenths),
            eParamType.Evade => (Math.Min(value, ShownEvadeMax), null),
            eParamType.ReloadSkill or eParamType.Duration => (value / Tenths, null),
            _ => (value, null),
        };
        if (shownNumber == (label, number.Value, number.Max))
            return;
        shownNumber = (label, number.Value, number.Max);
        label.Text = (number.Value, number.Max) switch
        {
            (var shown, null) => Fits(shown) ? shown.ToString() : Short(shown),
            (var shown, int max) when Fits(shown) && Fits(max) => $"{shown}/{max}",
            (var shown, int max) => $"{Short(shown)}/{Short(max)}",
        };
    }

    /// <summary>A gauge's number has room for four digits; larger ones are told in thousands or millions.</summary>
    static bool Fits(int value) => Math.Abs((long)value) < LongestShownNumber;

    static string Short(int value) => Math.Abs((long)value) < Million ? $"{value / Thousand}k" : $"{value / Million}M";

    /// <summary>Floats a gain in green or a loss in red; power in whole bars.</summary>
    void ShowAmount(int gain)
    {
        if (gain == 0 || trMessage is null)
            return;
        int size = Math.Abs(gain) / (StartParamType == eParamType.Power ? Tenths : 1);
        GV.PrefabCtl.ShowInfoMessage(trMessage, gain > 0 ? $"+{size}" : $"-{size}", gain > 0 ? Theme.Green : Theme.Red, 1, 1);
    }

    static float Fraction(float part, float whole) => whole > 0 ? part / whole : 0;
}
