using System.Text.RegularExpressions;

namespace Gatewake.Game;

/// <summary>Makes random names for crewmen and gates from the built-in name tables.</summary>
public sealed partial class cNameGenCtl : Component
{
    // A chance is tested against a draw below this, so 99 is as certain as 100.
    const int ChanceDraws = 99;

    // Its own generator, so that naming somebody never shifts the game's other draws. It is made once for the program,
    // not for each boot of the background scene, or a language change would name the new gates and crew as before.
    static Random rng = new(0);
    static int rngStart = -1;
    BaseNames table = BaseNames.Tables["CrewmenNames"];

    [GeneratedRegex("^(?<token>(%([0-9]{1,2}|100))([a-z]+))+")]
    private static partial Regex ruleRegex { get; }

    [GeneratedRegex("^%([0-9]{1,2}|100)([a-z]+)")]
    private static partial Regex tokenRegex { get; }

    protected override void OnCreate()
    {
        GV.NameGenCtl = this;
        if (rngStart == Platform.Starts)
            return;
        (rng, rngStart) = (new Random(Platform.Seed), Platform.Starts);
    }

    /// <summary>
    /// Names drawn until the result is disposed come from a generator of their own, so that the names after it are those
    /// that would have been drawn without them.
    /// </summary>
    public IDisposable SetAside()
    {
        var (keptRng, keptTable) = (rng, table);
        rng = new Random(0);
        return new Restore(() => (rng, table) = (keptRng, keptTable));
    }

    sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    /// <summary>Selects the table for the names that follow. <see cref="CrewString.GetName"/> does this for a crew type.</summary>
    /// <exception cref="ArgumentException">There is no such table.</exception>
    public void Init(string? nSourceClass) =>
        Init(BaseNames.Tables.GetValueOrDefault(nSourceClass ?? "")
            ?? throw new ArgumentException($"{nSourceClass} is not a derived class of BaseNames."));

    public void Init(BaseNames names)
    {
        table = names;
        if (table.GetRules().Count == 0)
            throw new InvalidOperationException("Rule list empty");
        ValidateRules();
    }

    public bool ValidateRules() => table.GetRules().FirstOrDefault(rule => !ruleRegex.IsMatch(rule)) is { } malformed
        ? throw new ArgumentException($"Rule {malformed} has incorrect format.")
        : true;

    public string GetNextRandomName()
    {
        string name = "";
        foreach (Capture token in ruleRegex.Match(Pick(table.GetRules())).Groups["token"].Captures)
        {
            GroupCollection parts = tokenRegex.Match(token.Value).Groups;
            if (rng.Next(ChanceDraws) >= MyTools.ToInt(parts[1].Value))
                continue;
            string entry = Pick(Entries(parts[2].Value));
            name = name == "" ? entry : $"{name} {entry}";
        }
        return name.Replace('_', ' ');
    }

    IReadOnlyList<string> Entries(string key) => table.GetSyllableSet(key) is { Count: > 0 } entries
        ? entries
        : throw new InvalidOperationException($"Syllable list for key:{key} is empty");

    string Pick(IReadOnlyList<string> entries) => entries[rng.Next(entries.Count)];
}
