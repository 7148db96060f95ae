namespace Gatewake.Game;

/// <summary>One row of the achievement table: an achievement, or the picture and text of a quest mark.</summary>
public sealed class AchievmentsString : TableRow
{
    public string AchievmentsID, ConditionID, AchievmentsImg;
    public eAchType AchType;
    public string LangName, LangText;

    public AchievmentsString(RowCells cells) : base(cells)
    {
        AchievmentsID = cells.Text("ID_ACHIEVEMENT");
        ConditionID = cells.Text("ID_CONDITION");
        AchievmentsImg = cells.Text("IMG_ACHIEVEMENT");
        AchType = cells.Enum<eAchType>("TYPE_ACHIEVEMENT");
        (LangName, LangText) = cells.Language();
        bEnabled = true;
        Key = KeyOf(AchievmentsID);
    }
}
