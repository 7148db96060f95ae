/*
 * Pairs rule strings with the word lists they name, and holds the ready-made tables. cNameGenCtl
 * looks a table up in Tables, picks one of its rules at random, and asks GetSyllableSet for the
 * list behind each token whose chance comes up. Parsing and drawing happen there, so a table keeps
 * no state between names.
 */
namespace Gatewake.Game;

/// <summary>
/// A name table: rules and keyed lists of name parts. A rule is a run of tokens such as "%35middle", which adds an entry of the
/// list "middle" with a chance of 35.
/// </summary>
public sealed class BaseNames(string[] rules, Dictionary<string, string[]> lists)
{
    /// <summary>
    /// An empty string still counts as an entry, so a token that names such a list passes the
    /// generator's check for empty lists. Static initializers run from top to bottom, so these
    /// fields must stay above Tables, which reads them.
    /// </summary>
    static readonly string[] BlankMiddles = [.. Enumerable.Repeat("", 7)];
    static readonly string[] BlankEnds = [.. Enumerable.Repeat("", 14)];

    static readonly Dictionary<string, string[]> Syllables = new()
    {
        ["start"] = NameWords.FirstSyllables,
        ["middle"] = NameWords.MiddleSyllables,
        ["end"] = NameWords.LastSyllables,
        ["vowels"] = NameWords.Vowels,
    };

    /// <summary>The only tables that content can select.</summary>
    public static readonly IReadOnlyDictionary<string, BaseNames> Tables = new Dictionary<string, BaseNames>
    {
        ["TraderNames"] = WholeNames(NameWords.Traders),
        ["AllianceFemaleNames"] = WholeNames(NameWords.AllianceWomen),
        ["AllianceMaleNames"] = WholeNames(NameWords.AllianceMen),
        ["AncientNames"] = WholeNames(NameWords.Ancients),
        ["BugzerNames"] = WholeNames(NameWords.Bugzers),
        ["MermaidNames"] = WholeNames(NameWords.Mermaids),
        ["PirateNames"] = WholeNames(NameWords.Pirates),
        ["DevastatorNames"] = WholeNames(NameWords.Devastators),
        ["CrewmenNames"] = new(["%100start%100vowels%35middle%10middle%100end"], Syllables),
        ["TeptonianNames"] = new(["%100start%70end"], Syllables),
        ["MechaNames"] = new(
            ["%100start%100end", "%100start%40middle%100end"],
            new() { ["start"] = NameWords.Mechas, ["middle"] = NameWords.MechaRoles, ["end"] = BlankEnds }),
        ["StarNames"] = new(
            ["%100realstarnames%100suffix", "%50prefix%100realstarnames%50suffix", "%100prefix%100realstarnames"],
            new()
            {
                ["realstarnames"] = NameWords.Stars,
                ["prefix"] = NameWords.StarDesignations,
                ["suffix"] = NameWords.StarDesignations,
            }),
    };

    public IReadOnlyList<string> GetRules() => rules;

    /// <summary>
    /// Throws KeyNotFoundException for a key without a list. Init checks only the form of the
    /// rules, so a misspelt key shows up only when its token is drawn.
    /// </summary>
    public IReadOnlyList<string> GetSyllableSet(string key) => lists[key];

    /// <summary>
    /// The rule names only "start", so one whole entry becomes the name and the blank lists go
    /// undrawn.
    /// </summary>
    static BaseNames WholeNames(string[] names) =>
        new(["%100start"], new() { ["start"] = names, ["middle"] = BlankMiddles, ["end"] = BlankEnds });
}
