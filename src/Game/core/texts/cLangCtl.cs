namespace Gatewake.Game;

/// <summary>One interface text in the profile's language.</summary>
public sealed class LangString : TableRow
{
    public string LangID, LangName;
    readonly bool hasId;

    public LangString(RowCells cells) : base(cells)
    {
        hasId = cells.Has("ID_LANG");
        Key = LangID = cells.Text("ID_LANG");
        LangName = cells.LanguageCell().Replace(RowCells.LineBreakMarker, "");
    }

    public override bool IsKept => hasId;
}

/// <summary>The interface texts, by id.</summary>
public sealed class cLangCtl : Component
{
    public Dictionary<string, LangString> LangStaff = [];

    // Cased once at load, so that per-step callers allocate nothing.
    Dictionary<string, string> texts = [];

    public void Init()
    {
        GV.LangCtl = this;
        LangStaff = TableReader.Load("Lang", cells => new LangString(cells));
        texts = LangStaff.ToDictionary(pair => pair.Key, pair => CasedLike(pair.Key, pair.Value.LangName));
    }

    /// <summary>The text of an id. It begins with a capital exactly when the id does.</summary>
    public string GetLang(string IDLang) => texts.TryGetValue(IDLang, out string? text) ? text : "n!" + IDLang;

    /// <summary>One line of a description: the text of an id, a colon and a value.</summary>
    public string Line(string IDLang, object value) => $"{GetLang(IDLang)}: {value}\r\n";

    /// <summary>Gives every text named "lang_" and an id its text, hidden ones too.</summary>
    public void FindAndReplace()
    {
        foreach (Label label in Scenes.FindAll<Label>())
        {
            if (label.Owner.Name.Split('_', 2) is ["lang", var id])
                label.Text = GetLang(id);
        }
    }

    static string CasedLike(string id, string text)
    {
        if (text == "")
            return text;
        bool capital = id != "" && char.IsUpper(id[0]);
        return (capital ? char.ToUpperInvariant(text[0]) : char.ToLowerInvariant(text[0])) + text[1..];
    }
}
