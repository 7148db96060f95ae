namespace Gatewake.Game;

public sealed partial class cBgCtl
{
    /// <summary>
    /// Makes the game record and the campaign row agree: a campaign with a type of its own dictates the run's settings, a free one
    /// takes the player's. The row is the table's own, so the change lasts until the next boot.
    /// </summary>
    public void FillCampaing(CompaignString tmpCamp)
    {
        if (tmpCamp.StartCampagnType == eCampagnType.None)
            TakePlayersChoices(tmpCamp, GV.vSave);
        else
            DictateSettings(tmpCamp, GV.vSave);
    }

    static void DictateSettings(CompaignString campaign, Save_c run)
    {
        run.GameCompType = campaign.CampagnType;
        run.GameStage = campaign.GameStage;
        run.bUseMoral = campaign.bUseMoral;
        run.bUseStress = campaign.bUseStress;
        run.GameSize = campaign.cntSectorX switch
        {
            <= 3 => eGameSize.Small,
            <= 6 => eGameSize.MapMedium,
            <= 9 => eGameSize.Big,
            <= 13 => eGameSize.Huge,
            _ => run.GameSize,
        };
    }

    static void TakePlayersChoices(CompaignString campaign, Save_c run)
    {
        campaign.CampagnType = run.GameCompType;
        campaign.GameStage = run.GameStage;
        campaign.bUseMoral = run.bUseMoral;
        campaign.bUseStress = run.bUseStress;
        (campaign.cntSectorX, campaign.cntSectorY) = run.GameSize switch
        {
            eGameSize.Small => (3, 3),
            eGameSize.MapMedium => (4, 4),
            eGameSize.Big => (5, 4),
            eGameSize.Huge => (6, 5),
            _ => (campaign.cntSectorX, campaign.cntSectorY),
        };
    }
}
