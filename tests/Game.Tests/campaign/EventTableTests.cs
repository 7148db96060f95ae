/*
 * Feeds hand-written table rows to the readers of events and campaign settings and checks what
 * they hold afterwards, including rows that are refused and numbers that are moved to the nearest
 * bound.
 */
namespace Gatewake.Game.Tests;

public class EventTableTests
{
    [Fact]
    public void EventRowsAreKeyedSplitAndRefusedAsTheyAreRead()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("Events",
            "ID_MOD;ENABLED;ID_EVENT;EVENT_TYPE;ID_SORT;l_EN;LIST_SHIP1_ACTIVE;BOSS_PHASES",
            """base;Y;A;eventhead;5;[Gate]one333two ;;<phaseID="1" BossShipID="X"/><dodge="9"/><phaseID="2" UseWeapon="few"/>""",
            "base;Y;A;Choice;1;collides with the head",
            "base;Y;A;Choice;2;stays",
            "base;Y;AB;EventHead;1;another group",
            """base;Y;SHOP;EventHead;1;;TR <trade_type="Pets"/>"""));

        IReadOnlyList<EventString> group = GV.EventsCtl.GetElementsByEventID("[A][1]");
        // The head is filed under sort 1 although its row says 5, so the first choice clashes with
        // it and is dropped. Group AB stays out, and 333 is read as a line break.
        Assert.Equal([("Gate", "one\r\ntwo"), ("stays", "stays")], group.Select(row => (row.LangName, row.LangText)));
        // Phase 0 exists without being written, and an unreadable UseWeapon gives 0 weapons where
        // a missing one gives 6.
        Assert.Equal(
            [(0, 100, 6), (1, 100, 6), (2, 100, 0)], group[0].aBossPhase.Select(p => (p.PhaseID, p.iHpMax, p.iWeaponCnt)));
        Assert.Null(GV.EventsCtl.GetHead("SHOP"));
    }

    [Fact]
    public void CampaignSettingsAreHeldWithinTheirBounds()
    {
        using var game = TestGame.AtMenu();
        string[] columns = ["SECTORS_X", "SECTORS_Y", "MAX_SHIPS", "CHASE"];

        foreach (var (line, expected) in new[] { ("2;0;0;-4", (3, 3, 1, 0)), ("20;9;5;12", (13, 7, 3, 10)) })
        {
            var row = new CompaignString(new RowCells(line, columns));
            Assert.Equal(expected, (row.cntSectorX, row.cntSectorY, row.MaxShips, row.Chase));
        }
    }
}
