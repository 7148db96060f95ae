namespace Gatewake.Game;

/// <summary>One row of an event table: the head, a choice or a random text of an event group.</summary>
public sealed class EventString : TableRow
{
    public string EventID;

    /// <summary>For a head, the events it passes on to; for a choice, the event that the answer leads to.</summary>
    public string EventToJumpID;

    /// <summary>The event that follows once an enemy is destroyed.</summary>
    public string EventEndID;
    public eEventType EventType;
    public int SortID;
    public string ConditionID, CondPrize;

    // The three event ship slots: a ship or list id, a mode text and a team.
    public string ListShip1, ListShip2, ListShip3;
    public string bListShip1Active, bListShip2Active, bListShip3Active;
    public int ListShip1Team, ListShip2Team, ListShip3Team;

    public string BgID, PlanetID;

    // The icon and sound of a log line; the colour also serves a choice's caption.
    public string ImgHeaderID, SoundID, ColorID;

    public bool bShowBtnShop, bOncePerRun;
    public string sStarName;
    public string LangName, LangText;
    public List<BossPhase_c> aBossPhase;

    // Tables may carry these; no rule reads them.
    public string CondLose, ImgID, QuestID, NpcName, NpcImg, FourthWallsImg;
    public int ShakeCamSec;
    public bool bNeedRestartWeapon;
    public eFourthWallsType FourthWallsType;

    /// <summary>A row that says and does nothing.</summary>
    public EventString() : this(new RowCells("", [""]))
    {
    }

    public EventString(RowCells cells) : base(cells)
    {
        string Joined(string column) => cells.Text(column).Replace(RowCells.LineBreakMarker, "");

        EventID = cells.Text("ID_EVENT");
        EventToJumpID = Joined("LIST_EVENTS_TO_JUMP");
        EventEndID = Joined("ID_EVENT_END");
        EventType = cells.Enum<eEventType>("EVENT_TYPE");
        SortID = EventType == eEventType.EventHead ? 1 : cells.Int("ID_SORT");
        ConditionID = Joined("ID_CONDITION");
        CondPrize = Joined("COND_PRIZE");
        CondLose = Joined("COND_LOSE");
        (ListShip1, ListShip1Team) = (cells.Text("LIST_SHIP1"), cells.Int("LIST_SHIP1_TEAM"));
        (ListShip2, ListShip2Team) = (cells.Text("LIST_SHIP2"), cells.Int("LIST_SHIP2_TEAM"));
        (ListShip3, ListShip3Team) = (cells.Text("LIST_SHIP3"), cells.Int("LIST_SHIP3_TEAM"));
        bListShip1Active = CheckedMode(Joined("LIST_SHIP1_ACTIVE"));
        bListShip2Active = CheckedMode(Joined("LIST_SHIP2_ACTIVE"));
        bListShip3Active = CheckedMode(Joined("LIST_SHIP3_ACTIVE"));
        ImgHeaderID = cells.Text("ID_IMG_HEADER");
        ImgID = cells.Text("ID_IMG");
        BgID = cells.Text("ID_BG", "ID_FG");
        TellRaisedIntervals(cells);
        PlanetID = cells.Text("ID_PLANET");
        QuestID = cells.Text("ID_QUEST");
        NpcName = cells.Text("NPC_NAME");
        NpcImg = cells.Text("NPC_SPRITE_NAME");
        ShakeCamSec = cells.Int("SHAKE_CAM_SEC");
        SoundID = cells.Text("ID_SOUND");
        ColorID = cells.Text("COLOR");
        bNeedRestartWeapon = cells.Flag("NEED_RESTART_WEAPON");
        bShowBtnShop = cells.Flag("SHOW_BTN_SHOP");
        sStarName = cells.Text("STAR_NAME");
        (LangName, LangText) = ReadParagraphs(cells);
        FourthWallsType = cells.Enum<eFourthWallsType>("4TH_WALL_TYPE");
        FourthWallsImg = cells.Text("4TH_WALL_IMG");
        bOncePerRun = cells.Flag("ONCE_PER_RUN");
        aBossPhase = ReadBossPhases(cells.Text("BOSS_PHASES"));
        Key = KeyOf(EventID, SortID.ToString());
    }

    /// <summary>
    /// A hazard that struck more often than the game allows gets another interval where it is drawn; that is told here,
    /// once, as the row is read.
    /// </summary>
    void TellRaisedIntervals(RowCells cells)
    {
        foreach (string element in Markup.Split(BgID))
        {
            try
            {
                if (new BG_c(element) is { RaisedFrom: { } written } background)
                {
                    float shortest = ContentLimits.ShortestHazardInterval;
                    cells.Tell($"the count_down {written * 10:0.#} in ID_BG is under {shortest * 10:0} tenths of a second "
                        + $"and counts as {background.Countdown * 10:0}");
                }
            }
            catch (ContentException)
            {
                // The check tells a backdrop that cannot be read, and the event shows none.
            }
        }
    }

