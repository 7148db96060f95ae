/*
 * Turns a seed into the choices for one playtest run and prepares the profile for them. Draw takes
 * stage and ship from arithmetic on the seed and the rest from the dice, except where the options
 * already fix a choice; Unlock then adds the achievements that the chosen ship and campaign depend
 * on and saves the profile. Both read the game's lists through Entries.
 */
namespace Gatewake.Playtest;

/// <summary>What the player will choose in the menus for one run.</summary>
public sealed record RunSetup(
    string Campaign, eGameStage Stage, eCampagnType Type, eGameSize Size, string Ship, bool Morale, bool Stress, eLang Language)
{
    const string ShipList = "LIST_AVAIBLE_SHIPS", CampaignList = "LIST_CAMPAIGNS";

    public static readonly eCampagnType[] Types =
        [eCampagnType.Free, eCampagnType.TimeLimit, eCampagnType.CatchUp, eCampagnType.Stealth];

    /// <summary>Needs the game's tables. Successive seeds go through every pair of stage and ship in turn.</summary>
    public static RunSetup Draw(PlayOptions options, int seed, Random dice)
    {
        eGameStage[] stages = Enum.GetValues<eGameStage>();
        string[] ships = [.. Entries(ShipList).Select(entry => entry.SubListID)];
        if (options.Ship is { } asked && !ships.Contains(asked))
            throw new UsageException($"--ship is one of {string.Join(", ", ships)}.");

        eGameStage stage = options.Stage ?? stages[seed % stages.Length];
        CompaignString? story = Entries(CampaignList).Select(entry => GV.EventsCtl.GetCampByID(entry.SubListID))
            .FirstOrDefault(campaign => campaign is { HasFixedOptions: true } && campaign.GameStage == stage);
        // A story brings its own type, so one is kept only when neither type nor size was asked
        // for, and then in one draw out of five.
        if (!dice.OneIn(5) || options.Type is not null || options.Size is not null)
            story = null;
        // The ship moves on once per full round of stages: with 3 stages, seed 4 gives stage 1 and
        // ship 1. With the stage fixed there are no rounds, so the seed itself counts through the
        // ships.
        return new RunSetup(
            story?.CompaignID ?? CompaignString.PlayerSelectID,
            stage,
            story?.CampagnType ?? options.Type ?? dice.Pick(Types),
            options.Size ?? dice.Pick(Enum.GetValues<eGameSize>()),
            options.Ship ?? ships[(options.Stage is null ? seed / stages.Length : seed) % ships.Length],
            Morale: dice.OneIn(2),
            Stress: dice.OneIn(2),
            dice.OneIn(4) ? eLang.RU : eLang.EN);
    }

    /// <summary>Puts into the profile the achievements that the ship and the campaign ask for.</summary>
    public void Unlock()
    {
        IEnumerable<CondStr?> locks = Entries(ShipList).Concat(Entries(CampaignList))
            .Where(entry => entry.SubListID == Ship || entry.SubListID == Campaign)
            .SelectMany(entry => GV.CondCtl.Elements(entry.ConditionID, entry));
        // A null condition fails the comparison and drops out here, which is what makes the
        // null-forgiving access below sound.
        foreach (CondStr? condition in locks.Where(condition => condition?.CondType == eCondType.AchievmentID))
            MyTools.ArrAdd(GV.vSaveGlobal.aAchievmentsPrepared, condition!.CondValue, true);
        GV.SL.SaveGlobal();
    }

    public override string ToString() =>
        $"{Stage} {Type} {(Campaign == CompaignString.PlayerSelectID ? Size : Campaign)} {Ship} {Language}";

    static IEnumerable<ListString> Entries(string list) => GV.ListsCtl.GetDictElementsByListID(list).Values;
}
