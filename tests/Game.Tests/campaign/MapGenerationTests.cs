/*
 * Generates quadrants and gate maps many times over and checks the rules each map has to keep: one
 * start, one end, a bounded size and a way through. The tests change the campaign and sector rows
 * held by the game, or its quest marks, before generating. Connected serves both kinds of map as
 * the test for a way through.
 */
namespace Gatewake.Game.Tests;

public class MapGenerationTests
{
    [Fact]
    public void EveryQuadrantHasAStartAnEndAndAWayBetweenThem()
    {
        using var game = TestGame.AtMenu(content: CampaignContent.Quiet());
        CompaignString campaign = GV.EventsCtl.GetCampByID(CompaignString.PlayerSelectID)!;
        // Columns run from 3 to 13 and rows from 3 to 7, which with the 25 attempts gives 1375
        // maps for each campaign type.
        var shapes = from type in Enum.GetValues<eCampagnType>()
                     from columns in Enumerable.Range(3, 11)
                     from rows in Enumerable.Range(3, 5)
                     from attempt in Enumerable.Range(0, 25)
                     select (type, columns, rows);

        foreach (var shape in shapes)
        {
            (campaign.CampagnType, campaign.cntSectorX, campaign.cntSectorY) = shape;
            Quad_c quad = QuadGenerator.Generate(campaign);
            List<Sector_c> sectors = [.. quad.SectorMap.SelectMany(column => column).Where(cell => !cell.bDisabled)];
            Sector_c start = Assert.Single(sectors, sector => sector.bFinished);
            Sector_c end = Assert.Single(sectors, sector => sector.SectorID == "T_LAIR");

            Assert.Same(start, quad.SectorMap.At(quad.targetSectorIdx[0]));
            // The division is in whole numbers: a 3 by 3 grid may hold up to 4 sectors and a 13 by
            // 7 grid up to 31.
            Assert.InRange(sectors.Count, 2, shape.columns * shape.rows / 3 + 1);
            if (campaign.GoesColumnByColumn)
                Assert.Equal(sectors.Max(sector => sector.SectorX), end.SectorX);
            else
                Assert.True(Connected(sectors.Select(s => (s.SectorX, s.SectorY)), (end.SectorX, end.SectorY), reach: 3), $"{shape}");
        }
    }

    [Theory]
    [InlineData("T_SECTOR", eGatesKind.SectorEnd, "T_END")]
    [InlineData("T_LAIR", eGatesKind.Miniboss, "T_BOSS")]
    public void EveryGateMapHasAStartAnEndAndAWayBetweenThem(string sectorId, eGatesKind endKind, string endEvent)
    {
        using var game = TestGame.AtMenu(content: CampaignContent.Quiet());
        CompaignString campaign = GV.EventsCtl.GetCampByID(CompaignString.PlayerSelectID)!;
        campaign.CampagnType = eCampagnType.Stealth;

        for (int i = 0; i < 1500; i++)
        {
            Sector_c_c map = new GateGenerator(GV.ModCtl.GetSectorByID(sectorId)!, campaign).Generate();
            List<Gate_c> gates = [.. map.Gates()];
            Gate_c end = Assert.Single(gates, gate => gate.GatesKind is eGatesKind.SectorEnd or eGatesKind.Miniboss);

            Assert.Equal((endKind, endEvent), (end.GatesKind, end.GateID));
            Assert.Same(Assert.Single(gates, gate => gate.GatesKind == eGatesKind.SectorStart), map.GateMap.At(map.targetGateIdx[0]));
            Assert.InRange(gates.Count, 2, 26);
            Assert.True(Connected(gates.Select(gate => (gate.GateX, gate.GateY)), (end.GateX, end.GateY), reach: 5));
            // Before the end gate, the even positions from 2 on must be patrols in chase, and
            // position 0 and the odd ones must not.
            Assert.All(gates.Index().TakeWhile(gate => gate.Item != end),
                gate => Assert.Equal(gate.Index > 0 && gate.Index % 2 == 0, gate.Item is { bInChase: true, GateID: "T_PATROL" }));
        }
    }

    [Fact]
    public void AQuestMarkTurnsOneQuestGateIntoItsEvent()
    {
        using var game = TestGame.AtMenu(content: CampaignContent.Quiet());
        // The quest gate takes its event from the last mark, by its name without QUEST_MARK_; the
        // other two must not be picked.
        string[] marks = ["QUEST_MARK_NOT_VICTORY", "QUEST_MARK_WITHOUT_A_ROW", "QUEST_MARK_EVENT_SUNKEN_VAULT"];
        marks.CopyTo(GV.vSaveGlobal.aQuestMarks, 0);

        var generator = new GateGenerator(GV.ModCtl.GetSectorByID("T_SECTOR")!, GV.EventsCtl.CompaignStaff.Values.First());

        Gate_c quest = Assert.Single(generator.Generate().Gates(), gate => gate.GatesKind == eGatesKind.Quest);
        Assert.Equal("EVENT_SUNKEN_VAULT", quest.GateID);
    }

    [Fact]
    public void GatesWhoseListsOfferNothingGetTheFallbackEvent()
    {
        using var game = TestGame.AtMenu(content: CampaignContent.Quiet());
        SectorString sector = GV.ModCtl.GetSectorByID("T_SECTOR")!;
        CompaignString campaign = GV.EventsCtl.GetCampByID(CompaignString.PlayerSelectID)!;
        campaign.CampagnType = eCampagnType.Stealth;
        // The chase list is pointed at the empty list too, because Stealth maps place patrol gates
        // that draw from it.
        sector.DefaultEventID = sector.StartEventID = sector.EndEventID = campaign.ChaseEventsListID = "LIST_T_EMPTY";

        Assert.All(new GateGenerator(sector, campaign).Generate().Gates(), gate => Assert.Equal("EVENT_DUTY", gate.GateID));
    }

    /// <summary>
    /// Spreads out from the first place listed, moving to any place at most reach away on both
    /// axes; with reach 3, (0, 0) leads to (3, 3) but not to (4, 0). The first place finds itself
    /// and so leaves unseen like the others. The list must not be empty and goal must be in it, as
    /// a goal that was never listed would count as reached.
    /// </summary>
    static bool Connected(IEnumerable<(int X, int Y)> places, (int X, int Y) goal, int reach)
    {
        List<(int X, int Y)> unseen = [.. places];
        var open = new Stack<(int X, int Y)>([unseen[0]]);
        while (open.TryPop(out var from))
        {
            foreach (var near in unseen.FindAll(to => Math.Abs(to.X - from.X) <= reach && Math.Abs(to.Y - from.Y) <= reach))
            {
                unseen.Remove(near);
                open.Push(near);
            }
        }
        return !unseen.Contains(goal);
    }
}
