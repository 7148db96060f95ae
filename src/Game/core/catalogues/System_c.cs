namespace Gatewake.Game;

/// <summary>One bay of a ship with its system, made from a <c>system</c> element of its layout and saved with it.</summary>
public sealed class System_c
{
    public eSystemsType SystemType;
    public eFormType FormType;
    public bool bInstalled, bEnabled;
    public int BaseX, BaseY;
    public string? SystemID;
    /// <summary>The highest level that this ship's system may reach.</summary>
    public string? SystemMaxID;
    /// <summary>Power (in tenths of a bar) and regeneration added by the crew manning the bay.</summary>
    public int currManEnergy, currManEnergyReload;
    public string?[] AugIDs = new string?[1];
    public EnumArray<eParamType, Param_c?> aParam_c = new(Slots.SavedBayBars);

    /// <exception cref="ContentException">The element's form is empty or unknown.</exception>
    public System_c(string SystemsString)
    {
        var element = new Markup(SystemsString);
        if (element.Text("form_type") is { } form)
            FormType = EnumNames.Parse<eFormType>(form);
        bInstalled = element.Flag("intalled");
        bEnabled = element.Flag("enabled");
        SystemID = element.Text("system_id");
        SystemMaxID = element.Text("system_id_max");
    }

    /// <summary>The copy shares the bars and augmentation ids, so the ship record always holds a view's live values.</summary>
    public System_c Clone() => (System_c)MemberwiseClone();
}
