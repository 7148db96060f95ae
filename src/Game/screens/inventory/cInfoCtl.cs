namespace Gatewake.Game;

/// <summary>
/// The inventory's information panel. Every view starts from a cleared panel, and stays so when its row is missing.
/// </summary>
public sealed class cInfoCtl : Component
{
    const int MaxLadderSteps = 10;

    public Image imgInfo = null!, imgBgInfo = null!;
    public Label txtInfoName = null!, txtInfoDesc = null!, txtInfoDesc2 = null!;
    /// <summary>Parameter rows; a row is its caption's parent.</summary>
    public readonly List<Label> txtInfoParamCaptions = [], txtInfoParamCnt = [];
    /// <summary>Augmentation rows; a row is its picture's parent.</summary>
    public readonly List<Image> aImgCubes = [];
    public readonly List<Label> aTxtCubes = [];
    /// <summary>Item, cube and result.</summary>
    public readonly List<Image> aImgRecieptCubes = [];
    public SceneObject goRecipe = null!;
    public ScrollView Scroll = null!;

    public void ClearInfo()
    {
        imgInfo.ShowItem(null);
        imgBgInfo.ShowItem(null);
        txtInfoName.Text = txtInfoDesc.Text = txtInfoDesc2.Text = "";
        foreach (Label caption in txtInfoParamCaptions)
            caption.Owner.Parent!.SetActive(false);
        InitCubesGrid([]);
        goRecipe.SetActive(false);
        Scroll.Offset = 0;
    }

    /// <summary>A name with its description: resources and services, and the head of every other view.</summary>
    public void Init(string pJustName, string pJustDesc, Sprite? picture, HueShift? colors = null)
    {
        ClearInfo();
        txtInfoName.Text = pJustName;
        txtInfoDesc.Text = pJustDesc.Trim();
        imgInfo.ShowItem(picture, colors);
    }

    /// <summary>A system and, when the ship has it, the upgrades still to come.</summary>
    public void Init(SystemString? tmpS, System_c? pSystem_c)
    {
        ClearInfo();
        if (tmpS is null)
            return;
        SystemString? first = GV.SystemCtl.GetSystemStrByEventID(tmpS.SystemStartID);
        Init(first is null ? "" : $"{first.LangName} {Level(tmpS)}", first?.LangText ?? "", tmpS.Picture(tmpS.SystemImg));
        if (pSystem_c is null)
            return;
        txtInfoDesc2.Text = string.Concat(Upgrades(tmpS, pSystem_c.SystemMaxID).Take(MaxLadderSteps).Select(LadderLine));
        InitCubesGrid(pSystem_c.AugIDs);
    }

    static IEnumerable<SystemString> Upgrades(SystemString level, string? ceilingId)
    {
        while (level.SystemID != ceilingId && GV.SystemCtl.GetSystemStrByEventID(level.SystemUpgradeID) is { } next)
            yield return level = next;
    }

    static string LadderLine(SystemString row) => $"{Level(row)} ({row.Buy} {GV.LangCtl.GetLang("Junks")}); {row.LangText}\r\n";

    static string Level(SystemString row) => $"{GV.LangCtl.GetLang("lvl")} {row.SystemLvl}";

    public void Init(WeaponString? tmpWS, string?[] AugIDs)
    {
        ClearInfo();
        if (tmpWS is null)
            return;
        Init(tmpWS.LangName, tmpWS.LangText, tmpWS.Picture(tmpWS.WeaponImg), tmpWS.Colors);
        txtInfoDesc2.Text = tmpWS.GetDesc() + tmpWS.Bullet()?.GetDesc();
        InitCubesGrid(AugIDs);
    }

