namespace Gatewake.Game;

/// <summary>
/// A value bar, the one bounded gauge of the game: hull, resources, power, cooldowns, air, fire, hit points. It keeps its value
/// between 0 and a cap, regenerates once a second while it may, draws itself and tells its owner of every change.
/// </summary>
public sealed partial class cParamCtl : Component
{
    /// <summary>Power and times are kept in tenths: this many units are one energy bar or one second.</summary>
    public const int Tenths = 10;

    /// <summary>A change by more than this, either way, fills or empties any bar all the same.</summary>
    public const int MostChange = 2 * Param_c.Most;

    /// <summary>The direction of a change that raises <see cref="OnZeroVal"/> when it empties the bar.</summary>
    public const int Harm = -1;

    /// <summary>The bar's kind and its slot in the owner's table.</summary>
    public readonly eParamType StartParamType;
    public Param_c cParam = new();

    /// <summary>The bar that feeds this one. The cap it sets is <see cref="Param_c.CurrParentVal"/>.</summary>
    public cParamCtl? ParentParamCtl;

    /// <summary>The bars that this one feeds, in serving order.</summary>
    public readonly List<cParamCtl> aDependedParamCtl = [];

    /// <summary>While any bar is listed here, this one does not regenerate.</summary>
    public readonly List<cParamCtl> aPausingParamCtl = [];

    /// <summary>Links through which other bars change the maximum, applied in order by <see cref="RecalcMaxVal"/>.</summary>
    public readonly List<ParamAdd_c> aAddParams = [];

    /// <summary>No regeneration while set.</summary>
    public bool bStatic;

    /// <summary>An amount that the owner attaches to the bar, such as the damage of a poison.</summary>
    public int AugValCnt;

    public Action<cParamCtl>? OnChangeVal, OnFullVal, OnZeroVal, OnChangeMax;

    /// <summary>The amount of the last <see cref="AddMaxVal"/>.</summary>
    public int LastAddMax;

    /// <summary>By how much the value was last asked to rise; negative when it was asked to fall.</summary>
    public int LastDelta;

    /// <summary>The regeneration step per second; a negative step drains.</summary>
    public int iChangeVal = Tenths;

    /// <summary>The step before the owner's bonuses.</summary>
    public int iChangeValInit = Tenths;

    float currParamTime;

    /// <summary>The bar starts empty, on a record of its own type: the type is the key that makes the numbers readable.</summary>
    public cParamCtl(eParamType type)
    {
        StartParamType = type;
        cParam.Init(cEnabled: false, cMaxVal: 0, type);
    }

    /// <summary>At its maximum, which is above 0.</summary>
    public bool IsFull => GetCoef() >= 1;

    int Cap => Math.Min(cParam.MaxVal, cParam.CurrParentVal);

    /// <summary>Starts over on a new record or, with <paramref name="bLoad"/>, adds the start value to the record it has.</summary>
    public void Init(
        bool cEnabled, int cCurrVal, int cMaxVal,
        int cMaxValMin = Param_c.None, int cInitMaxVal = Param_c.None, bool bLoad = false)
    {
        if (!bLoad)
        {
            cParam = new Param_c();
            cParam.Init(cEnabled, cMaxVal, StartParamType, cMaxValMin, cInitMaxVal);
            cParam.bSystemEnabled = cEnabled;
        }
        Lower(-cCurrVal);
        aDependedParamCtl.Clear();
        aAddParams.Clear();
        aPausingParamCtl.Clear();
        OnChangeVal?.Invoke(this);
    }

    /// <summary>Fills the bar without raising <see cref="OnFullVal"/>.</summary>
    public void InitLight(bool cEnabled, bool bNeedRecalcMaxVal)
    {
        if (bNeedRecalcMaxVal)
            RecalcMaxVal();
        cParam.bEnabled = cEnabled;
        Lower(-cParam.MaxVal);
        OnChangeVal?.Invoke(this);
    }

    /// <summary>Subtracts the amount: a negative amount raises the bar.</summary>
    public void ChangeVal(
        int currVal, int cDir = 1, bool bResetTimeEnabling = false, bool bShowMessage = false, bool bInvoke = true)
    {
        currVal = Bounded(currVal);
        if (bShowMessage)
            ShowAmount(-currVal);
        Lower(currVal);
        if (bResetTimeEnabling || cParam.CurrVal <= 0 || !cParam.IsRunning)
            cParam.TimeEnabling = 0;
        if (!bInvoke)
            return;

        OnChangeVal?.Invoke(this);
        if (cParam.CurrVal >= cParam.MaxVal)
            OnFullVal?.Invoke(this);
        if (cDir == Harm && cParam.CurrVal <= 0)
            OnZeroVal?.Invoke(this);
    }

