namespace Gatewake.Game;

/// <summary>
/// The catalogue of events and campaigns. Its other parts resolve events, show them, pay their prizes and paint their backdrop.
/// </summary>
public sealed partial class cEventsCtl : Component
{
    public const string TutorialEventID = "EVENT_CAMPAIGN_GLOBAL_TUTORIAL";

    public static readonly string[] EventTables =
    [
        "Events", "EventsInspectors", "EventsPeace", "EventsCampaing",
        "EventsDevastators", "EventsHarmony", "EventsBugzers", "EventsHostile",
    ];

    public Dictionary<string, EventString> EventStaff = [];
    public Dictionary<string, CompaignString> CompaignStaff = [];

    /// <summary>The rows of the tutorial's script, in reading order.</summary>
    public Dictionary<string, EventString> EventsTutorial = [];
    public cGuiEvents GuiEvents = null!;

    Dictionary<string, List<EventString>> groups = [];

    public void Init()
    {
        GV.EventsCtl = this;
        LoadEvents();
        GuiEvents.Init();
        GuiEvents.Close();
    }

    public void LoadEvents()
    {
        // Package by package, so that a mod's row wins whichever of the tables holds it.
        EventStaff = [];
        foreach (Package package in GV.aBundles)
        {
            foreach (TableText text in EventTables.Select(table => TableReader.Text(package, table)).OfType<TableText>())
                TableReader.Fill(EventStaff, text, cells => new EventString(cells));
        }
        groups = EventStaff.Values.GroupBy(row => row.EventID).ToDictionary(group => group.Key, group => group.ToList());
        EventsTutorial = EventStaff.Values.Where(row => row.Key.Contains(TutorialEventID)).ToDictionary(row => row.Key);
        CompaignStaff = TableReader.Load("Campaign", cells => new CompaignString(cells));
    }

    public CompaignString? GetCampByID(string? CampID) => CompaignStaff.Find(CampID);

    /// <param name="cKey">A whole key: "[id][sort]".</param>
    public EventString? GetEventStrByEventID(string cKey) => EventStaff.GetValueOrDefault(cKey);

    public EventString? GetHead(string eventId) => GetEventStrByEventID(EventString.HeadKey(eventId));

    /// <summary>Every row of the group that the key's row belongs to, in reading order; none when no row has the key.</summary>
    public IReadOnlyList<EventString> GetElementsByEventID(string cKey) =>
        GetEventStrByEventID(cKey) is { } row ? groups[row.EventID] : [];
}
