/*
 * Init stores the prize and fills one of two layouts, by name or by number, hiding the other. The
 * stored prize outlives the display, because payment reads it back from the slot. Init leaves the
 * slot's own visibility alone; whoever fills the slots switches that afterwards by bEnabled.
 */
namespace Gatewake.Game;

/// <summary>One prize slot of an event's head or of a choice.</summary>
public sealed class cGuiPrize : Component
{
    // Shown for what comes by the number.
    public SceneObject goResources = null!;
    public Label teResources = null!, teResourcesState = null!, teResourcesName = null!;
    public Image imgResources = null!;

    // Shown for a crewman, a system, a weapon or a cube.
    public SceneObject goMenSkill = null!;
    public Label teMenSkill = null!, teMenState = null!;
    public Image imgMen = null!;

    public PriseStr? UnPackedPrize;

    /// <summary>
    /// Follows the stored prize alone, so it is valid only after Init has run for the current
    /// event.
    /// </summary>
    public bool bEnabled => UnPackedPrize is not null;

    public void Init(PriseStr? pPriseStr)
    {
        UnPackedPrize = pPriseStr;
        // Null from ItemName for a real prize is no failure: it selects the layout by number.
        string? itemName = pPriseStr is null ? null : ItemName(pPriseStr);
        goMenSkill.SetActive(itemName is not null);
        goResources.SetActive(pPriseStr is not null && itemName is null);
        if (pPriseStr is null)
            return;

        if (itemName is not null)
        {
            imgMen.Sprite = pPriseStr.spPrizeSprite;
            teMenSkill.Text = itemName;
            ShowState(teMenState, pPriseStr);
        }
        else
        {
            imgResources.Sprite = pPriseStr.spPrizeSprite;
            teResources.Text = pPriseStr.PriseInt.ToString();
            // The language key is the type's name without Cnt, so JunksCnt is looked up as Junks.
            teResourcesName.Text = GV.LangCtl.GetLang(pPriseStr.PriseType.Name().Replace("Cnt", ""));
            ShowState(teResourcesState, pPriseStr);
        }
    }

    static string? ItemName(PriseStr prize) => prize.PriseType switch
    {
        eCondType.SystemLvl or eCondType.SystemEnergy or eCondType.CrewmenID => prize.PriseName,
        eCondType.WeaponID => GV.LangCtl.GetLang("EventWeapon"),
        eCondType.CubeID => GV.LangCtl.GetLang("EventCube"),
        _ => null,
    };

    static void ShowState(Label label, PriseStr prize)
    {
        // Zero counts as lost, not as received.
        bool lost = prize.PriseInt <= 0;
        label.Text = GV.LangCtl.GetLang(lost ? "EventLost" : "EventReceived");
        label.Color = lost ? Theme.Red : Theme.Green;
    }
}
