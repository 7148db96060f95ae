namespace Gatewake.Game;

// The score of the run, and the credit that a crewman gets when his system acts.
public sealed partial class cGuiBattle
{
    const int PointsPerGate = 10, PointsPerKill = 20;

    /// <summary>A hull of any other size, larger or smaller, earns the square of the difference.</summary>
    const int UsualHull = 30;
    const float OptionFactor = 1.05f;

    /// <summary>Works the score out and stores it in the game record.</summary>
    public int CalcScore()
    {
        EnumArray<eCondType, int> stats = GV.vSave.aStats;
        int hullGap = UsualHull - GV.MultiCtl.MyShip.aParamCtl[eParamType.Hp].cParam.InitMaxVal;
        int points = stats[eCondType.JunksCnt]
            + PointsPerGate * stats[eCondType.GatesOpenedCnt]
            + PointsPerKill * stats[eCondType.EnemyShipKilledCnt]
            + hullGap * hullGap;
        return stats[eCondType.Rank] = (int)(ScoreFactor() * points / GV.vSaveGlobal.ScoreDiv);
    }

    /// <summary>Trains whoever stands on the system's first place.</summary>
    public void CheckAddCrewProgress(cGuiSystem? pGuiSystem, eCrewState pCrewState) =>
        pGuiSystem?.GetCrewmanFromShip(pGuiSystem.Places[0], pGuiSystem.GuiShip, false)?.IncCrewProgress(pCrewState);

    float ScoreFactor()
    {
        float stage = cCompaignString.GameStage switch
        {
            eGameStage.Easy => 0.5f,
            eGameStage.Hard => 1.4f,
            eGameStage.Nigthmare => 1.7f,
            _ => 1,
        };
        float pursuit = cCompaignString.CampagnType switch
        {
            eCampagnType.TimeLimit or eCampagnType.CatchUp => 1.05f,
            eCampagnType.Stealth => 1.07f,
            _ => 1,
        };
        return stage * pursuit * (GV.vSave.bUseMoral ? OptionFactor : 1) * (GV.vSave.bUseStress ? OptionFactor : 1);
    }
}
