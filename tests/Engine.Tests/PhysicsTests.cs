/*
 * Checks contacts and overlap queries by running a scene frame by frame and reading a shared call
 * log. Area builds the colliders, a Probe beside each sensor is handed the log, and Touches
 * filters it down to contacts, named by the collider's tag.
 */
namespace Gatewake.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> calls = [];

    /// <summary>
    /// Evaluated afresh at each use, so counts cover the whole test so far.
    /// </summary>
    IEnumerable<string> Touches => calls.Where(call => call.StartsWith("touch"));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_contact_is_reported_on_entry_and_again_after_either_side_is_switched_off_and_on()
    {
        var bay = Area("Bay", default, new(1, 1));
        var walker = Stage.Object(position: new(3, 0)).Add(new Probe(calls));
        walker.Owner.Add(new Sensor { Radius = 0.1f });
        Action[] changes =
        [
            () => walker.Owner.Position = new(0.55f, 0),
            () => { bay.Enabled = false; bay.Enabled = true; },
            () => { bay.SetActive(false); bay.SetActive(true); },
            () => { walker.SetActive(false); walker.SetActive(true); },
        ];

        stage.Frame(5);
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i]();
            stage.Frame(10);
            Assert.Equal(i + 1, Touches.Count());
        }
    }

    [Fact]
    public void A_swept_sensor_meets_all_that_it_passed_in_the_order_it_passed_them()
    {
        // Added before Near though farther along, so creation order would fail the test.
        Area("Far", new(8, 0), new(0.1f, 1));
        Area("Near", new(4, 0), new(1, 6), ColliderShape.Ellipse).Owner.LocalScale = new(-1, 1);
        Area("Beside", new(6, 2), new(1, 1));
        var shot = Stage.Object();
        shot.Add(new Sensor { Swept = true });
        // One step jumps from 0 to 20, clear over both areas.
        shot.Add(new Probe(calls) { EachStep = () => shot.LocalPosition += new Vector2(20, 0) });
        stage.Frame(3);
        Assert.Equal(["touch Near", "touch Far"], Touches);
    }

    [Fact]
    public void An_overlap_query_follows_shapes_and_skips_what_is_off()
    {
        Area("Box", new(1.6f, 1.6f), new(2, 2));
        // Centres lie 2.26 apart, beyond the radii's sum of 2, though the bounding boxes overlap.
        Area("Ellipse", new(-1.6f, -1.6f), new(2, 2), ColliderShape.Ellipse);
        // Its nearest corner, (0.9, -0.9), is 1.27 away; Box's is 0.85.
        Area("Corner", new(1.9f, -1.9f), new(2, 2));
        Area("Off", default, new(2, 2)).Enabled = false;
        var found = new List<Collider>();
        Physics.OverlapCircle(default, 1, found);
        Assert.Equal(["Box"], found.Select(collider => collider.Tag));
    }

    static Collider Area(string tag, Vector2 position, Vector2 size, ColliderShape shape = default)
    {
        var o = Stage.Object(null, position, size);
        o.Tag = tag;
        return o.Add(new Collider { Shape = shape });
    }
}
