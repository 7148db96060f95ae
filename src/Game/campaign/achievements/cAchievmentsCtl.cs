namespace Gatewake.Game;

/// <summary>The catalogue of achievements and quest marks. It grants the achievements whose conditions have come true.</summary>
public sealed class cAchievmentsCtl : Component
{
    const string ParasiteMark = "QUEST_MARK_PARASITE";

    public Dictionary<string, AchievmentsString> AchievmentsStaff = [];

    /// <summary>The rows that the profile had not earned at boot.</summary>
    public Dictionary<string, AchievmentsString> AchievmentsClearStaff = [];

    public void Init()
    {
        GV.AchievmentsCtl = this;
        LoadAchievments();
    }

    public void LoadAchievments()
    {
        AchievmentsStaff = TableReader.Load("Achievements", cells => new AchievmentsString(cells));
        AchievmentsClearStaff = AchievmentsStaff.Values
            .Where(row => row.AchievmentsID != "" && !MyTools.ArrContains(GV.vSaveGlobal.aAchievments, row.AchievmentsID))
            .ToDictionary(row => row.Key);
    }

    public AchievmentsString? GetAchievmentsStrByID(string? cKey) => AchievmentsStaff.Find(cKey);

    /// <summary>Grants in table order, so one achievement can complete a later one. The next profile save stores them.</summary>
    public void CheckAchievments(int IdShip)
    {
        Save_global_c profile = GV.vSaveGlobal;
        if (GV.bQUEST_MARK_PARASITE && !GV.GuiBattle.bInitBattle)
            MyTools.ArrAdd(profile.aQuestMarks, ParasiteMark, false);

        foreach (AchievmentsString row in AchievmentsClearStaff.Values)
        {
            if (row.AchType != eAchType.Achievment || !GV.CondCtl.CheckCondNew(row.ConditionID, IdShip, row))
                continue;
            MyTools.ArrAdd(profile.aAchievmentsPrepared, row.AchievmentsID, true);
            MyTools.ArrAdd(profile.aAchievments, row.AchievmentsID, true);
        }
    }
}
