namespace Gatewake.Game;

static class Despawning
{
    /// <summary>Ends a part of a ship at once, back into its pool if it has one. It may have ended already.</summary>
    public static void Despawn(this Component part) => part.Owner.Get<cDestroyAfter>()?.DestrAfter(0);
}
