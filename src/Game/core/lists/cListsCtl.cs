namespace Gatewake.Game;

/// <summary>The weighted lists from which most content is chosen. Nested lists are flattened once, at load.</summary>
public sealed class cListsCtl : Component
{
    const string ListPrefix = "LIST_";
    const int MaxNesting = 20;
    /// <summary>
    /// The most entries that flattening may make. The built-in lists flatten to under a thousand; every entry is a
    /// row of some hundred bytes kept in memory with its own condition text, so that inclusion past this (some tens of
    /// megabytes) is left out rather than fill the memory.
    /// </summary>
    public const int MaxFlattenedEntries = 200_000;
    /// <summary>An included entry's condition joins two texts; this bounds their sum as the count bounds the entries (80 MB).</summary>
    public const long MaxFlattenedConditionChars = 40_000_000;

    public Dictionary<string, ListString> ListStaff = [];
    /// <summary>Every element of every list, those taken over from included lists too.</summary>
    public Dictionary<string, ListString> UnpackLists = [];

    ILookup<string, ListString> entriesByList = Array.Empty<ListString>().ToLookup(entry => entry.ListID);

    public static bool IsListId(string? id) => id is not null && id.StartsWith(ListPrefix, StringComparison.Ordinal);

    public void Init()
    {
        GV.ListsCtl = this;
        LoadLists();
        UnpackTreeLists();
    }

    void LoadLists()
    {
        ListStaff = [];
        foreach (TableText text in TableReader.TextsStartingWith("Lists"))
        {
            foreach (ListString row in TableReader.Rows(text, cells => new ListString(cells), tellColumns: true))
            {
                if (!ListStaff.TryAdd(row.Key, row))
                    Debug2.Log($"exeption: duplicate key {row.Key}");
            }
        }
    }

    /// <summary>Resolves one level of inclusion per pass. The route found first wins, so direct rows beat included ones.</summary>
    public void UnpackTreeLists()
    {
        ILookup<string, ListString> includers = ListStaff.Values.ToLookup(row => row.SubListID);
        List<ListString> newest = [.. ListStaff.Values.Where(row => !IsListId(row.SubListID))];
        UnpackLists = newest.ToDictionary(entry => entry.Key);
        long conditionChars = 0;
        for (int pass = 0; pass < MaxNesting && newest.Count > 0; pass++)
        {
            List<ListString> added = [];
            foreach ((ListString element, ListString row) in newest.SelectMany(element => includers[element.ListID], (e, row) => (e, row)))
            {
                if (UnpackLists.ContainsKey(KeyOf(row, element)))
                    continue;
                conditionChars += element.ConditionID.Length + row.ConditionID.Length;
                if (UnpackLists.Count >= MaxFlattenedEntries || conditionChars > MaxFlattenedConditionChars)
                {
                    ContentLog.Problem(row.Source, $"lists flatten to more than {MaxFlattenedEntries} entries; the rest of {row.SubListID} is left out of {row.ListID}");
                    added.Clear();
                    break;
                }
                ListString entry = row.Include(element);
                UnpackLists.Add(entry.Key, entry);
                added.Add(entry);
            }
            newest = added;
        }
        entriesByList = UnpackLists.Values.ToLookup(entry => entry.ListID);
        foreach (ListString row in ListStaff.Values.Where(row => IsListId(row.SubListID) && !entriesByList.Contains(row.SubListID)))
            ContentLog.Problem(row.Source, $"the list {row.SubListID} is missing or has no elements");
    }

    static string KeyOf(ListString includer, ListString element) => TableRow.KeyOf(includer.ListID, element.SubListID);

    /// <summary>Every entry of the list with its weight, in table order and without any test.</summary>
    public Weighted<ListString> GetElementsByListID(string? cKey) => WeightedBy(Entries(cKey), entry => entry);

    /// <summary>The weighted payloads (clip or animation names) of a list; a name that is no list stands for itself.</summary>
    public Weighted<string> ValuesOrSelf(string? name) => ValuesOrSelf(name, value => value);

    /// <summary>What the payloads of a list stand for, at their weights; one that stands for nothing is left out.</summary>
    public Weighted<T> ValuesOrSelf<T>(string? name, Func<string, T?> map) where T : class
    {
        Weighted<T> values = new();
        if (string.IsNullOrEmpty(name))
            return values;
        bool listed = false;
        foreach (ListString entry in Entries(name).Where(entry => entry.Rarity > 0))
        {
            listed = true;
            if (map(entry.Value) is { } value)
                values.Add(value, entry.Rarity);
        }
        if (!listed && map(name) is { } self)
            values.Add(self, 1);
        return values;
    }

    /// <summary>Every entry of the list once, by key.</summary>
    public Dictionary<string, ListString> GetDictElementsByListID(string? cKey) => Entries(cKey).ToDictionary(entry => entry.Key);

    /// <summary>
    /// The element ids that may be drawn now, with their weights. The random numbers of the shuffle that such a draw
    /// has always begun with are passed over, so that the draws after it stay as they were.
    /// </summary>
    public Weighted<string> GetListElementsByListID(string? cKey)
    {
        Weighted<string> ids = Drawable(cKey);
        Rng.Skip(ids.Total);
        return ids;
    }

    /// <summary>One uniform pick among the element ids that may be drawn now, or null when there is none.</summary>
    public string? DrawOne(string? cKey) => Drawable(cKey).FirstOfShuffle();

    /// <summary>One drawn element for a list id; any other id, and a list with nothing to offer, stands for itself.</summary>
    public string GetElement(string? cID)
    {
        if (IsListId(cID) && DrawOne(cID) is { } drawn)
            return drawn.Trim();
        return cID?.Trim() ?? "";
    }

    /// <summary>The element ids that may be drawn now, one by one as from the front of a shuffled repeating list.</summary>
    /// <param name="wanted">Which element ids may be drawn at all; the others are left out before any is drawn.</param>
    public IEnumerable<string> DrawableWithoutReplacement(string? cKey, Func<string, bool>? wanted = null) =>
        Drawable(cKey, wanted).WithoutReplacement();

    Weighted<string> Drawable(string? cKey, Func<string, bool>? wanted = null) => WeightedBy(
        Entries(cKey).Where(entry => (wanted is null || wanted(entry.SubListID)) && IsDrawable(entry)), entry => entry.SubListID);

    IEnumerable<ListString> Entries(string? listId) => entriesByList[listId ?? ""];

    static Weighted<T> WeightedBy<T>(IEnumerable<ListString> entries, Func<ListString, T> item)
    {
        Weighted<T> weighted = new();
        foreach (ListString entry in entries)
            weighted.Add(item(entry), entry.Rarity);
        return weighted;
    }

    static bool IsDrawable(ListString entry) =>
        GV.CondCtl.CheckCondNew(entry.ConditionID, GV.vSave.CurrIdShip, entry)
        && !MyTools.ArrContains(GV.vSave.aEndedPerRunEvents, entry.SubListID);
}
