namespace Gatewake.Game;

/// <summary>The idle instances of one template. The last one returned is the first one reused.</summary>
public sealed class cObjectPool(Template template) : Component
{
    readonly Stack<cPoolCtl> availableObjects = [];

    public int Available => availableObjects.Count;

    public void Prefill(int count)
    {
        while (availableObjects.Count < count)
            AddObject(Create());
    }

    /// <summary>An inactive instance; a new one when none is idle.</summary>
    public SceneObject GetObject()
    {
        while (availableObjects.TryPop(out cPoolCtl? idle))
        {
            idle.IsIdle = false;
            if (idle.IsAlive())
                return idle.Owner;
        }
        return Create().Owner;
    }

    public void AddObject(cPoolCtl obj)
    {
        // Entered twice, it would be handed to two users.
        if (obj.IsIdle)
            return;
        obj.IsIdle = true;
        obj.SetActive(false);
        obj.Owner.SetParent(Owner);
        availableObjects.Push(obj);
    }

    cPoolCtl Create()
    {
        cPoolCtl instance = template.Instantiate(Owner, active: false).Require<cPoolCtl>();
        instance.Pool = this;
        return instance;
    }
}

/// <summary>On a template's root: its instances are pooled.</summary>
public sealed class cPoolCtl : Component
{
    public cObjectPool? Pool;

    /// <summary>The object is waiting in its pool.</summary>
    public bool IsIdle { get; internal set; }

    /// <summary>An object that no pool has made is destroyed instead.</summary>
    public void ReturnToPool()
    {
        if (Pool.IsAlive() && !IsDestroyed)
            Pool.AddObject(this);
        else
            Owner.Destroy();
    }
}
