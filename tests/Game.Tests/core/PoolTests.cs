/*
 * Checks that a spark handed back with DestrAfter(0) is the one that the next SpawnObj of its
 * template gives out, with its old timer off and its scale reset, and that CheckDestroyed copes
 * with returned, destroyed and flying sparks at once.
 */
namespace Gatewake.Game.Tests;

public class PoolTests
{
    static readonly Template Spark = new("Spark", () =>
        Ui.Group("Spark").Scaled(2).With(new cPoolCtl()).With(new cDestroyAfter { bNeedEventDestroy = true }));

    static SceneObject Spawn() => GV.PrefabCtl.SpawnObj(Spark, null);

    [Fact]
    public void AnObjectReturnedEarlyIsReusedAndItsOldTimerIsOff()
    {
        using var game = TestGame.AtMenu();
        SceneObject spark = GV.PrefabCtl.SpawnObj(Spark, null, clocalScale: new(5));
        // The one-second timer runs first so that the early return has something to cancel: left
        // on, it would take the reused spark away within the two seconds below.
        spark.Require<cDestroyAfter>().DestrAfter(1);
        spark.Require<cDestroyAfter>().DestrAfter(0);

        Assert.Same(spark, Spawn());
        game.Run(seconds: 2);
        Assert.Equal((true, new Vector2(2)), (spark.ActiveInHierarchy, spark.LocalScale));

        spark.Require<cDestroyAfter>().DestrAfter(1);
        game.Run(seconds: 1.1f);
        Assert.Equal(1, GV.PrefabCtl.GetPool(Spark).Available);
    }

    [Fact]
    public void AnEncounterChangeClearsFlaggedObjectsWithoutPoolingAnyTwice()
    {
        using var game = TestGame.AtMenu();
        (SceneObject returned, SceneObject destroyed, SceneObject flying) = (Spawn(), Spawn(), Spawn());
        returned.Require<cDestroyAfter>().DestrAfter(0);
        destroyed.Destroy();

        GV.PrefabCtl.CheckDestroyed();

        Assert.False(flying.ActiveSelf);
        // A set drops repeats, so a spark pooled twice would make the count two.
        Assert.Equal(3, new HashSet<SceneObject> { Spawn(), Spawn(), Spawn() }.Count(spark => spark.IsAlive()));
    }
}
