namespace Gatewake.Game;

/// <summary>Despawns its object, now or after a while: back into its pool if it has one, otherwise for good.</summary>
public sealed class cDestroyAfter : Component
{
    /// <summary>The object also vanishes when the encounter changes.</summary>
    public bool bNeedEventDestroy;

    double despawnTime = double.PositiveInfinity;

    // Enabled only while its timer runs, so that idle ones cost nothing per frame.
    public cDestroyAfter() => Enabled = false;

    /// <summary>
    /// Despawns after so many seconds of game time; at once for 0 or an inactive object. Hiding the object calls it off.
    /// </summary>
    public void DestrAfter(float cDestrTime)
    {
        if (cDestrTime == 0 || !Owner.ActiveInHierarchy)
        {
            Despawn();
            return;
        }
        despawnTime = Math.Min(despawnTime, Clock.Time + cDestrTime);
        Enabled = true;
    }

    protected override void OnFrame()
    {
        if (Clock.Time >= despawnTime)
            Despawn();
    }

    protected override void OnDisable()
    {
        despawnTime = double.PositiveInfinity;
        Enabled = false;
    }

    void Despawn()
    {
        if (Owner.Get<cPoolCtl>() is { } pooled)
            pooled.ReturnToPool();
        else
            Owner.Destroy();
    }
}
