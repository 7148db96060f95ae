namespace Gatewake.Game;

/// <summary>One element of a prize string and, once unpacked, one concrete gain or loss.</summary>
public sealed class PriseStr
{
    /// <summary>As the upper bound of a resource loss: take what there is, up to the lower bound.</summary>
    public const int UpToStock = -9999;

    public eCondType PriseType;

    /// <summary>An id, a list id or a keyword, depending on the kind.</summary>
    public string PriseValue = "";

    /// <summary>How rich an automatic reward is.</summary>
    public string PriseLvl = "";
    public string PriseName = "";

    /// <summary>The amount is drawn from the lower bound up to, but excluding, the upper.</summary>
    public int PriseMin = 1, PriseMax = 1;
    public int PriseInt;
    public Sprite? spPrizeSprite;

    public PriseStr(eCondType type, int amount, string value = "") =>
        (PriseType, PriseMin, PriseMax, PriseValue) = (type, amount, amount, value);

    /// <exception cref="ContentException">The kind names no member.</exception>
    public PriseStr(string cLine)
    {
        var element = new Markup(cLine);
        if (!element.Has("reward_type") && element.Text("reward_type", StringComparison.OrdinalIgnoreCase) is not null)
            throw new ContentException("the key reward_type must be written in lower case");

        PriseType = element.Enum<eCondType>("reward_type");
        PriseValue = element.Text("val") ?? "";
        PriseMin = element.Int("min", 1);
        PriseMax = element.Int("max", 1);
        PriseLvl = element.Text("lvl") ?? "";
        PriseName = element.Text("_name") ?? "";
    }

    public bool IsLoss => PriseMin < 0 && PriseMax < 0;

    /// <summary>The player's stock of the resource that this prize pays; null for other kinds.</summary>
    public cParamCtl? ResourceBar => PriseType switch
    {
        eCondType.JunksCnt => PlayerBar(eParamType.Junks),
        eCondType.PlatanCnt => PlayerBar(eParamType.Platan),
        eCondType.RocketsCnt => PlayerBar(eParamType.Rockets),
        eCondType.SubstanceCnt => PlayerBar(eParamType.Substance),
        _ => null,
    };

    static cParamCtl PlayerBar(eParamType type) => GV.MultiCtl.MyShip.aParamCtl[type];
}