    /// <summary>An armed attacker shows its weapon; any other droid its own values.</summary>
    public void Init(Droid_c pDroid_c)
    {
        ClearInfo();
        if (GV.DroidCtl.GetDroidStrByID(pDroid_c.DroidID) is not { } droid)
            return;
        if (droid.DroidType == eDroidType.Attaker && GV.WeaponCtl.GetWeaponStrByID(pDroid_c.WeaponID) is { } weapon)
        {
            Init(weapon, pDroid_c.AugIDs);
        }
        else
        {
            Init(droid.LangName, droid.LangText, null);
            ShowParam(0, "InvHpMech", droid.StartHP);
            ShowParam(1, "InvPower", droid.StartPower);
            ShowParam(2, "InvWeaponInstallCredits", droid.StartCost);
            ShowParam(3, "InvWeaponInstallSubstans", droid.StartCostSubstance);
        }
        imgBgInfo.ShowItem(droid.Picture(droid.DroidImg), droid.Colors);
    }

    void ShowParam(int row, string captionId, int amount)
    {
        txtInfoParamCaptions[row].Owner.Parent!.SetActive(true);
        txtInfoParamCaptions[row].Text = GV.LangCtl.GetLang(captionId);
        txtInfoParamCnt[row].Text = $"{amount}";
    }

    public void Init(CrewString? tmpC, Crewmen_c pCrewmen_c)
    {
        ClearInfo();
        if (tmpC is null)
            return;
        Init(tmpC.GetName(pCrewmen_c), "", tmpC.Portrait(), tmpC.Colors);
        // A crewman's story is laid out in the table, blank lines and all.
        txtInfoDesc.Text = tmpC.LangText;
        txtInfoDesc2.Text = tmpC.GetDesc(pCrewmen_c, full: true);
    }

    public void InitCube(WeaponString tmpWS)
    {
        Init(tmpWS.LangName, tmpWS.LangText, tmpWS.Picture(tmpWS.WeaponImg));
        FillAugsByCubeID(tmpWS.WeaponID);
    }

    /// <summary>The recipe: the marked slot's item and a cube give an augmentation.</summary>
    public void Init(AUGsString tmpAS, cGuiBtn SlotGuiBtn)
    {
        Init(tmpAS.LangName, tmpAS.LangText, tmpAS.Picture(tmpAS.AugImg));
        WeaponString? cube = GV.WeaponCtl.GetCubesStrByID(tmpAS.CubeID);
        goRecipe.SetActive(true);
        aImgRecieptCubes[0].ShowItem(SlotGuiBtn.imgButton.Sprite, SlotGuiBtn.currDroid_c?.Weapon()?.Colors);
        aImgRecieptCubes[1].ShowItem(cube?.Picture(cube.WeaponImg));
        aImgRecieptCubes[2].ShowItem(tmpAS.Picture(tmpAS.AugImg));
        FillAugsByCubeID(tmpAS.CubeID);
    }

    void InitCubesGrid(string?[] paAugIDs)
    {
        List<AUGsString> augs = GV.AUGsCtl.RowsOf(paAugIDs);
        foreach ((int i, Image picture) in aImgCubes.Index())
        {
            AUGsString? aug = augs.ElementAtOrDefault(i);
            picture.Owner.Parent!.SetActive(aug is not null);
            picture.ShowItem(aug?.Picture(aug.AugImg));
            aTxtCubes[i].Text = aug?.LangName ?? "";
        }
    }

    /// <summary>Lists the first-level augmentations that a cube can give, each with what it fits.</summary>
    void FillAugsByCubeID(string CubeID) => txtInfoDesc2.Text = string.Concat(
        from aug in GV.AUGsCtl.GetAUGsStrByCubeId(CubeID)
        let target = TargetOf(aug)
        where aug.AugLvl == 1 && target is not null
        select $"{aug.LangName} ({target})\r\n");

    static string? TargetOf(AUGsString aug) => aug.BulletType == eBulletType.none
        ? GV.SystemCtl.GetSystemStrByEnum(aug.SystemsType)?.LangName
        : GV.LangCtl.GetLang($"BulletType{aug.BulletType}");
}
