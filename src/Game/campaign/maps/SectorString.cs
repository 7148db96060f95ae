namespace Gatewake.Game;

/// <summary>One row of the sector table: a sector's gate quotas, event lists, picture and music.</summary>
public partial class SectorString
{
    public string ModID = "";
    public string SectorID = "";
    public bool bEnabled;
    public string LangName = "";
    public string LangText = "";
    public string Key = "";
    public string ImgSector = "";
    public string DefaultEventID = "";
    public string StartEventID = "";
    public string EndEventID = "";
    public eSectorType SectorType;
    public string ListMusic = "";
    public string ListBattleMusic = "";
}
