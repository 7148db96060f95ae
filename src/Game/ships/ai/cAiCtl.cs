namespace Gatewake.Game;

/// <summary>The running campaign's rate lists, with which every ship's own lists begin.</summary>
public sealed class cAiCtl : Component
{
    /// <summary>What droids and turrets aim at.</summary>
    public List<AiModel_c> AiModel = [];

    /// <summary>Which bays a crew sees to first.</summary>
    public List<AiModel_c> AiMansModel = [];

    public void Init() => GV.AiCtl = this;

    public void RefreshAiLists()
    {
        CompaignString campaign = GV.GuiBattle.cCompaignString;
        AiModel = WithRates([], campaign.AiRates);
        AiMansModel = WithRates([], campaign.AiMansRates);
    }

    /// <summary>A new list of copied entries, so that one ship's recount leaves the campaign's counts alone.</summary>
    public static List<AiModel_c> WithRates(List<AiModel_c> entries, string? rates)
    {
        List<AiModel_c> model = entries.ConvertAll(entry => entry.Clone());
        AddRates(rates, model);
        return model;
    }

    /// <summary>Appends the items of a rate string, each weighing what its value says, and recounts the whole list.</summary>
    public static void AddRates(string? StrRates, List<AiModel_c> aModel)
    {
        if (string.IsNullOrEmpty(StrRates))
            return;

        foreach (string text in Markup.Split(StrRates))
        {
            try
            {
                var item = new Markup(text);
                var type = item.Enum<eSystemsType>("system_type");
                int count = item.Int("val");
                if (count > 0)
                    aModel.Add(new AiModel_c(type, count, count));
            }
            catch (ContentException problem)
            {
                ContentLog.Problem($"AI rate skipped: {problem.Message}");
            }
        }
        var counts = new Dictionary<eSystemsType, long>();
        foreach (AiModel_c entry in aModel)
            counts[entry.SystemsType] = counts.GetValueOrDefault(entry.SystemsType) + entry.Weight;
        foreach (AiModel_c entry in aModel)
            entry.SystemsCount = (int)Math.Min(counts[entry.SystemsType], int.MaxValue);
    }

    /// <summary>The type of an item drawn by weight, as from a list that held each item as often as its weight says.</summary>
    public static eSystemsType Draw(List<AiModel_c> model)
    {
        long total = 0;
        foreach (AiModel_c entry in model)
            total += entry.Weight;
        long at = Rng.Below(total);
        foreach (AiModel_c entry in model)
        {
            if (at < entry.Weight)
                return entry.SystemsType;
            at -= entry.Weight;
        }
        return model[^1].SystemsType;
    }
}