    /// <summary>Moves the base maximum: damage and repair, and the paying and gaining of resources.</summary>
    public void AddMaxVal(int currVal, int cDir, bool isChangeInitMaxVal, bool bNeedChangeVal, bool bShowMessage)
    {
        currVal = Bounded(currVal);
        int baseMax = Math.Max(0, cParam.StartMaxVal + currVal);
        if (isChangeInitMaxVal && cParam.InitMaxVal < baseMax)
            cParam.InitMaxVal = baseMax;
        cParam.MaxVal = cParam.StartMaxVal = Math.Max(Math.Min(baseMax, cParam.InitMaxVal), cParam.MaxValMin);
        LastAddMax = currVal;

        if (bNeedChangeVal)
            ChangeVal(-currVal, cDir);
        else
            Redraw();
        if (bShowMessage)
            ShowAmount(currVal);
        OnChangeMax?.Invoke(this);
        CountGain(currVal);
    }

    /// <summary>Applies the add links to the base maximum.</summary>
    public void RecalcMaxVal()
    {
        long max = cParam.StartMaxVal;
        foreach (ParamAdd_c link in aAddParams)
        {
            cParamCtl source = link.ParamCtl;
            switch (link.AddType)
            {
                case eAddType.Direct:
                    max += (long)(source.GetCoef() * max);
                    break;
                case eAddType.Inverse:
                    max += (long)(source.GetInversCoef() * max);
                    break;
                case eAddType.OnOff when source.GetCoef() == 0:
                    max = 0;
                    cParam.CurrVal = 0;
                    break;
                case eAddType.JustAdd:
                    max += source.GetCurrVal();
                    break;
            }
            max = Math.Clamp(max, -Param_c.Most, Param_c.Most);
        }
        cParam.MaxVal = (int)Math.Max(0, Math.Max(max, cParam.MaxValMin));
        Lower(0);
    }

    /// <summary>A full repair.</summary>
    public void RestoreMaxVal()
    {
        cParam.MaxVal = cParam.StartMaxVal = Math.Max(0, cParam.InitMaxVal);
        SetFullVal();
        GV.AddStats(eCondType.RepairsCnt, 1);
    }

    public void SetFullVal() => ChangeVal(-cParam.MaxVal);

    /// <summary>Empties the bar so that regeneration refills it: starts a cooldown, opens a door.</summary>
    public void RestartTimer()
    {
        RecalcMaxVal();
        Lower(cParam.MaxVal);
        OnChangeVal?.Invoke(this);
        LastDelta = -cParam.MaxVal;
    }

    /// <summary>One regeneration step.</summary>
    public void ChangeValTimer()
    {
        if (cParam.CurrVal < Cap || iChangeVal <= 0)
            ChangeVal(-iChangeVal);
    }

    public int GetCurrVal(int tmpAddVal = 0) => cParam.CurrVal + tmpAddVal;

    public int GetMaxVal() => cParam.MaxVal;

    public int GetNotEnoughVal() => cParam.MaxVal - cParam.CurrVal;

    /// <summary>How full the bar is; not clamped.</summary>
    public float GetCoef(int tmpAddVal = 0) => Ratio(GetCurrVal(tmpAddVal), cParam.MaxVal);

    public float GetInversCoef(int tmpAddVal = 0) =>
        cParam.MaxVal == 0 || GetCurrVal(tmpAddVal) > cParam.MaxVal ? 0 : 1 - GetCoef(tmpAddVal);

    /// <summary>How intact the maximum is.</summary>
    public float GetCoefInit(int tmpAddVal = 0) => Math.Min(1, Ratio(cParam.MaxVal + tmpAddVal, cParam.InitMaxVal));

    protected override void OnFrame()
    {
        if (!cParam.IsRunning || !Battle.IsRunning)
            return;

        if (!bStatic && cParam.bEnabled && aPausingParamCtl.Count == 0)
        {
            // Time beyond the whole second is dropped: a long frame yields one step.
            if (currParamTime >= 1)
            {
                currParamTime = 0;
                ChangeValTimer();
            }
            currParamTime += Clock.DeltaTime;
        }
        if (cParam.CurrVal > 0)
            cParam.TimeEnabling += Clock.DeltaTime;
    }

    /// <summary>Every change of the value passes here.</summary>
    void Lower(int amount)
    {
        amount = Bounded(amount);
        LastDelta = -amount;
        cParam.CurrVal = Math.Min(Math.Max(0, cParam.CurrVal - amount), Cap);
        Redraw();
    }

    /// <summary>Prizes are paid under the pause of the event window; only those count as gathered.</summary>
    void CountGain(int amount)
    {
        eCondType counter = StartParamType switch
        {
            eParamType.Junks => eCondType.JunksCnt,
            eParamType.Rockets => eCondType.RocketsCnt,
            eParamType.Platan => eCondType.PlatanCnt,
            eParamType.Substance => eCondType.SubstanceCnt,
            _ => eCondType.none,
        };
        if (counter != eCondType.none && amount > 0 && Battle.IsPaused)
            GV.AddStats(counter, amount);
    }

    static int Bounded(int change) => Math.Clamp(change, -MostChange, MostChange);

    static float Ratio(int part, int whole) => whole == 0 ? 0 : (float)part / whole;
}
