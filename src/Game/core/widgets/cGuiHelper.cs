namespace Gatewake.Game;

/// <summary>A tooltip panel. One that a button owns follows the button's selection; any other follows the pointer.</summary>
public sealed class cGuiHelper : Component, IPointerTarget
{
    public Label teName = null!, teDesc = null!;
    public SceneObject goHelper = null!;
    public cGuiBtn? GuiBtn;
    /// <summary>Asked for the texts each time the panel opens.</summary>
    public Action<cGuiHelper>? OnGetName, OnGetDesc;

    protected override void OnCreate() => DisableHelper();

    public void EnableHelper()
    {
        if (!GV.vSaveGlobal.bNeedHelpers || GV.GuiInv.OrNull() is { guiInv.ActiveSelf: true })
            return;
        OnGetName?.Invoke(this);
        OnGetDesc?.Invoke(this);
        goHelper.SetActive(true);
    }

    public void DisableHelper() => goHelper.SetActive(false);

    public void SetName(string pName) => teName.Text = pName;

    public void SetDesc(string pDesc) => teDesc.Text = pDesc;

    void IPointerTarget.OnPointerEnter()
    {
        if (GuiBtn is null)
            EnableHelper();
    }

    void IPointerTarget.OnPointerExit()
    {
        if (GuiBtn is null)
            DisableHelper();
    }
}
