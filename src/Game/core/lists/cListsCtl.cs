namespace Gatewake.Game;

/// <summary>The weighted lists from which most content is chosen. Nested lists are flattened once, at load.</summary>
public sealed class cListsCtl : Component
{
    const string ListPrefix = "LIST_";
    const int MaxNesting = 20;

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
            foreach (ListString row in TableReader.Rows(text, cells => new ListString(cells)))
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
        for (int pass = 0; pass < MaxNesting && newest.Count > 0; pass++)
        {
            List<ListString> added = [];
            foreach (ListString entry in newest.SelectMany(element => includers[element.ListID], (e, row) => row.Include(e)))
            {
                if (UnpackLists.TryAdd(entry.Key, entry))
                    added.Add(entry);
            }
            newest = added;
        }
        entriesByList = UnpackLists.Values.ToLookup(entry => entry.ListID);
        foreach (ListString row in ListStaff.Values.Where(row => IsListId(row.SubListID) && !entriesByList.Contains(row.SubListID)))
            ContentLog.Problem(row.Source, $"the list {row.SubListID} is missing or has no elements");
    }

    /// <summary>Every entry of the list, repeated by its weight, in table order and without any test.</summary>
    public List<ListString> GetElementsByListID(string? cKey) => [.. Entries(cKey).SelectMany(Weighted)];

    /// <summary>The weighted payloads (clip or animation names) of a list; a name that is no list stands for itself.</summary>
    public IEnumerable<string> ValuesOrSelf(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return [];
        return GetElementsByListID(name) is { Count: > 0 } rows ? rows.Select(row => row.Value) : [name];
    }

    /// <summary>Every entry of the list once, by key.</summary>
    public Dictionary<string, ListString> GetDictElementsByListID(string? cKey) => Entries(cKey).ToDictionary(entry => entry.Key);

    /// <summary>The element ids that may be drawn now, repeated by weight and shuffled.</summary>
    public List<string> GetListElementsByListID(string? cKey)
    {
        List<string> ids = [.. Entries(cKey).Where(IsDrawable).SelectMany(Weighted).Select(entry => entry.SubListID)];
        MyTools.reshuffle(ids);
        return ids;
    }

    /// <summary>One drawn element for a list id; any other id, and a list with nothing to offer, stands for itself.</summary>
    public string GetElement(string? cID)
    {
        if (IsListId(cID) && GetListElementsByListID(cID) is [var drawn, ..])
            return drawn.Trim();
        return cID?.Trim() ?? "";
    }

    IEnumerable<ListString> Entries(string? listId) => entriesByList[listId ?? ""];

    static IEnumerable<ListString> Weighted(ListString entry) => Enumerable.Repeat(entry, Math.Max(0, entry.Rarity));

    static bool IsDrawable(ListString entry) =>
        GV.CondCtl.CheckCondNew(entry.ConditionID, GV.vSave.CurrIdShip, entry)
        && !MyTools.ArrContains(GV.vSave.aEndedPerRunEvents, entry.SubListID);
}
