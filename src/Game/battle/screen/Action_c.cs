namespace Gatewake.Game;

/// <summary>One entry of the bay action menu.</summary>
public sealed class Action_c
{
    public eActionsType ActionsType;
    public cGuiDroid? GuiDroid;
    public Sprite? ActionSprite;
    public cGuiBtn? TargetGuiBtn;
    public cGuiCrewmen? GuiCrewmen;
}
