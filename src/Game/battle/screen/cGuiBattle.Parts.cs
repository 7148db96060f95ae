/*
 * Holds the references to scene objects that the rest of the class works on, and no logic of its
 * own. The fields set to null! are null until they are bound, which must happen before SetUpScreen
 * runs. AdoptButtons replaces the empty lists with new ones, and a button's position in its list
 * becomes its GuiBtnIdx.
 */
namespace Gatewake.Game;

// The pieces of the battle scene that the rules show, hide and write to. The scene binds them all.
public sealed partial class cGuiBattle
{
    public cCameraCtl CameraCtl = null!;
    public cGuiShip GuiShipBg = null!;
    public SceneObject BulletsParent = null!;
    public Animator animGui = null!;
    public Canvas canvParams = null!;

    /// <summary>
    /// The order of its children matters: the first ship button becomes lstGuiShip[0], where
    /// PlacePlayerShip puts the player's ship.
    /// </summary>
    public SceneObject ShipsParent = null!;
    public SceneObject GuiSystemsParent = null!;
    public SceneObject GuiWeaponsParent = null!;
    public SceneObject GuiCrewmansParent = null!;
    /// <summary>
    /// Its active flag doubles as the record that the menu is open; CloseStaleMenu and
    /// SetShipHotKeys read it.
    /// </summary>
    public SceneObject GuiActionsParent = null!;
    public SceneObject GuiControlsParent = null!;
    public SceneObject NavigateParent = null!;
    public SceneObject TopBtnsParent = null!;
    public SceneObject CrewActionBtnsParent = null!;

    // Collected from the children of the parents above while the screen is set up.
    public List<cGuiShipBtn> lstGuiShip = [];
    public List<cGuiBtnsHolder> lstGuiSystemsBtn = [];
    public List<cGuiBtnsHolder> lstGuiWeaponsBtn = [];
    public List<cGuiBtnsHolder> lstGuiCrewmansBtn = [];
    /// <summary>
    /// Moving Cancel to the end of the display leaves this order alone, so slot numbers stay valid.
    /// </summary>
    public List<cGuiBtn> lstGuiActionsBtn = [];
    public List<cGuiBtn> lstGuiBtn = [];
    public List<cGuiBtn> lstNavigateGuiBtn = [];
    public List<cGuiBtn> lstTopGuiBtn = [];
    public List<cGuiBtn> lstCrewActionGuiBtn = [];

    public cGuiBtn btnInv = null!;
    public cGuiBtn btnEsc = null!;
    public cGuiBtn btnShop = null!;
    public cGuiBtn btnMap = null!;
    /// <summary>
    /// Its mark follows the isTacticalPause setter; writing bTacticalPause directly does not change
    /// it.
    /// </summary>
    public cGuiBtn btnPause = null!;
    public cGuiBtn btnX5 = null!;
    public cGuiBtn btnManSave = null!;
    public cGuiBtn btnManRestore = null!;
    public cGuiBtn btnManAi = null!;
    public SceneObject goPauseNotice = null!;

    public SceneObject goGameOver = null!;
    public Label teGameOver = null!;
    public Label teTitleGameOver = null!;
    public Label teYourRank = null!;
    public cGuiBtn btnGameOverOk = null!;

    public Image imgGuiMapReloadBg = null!;
    public Image imgGuiMapReloadFg = null!;
    public Label tePlatan = null!;
    public Label teMorale = null!;
    public Label teSubstance = null!;
    public Label teOxygen = null!;
    public Label teRockets = null!;
    public Label teJunks = null!;
}
