namespace Gatewake.Game;

// On the gate map, the gates that have not been visited shimmer.
public partial class cGuiBtn
{
    void LoadGateGlow()
    {
        if (BtnGate is null || !GV.CrewCtl.IsAlive())
            return;
        GV.CrewCtl.FillArr(GV.GuiCtl.GetGuiSpriteName("GUI_MAP_GATE_ACTIVE_ANIM"), out cHelperAnim);
        if (Owner.Get<GateGlow>() is null)
            Owner.Add(new GateGlow(this));
    }

    /// <summary>A component of its own, so that the hundreds of other buttons take no part in the fixed step.</summary>
    sealed class GateGlow(cGuiBtn button) : Component
    {
        float currSpdTime;

        protected override void OnFixedStep()
        {
            bool beckons = button.BtnGate is { bDisabled: false, GatesKind: not (eGatesKind.none or eGatesKind.SectorStart) };
            if (beckons && currSpdTime >= Rng.Range(0.25f, 0.35f))
            {
                GV.CrewCtl.SetNextArr(button.cHelperAnim, button.imgActiveGate);
                currSpdTime = 0;
            }
            currSpdTime += Clock.FixedStep;
        }
    }
}
