namespace Gatewake.Engine;

/// <summary>
/// A moving circle at its object's position. After each fixed step the object's components get
/// <see cref="Component.OnContact"/> for every collider that it has newly entered, nearest first.
/// </summary>
public sealed class Sensor : Component
{
    internal readonly record struct Contact(Collider Collider, long Life, float When);

    List<Contact> touching = [];
    List<Contact> touchedBefore = [];
    int life;

    /// <summary>In world units, whatever the object's scale. 0 is a point.</summary>
    public float Radius { get; set; }

    /// <summary>Also touches all that lies on the line it moved along during the step. For projectiles.</summary>
    public bool Swept { get; init; }

    internal Vector2 From { get; private set; }
    internal Vector2 To { get; private set; }
    internal Rect Bounds { get; private set; }

    bool hasStepStart;

    protected internal override void OnEnable()
    {
        life++;
        hasStepStart = false;
        touching.Clear();
        Physics.Add(this);
    }

    protected internal override void OnDisable() => Physics.Remove(this);

    internal void BeginStep()
    {
        if (Swept) (From, hasStepStart) = (Owner.Position, true);
    }

    internal void BeginSearch()
    {
        To = Owner.Position;
        if (!hasStepStart) From = To;
        Bounds = Rect.Spanning(From, To).Grown(Radius);
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
    }

    internal void Test(Collider collider)
    {
        if (collider.Owner == Owner || !collider.Touches(From, To, Radius, out float when)) return;
        int place = touching.Count;
        while (place > 0 && touching[place - 1].When > when) place--;
        touching.Insert(place, new(collider, collider.Life, when));
    }

    internal void ReportNewContacts()
    {
        // A callback may switch off this sensor or a collider, or hand the object back to a pool and take it out again.
        int lifeAtStart = life;
        for (int i = 0; i < touching.Count && IsRunning && life == lifeAtStart; i++)
        {
            var (collider, colliderLife, _) = touching[i];
            if (!collider.IsRunning || collider.Life != colliderLife || WasTouching(colliderLife)) continue;
            var components = Owner.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c].IsRunning) components[c].Guard(static (self, other) => self.OnContact(other), collider);
            }
        }
    }

    bool WasTouching(long colliderLife)
    {
        foreach (var contact in touchedBefore)
        {
            if (contact.Life == colliderLife) return true;
        }

        return false;
    }
}