    /// <summary>The key under which the head row of an event is stored.</summary>
    public static string HeadKey(string? eventId) => KeyOf(eventId, "1");

    /// <summary>The language cell of an event or a campaign, whose text may span lines.</summary>
    public static (string Name, string Text) ReadParagraphs(RowCells cells)
    {
        (string name, string text) = cells.Language();
        return (name.Replace(RowCells.LineBreakMarker, ""), text.Replace(RowCells.LineBreakMarker, "\r\n").Trim());
    }

    public EventString Clone() => (EventString)MemberwiseClone();

    /// <summary>Lays another row over this one: what it says wins, what it leaves empty stays, and prizes add up.</summary>
    public void Merge(EventString cSource2)
    {
        Overlay(ref EventID, cSource2.EventID);
        Overlay(ref EventToJumpID, cSource2.EventToJumpID);
        Overlay(ref EventEndID, cSource2.EventEndID);
        Overlay(ref ConditionID, cSource2.ConditionID);
        Overlay(ref CondLose, cSource2.CondLose);
        Overlay(ref ListShip1, cSource2.ListShip1);
        Overlay(ref ListShip2, cSource2.ListShip2);
        Overlay(ref ListShip3, cSource2.ListShip3);
        Overlay(ref bListShip1Active, cSource2.bListShip1Active);
        Overlay(ref bListShip2Active, cSource2.bListShip2Active);
        Overlay(ref bListShip3Active, cSource2.bListShip3Active);
        Overlay(ref BgID, cSource2.BgID);
        Overlay(ref PlanetID, cSource2.PlanetID);
        Overlay(ref QuestID, cSource2.QuestID);
        Overlay(ref SoundID, cSource2.SoundID);
        Overlay(ref ColorID, cSource2.ColorID);
        Overlay(ref LangName, cSource2.LangName);
        Overlay(ref LangText, cSource2.LangText);
        Overlay(ref Key, cSource2.Key);
        Overlay(ref FourthWallsImg, cSource2.FourthWallsImg);
        Overlay(ref ImgID, cSource2.ImgID);
        Overlay(ref sStarName, cSource2.sStarName);
        CondPrize += cSource2.CondPrize;
        (ListShip1Team, ListShip2Team, ListShip3Team) = (cSource2.ListShip1Team, cSource2.ListShip2Team, cSource2.ListShip3Team);
        ShakeCamSec = cSource2.ShakeCamSec;
        if (cSource2.FourthWallsType != eFourthWallsType.none)
            FourthWallsType = cSource2.FourthWallsType;
        bNeedRestartWeapon |= cSource2.bNeedRestartWeapon;
        bOncePerRun |= cSource2.bOncePerRun;
        bShowBtnShop |= cSource2.bShowBtnShop;
        aBossPhase = [.. cSource2.aBossPhase];
    }

    static void Overlay(ref string text, string source)
    {
        if (source != "")
            text = source;
    }

    /// <summary>A trader's unknown kind of goods refuses the row at load, rather than in the middle of a run.</summary>
    static string CheckedMode(string mode)
    {
        if (mode.StartsWith("TR", StringComparison.OrdinalIgnoreCase))
        {
            foreach (string element in Markup.Split(mode))
                new Markup(element).Enum<eTradeType>("trade_type");
        }
        return mode;
    }

    static List<BossPhase_c> ReadBossPhases(string cell) =>
    [
        new BossPhase_c { iHpMax = BossPhase_c.OpenHpMax },
        .. Markup.Split(cell.Replace("/", ""), '>').Select(ReadBossPhase).Where(phase => phase.PhaseID != 0),
    ];

    static BossPhase_c ReadBossPhase(string text)
    {
        var element = new Markup(text);
        return new BossPhase_c
        {
            PhaseID = element.Int("phaseID"),
            iDodge = element.Int("dodge"),
            EventID = element.Text("eventID"),
            BossID = element.Text("BossShipID"),
            iHpMin = element.Int("HpMin"),
            iHpMax = element.Int("HpMax", BossPhase_c.OpenHpMax),
            iWeaponCnt = element.Int("UseWeapon", BossPhase_c.DefaultDependantCnt),
            iDroidCnt = element.Int("UseDroid", BossPhase_c.DefaultDependantCnt),
            iTransportCnt = element.Int("transport", 1),
            winEventID = element.Text("winEventID"),
        };
    }
}
