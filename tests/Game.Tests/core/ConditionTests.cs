/*
 * Runs short condition texts through CheckCondNew and sorts them into those that must pass and
 * those that must fail. Each test first sets the marks, stocks and counters that its cases read,
 * then hands both lists to AssertCases. The same kind of condition can differ between the menu and
 * a battle, so the two states have separate tests.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

public class ConditionTests
{
    /// <summary>A case is the inside of an element without its first key, as in "HullCnt min=1 max=9".</summary>
    static void AssertCases(string[] passing, string[] failing)
    {
        // Searching for a case that breaks the rule makes a failed assertion show its text.
        Assert.DoesNotContain(passing, text => !Passes(text));
        Assert.DoesNotContain(failing, Passes);
    }

    /// <summary>
    /// The text is set in unquoted, so "Mode" becomes &lt;cond_type=Mode/&gt;. A case may close its
    /// element and open another, as the last one of the first test does; it fails because every
    /// element must pass.
    /// </summary>
    static bool Passes(string element) => GV.CondCtl.CheckCondNew($"<cond_type={element}/>", 0);

    [Fact]
    public void OutsideABattleOnlyMarksModeAndPlatformAreTested()
    {
        using var game = TestGame.AtMenu();
        MyTools.ArrAdd(GV.vSaveGlobal.aQuestMarks, "HELD", true);

        // HullCnt passes with an impossible range, as it is not tested here. The key may be in any
        // case, but the mark "held" is not "HELD".
        AssertCases(
            passing:
            [
                "", "questmark val=HELD", "QuestMark val=HELD not=Y", "QuestMark val=X min=0 max=0",
                "QuestMark val=X min=2 max=2", "Platform val=PC", "Mode min=0 max=0", "HullCnt min=999 max=999",
            ],
            failing:
            [
                "QuestMark val=held", "QuestMark val=HELD min=0 max=0", "AchievmentID val=HELD", "Platform val=Mobile", "Mode",
                "Platform val=PC/><cond_type=Mode",
            ]);
    }

    [Fact]
    public void InABattleTheShipTheCampaignAndTheCountersAreTested()
    {
        using var game = TestGame.InRun(content: Quiet());
        GV.GuiBattle.cCompaignString.bUseMoral = false;
        cGuiShip ship = GV.MultiCtl.MyShip;
        // Half the maximum may be rounded, which is why HullPercent is checked from 45 to 50.
        ship.aParamCtl[eParamType.Hp].ChangeVal(ship.aParamCtl[eParamType.Hp].GetMaxVal() / 2);
        SetStock(eParamType.Junks, 40);
        GV.AddStats(eCondType.BulletCnt, 8);
        // With 8 bullets and 2 misses, 6 of 8 hit, which is the 75 percent checked below.
        GV.AddStats(eCondType.MissesCnt, 2);
        // Set after AddStats, so the account's count is exactly 100 and cannot be mistaken for the
        // 8 of this run.
        GV.vSaveGlobal.aStats[eCondType.BulletCnt] = 100;
        MyTools.ArrAdd(GV.vSave.aShipKilledID, "WRECK", true);
        (string race, string weapon) = (ship.aCrewmens[0].cCrewString.RaceType.Name(), ship.aDroidsFixed[0].cWeaponString.WeaponID);

        // For names such as WeaponID the range is no count: the fitted weapon passes with 0 to 0
        // but fails with 0 to 5. Morale fails even from 0 to 999 because bUseMoral is off, and the
        // wreck is known to the run but not to this battle.
        AssertCases(
            passing:
            [
                "JunksCnt min=40 max=40", "HullPercent min=45 max=50", "HitsCntPercent min=75 max=75", "BulletCnt min=8 max=8",
                "BulletCnt sub_type=PerAccount min=100 max=100", $"CrewRace val={race} min=9 max=9", $"WeaponID val={weapon}",
                $"WeaponID val={weapon} min=0 max=0", "SystemLvl val=Engines min=1 max=9", "ShipID val=OTHER min=0 max=0",
                "CampaignType val=Stealth min=0", "CheckedShipIdx val=0", "Chance min=0 max=99", "SystemReloaded",
                "KilledShipID val=WRECK",
                "SectorID val=T_SECTOR", "ShipIDEnemy1 val=ANY min=0 max=0", "OxygenPercent min=999 max=999",
            ],
            failing:
            [
                "JunksCnt min=41 max=99", "CrewRace val=Boss", $"WeaponID val={weapon} min=0 max=5",
                "SystemLvl val=Psy min=0 max=9",
                "ShipID val=OTHER min=0 max=5", "CampaignType val=Free min=0", "Morale min=0 max=999", "ToutorialID",
                "SystemReloaded val=Altar min=0 max=100", "KilledShipID val=WRECK sub_type=PerBattle", "AugShip val=Fire",
            ]);
    }

    [Fact]
    public void AnUnreadableElementFailsAndIsLoggedOnceWithItsRow()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Table("ListsTest",
            "ID_MOD;ENABLED;ID_LIST;ID_SUBLIST;RARITY;ID_CONDITION", """base;Y;LIST_T;x;1;<cond_type="Weather"/>"""));

        // The unreadable condition bars the only row, so both draws give back the list's name. The
        // second must not log again.
        Assert.Equal(("LIST_T", "LIST_T"), (GV.ListsCtl.GetElement("LIST_T"), GV.ListsCtl.GetElement("LIST_T")));
        Assert.Single(game.LogLines, line => line.StartsWith("base.mod, table ListsTest, line 2") && line.Contains("Weather"));
    }
}
