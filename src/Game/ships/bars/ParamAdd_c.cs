namespace Gatewake.Game;

/// <summary>A link through which one bar changes the maximum of another.</summary>
public sealed class ParamAdd_c
{
    /// <summary>The source bar.</summary>
    public cParamCtl ParamCtl = null!;
    public eAddType AddType;
    public SceneObject? goOwner;
}
