using System.Text.Json.Serialization;

namespace Gatewake.Game;

/// <summary>The numbers of one value bar, as they are saved. Six of them are kept encoded with the bar's type as key.</summary>
public sealed class Param_c
{
    /// <summary>Given as a floor or as an initial maximum: there is none.</summary>
    public const int None = -999;

    /// <summary>The parent cap of a bar that no other bar feeds.</summary>
    public const int NoCap = 2000000;

    /// <summary>
    /// The farthest a value may lie from 0 either way, whether it comes from a table, a prize or a save: no cap is
    /// higher, two values add without overflow, and the encoding below multiplies by the type without overflow.
    /// </summary>
    public const int Most = NoCap;

    /// <summary>The bar regenerates only while this is set.</summary>
    public bool bEnabled;

    /// <summary>Also the key of the encoding: set it before any value.</summary>
    public eParamType ParamType;
    public int _CurrVal, _MaxVal, _CurrMaxVal, _StartMaxVal, _InitMaxVal, _MaxValMin;

    /// <summary>Seconds for which the bar has been above 0 while switched on.</summary>
    public float TimeEnabling;

    /// <summary>The cap set by the bar that feeds this one.</summary>
    public int CurrParentVal = NoCap;

    /// <summary>The owner's on/off switch.</summary>
    public bool bSystemEnabled = true;

    /// <summary>The owner is held off by the environment.</summary>
    public bool bRestrictedDisable;

    [JsonIgnore]
    public int CurrVal { get => Decode(_CurrVal); set => _CurrVal = Encode(value); }

    /// <summary>The base maximum plus what the add links contribute.</summary>
    [JsonIgnore]
    public int MaxVal { get => Decode(_MaxVal); set => _MaxVal = Encode(value); }

    /// <summary>Written by the inventory when it upgrades a system; no bar operation reads it.</summary>
    [JsonIgnore]
    public int CurrMaxVal { get => Decode(_CurrMaxVal); set => _CurrMaxVal = Encode(value); }

    /// <summary>The base maximum, which damage and repair move.</summary>
    [JsonIgnore]
    public int StartMaxVal { get => Decode(_StartMaxVal); set => _StartMaxVal = Encode(value); }

    /// <summary>The undamaged maximum: the ceiling of the base maximum.</summary>
    [JsonIgnore]
    public int InitMaxVal { get => Decode(_InitMaxVal); set => _InitMaxVal = Encode(value); }

    /// <summary>The floor of the maximum.</summary>
    [JsonIgnore]
    public int MaxValMin { get => Decode(_MaxValMin); set => _MaxValMin = Encode(value); }

    /// <summary>Switched on and not held off.</summary>
    [JsonIgnore]
    public bool IsRunning => bSystemEnabled && !bRestrictedDisable;

    public void Init() => CurrVal = 0;

    /// <summary>Sets the limits anew, switches the record on and empties it.</summary>
    public void Init(bool cEnabled, int cMaxVal, eParamType StartParamType, int cMaxValMin = None, int cInitMaxVal = None)
    {
        bEnabled = cEnabled;
        ParamType = StartParamType;
        CurrVal = 0;
        MaxVal = cMaxVal;
        StartMaxVal = cMaxVal;
        InitMaxVal = cInitMaxVal == None ? cMaxVal : cInitMaxVal;
        MaxValMin = cMaxValMin;
        bSystemEnabled = true;
    }

    int Encode(int value)
    {
        int key = (int)ParamType;
        value = Math.Clamp(value, -Most, Most);
        return key == 0 ? value : key + value * key;
    }

    int Decode(int stored)
    {
        int key = (int)ParamType;
        return Math.Clamp(key == 0 ? stored : (stored - key) / key, -Most, Most);
    }
}
