namespace Gatewake.Game;

/// <summary>One row of the achievement table: an achievement, or the picture and text of a quest mark.</summary>
public partial class AchievmentsString
{
    public string ModID = "";
    public string AchievmentsID = "";
    public string ConditionID = "";
    public string AchievmentsImg = "";
    public eAchType AchType;
    public string Key = "";
    public string LangName = "";
    public string LangText = "";
}
