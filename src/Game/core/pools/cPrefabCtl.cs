namespace Gatewake.Game;

/// <summary>
/// Holds the game's object templates and spawns them: from a pool, when the template carries a <see cref="cPoolCtl"/>.
/// </summary>
public sealed class cPrefabCtl : Component
{
    const int PoolSize = 150, DoorPointPoolSize = 200;
    const float InfoMessageSeconds = 0.7f;

    public readonly EnumArray<eFormType, Template> goBays = new();
    public readonly EnumArray<eBulletType, Template> goBullets = new();
    public readonly EnumArray<eWeaponType, Template> goWeapons = new();
    public readonly EnumArray<eDroidType, Template> goDroids = new();
    public readonly EnumArray<eRaceType, Template> goCrewmens = new();
    public Template partCrewKill = null!, goExpl = null!, goInfoMessage = null!, AudioPrefab = null!;
    public readonly Sprite ClearSprite = Sprite.Clear;
    /// <summary>The templates whose pools are filled at boot.</summary>
    public readonly List<Template> IntoCache = [];
    public cAudioCtl AudioCtl = null!;

    readonly Dictionary<Template, cObjectPool> pools = [];
    /// <summary>What is to vanish when the encounter changes.</summary>
    readonly HashSet<cDestroyAfter> aDestroyAfter = [];

    public void Init()
    {
        GV.PrefabCtl = this;
        foreach (Template template in IntoCache)
            GetPool(template).Prefill(template.Name == "goPointDoor" ? DoorPointPoolSize : PoolSize);
    }

    /// <summary>
    /// An instance under a parent, or at the top level. A rotation of 0 and a zero scale mean the template's own.
    /// </summary>
    public SceneObject SpawnObj(
        Template cPrefab, SceneObject? cParent, bool bActive = true, Vector2 cPos = default, float cRot = 0,
        Vector2 clocalScale = default)
    {
        SceneObject prototype = cPrefab.Prototype;
        SceneObject instance = prototype.Get<cPoolCtl>() is null
            ? cPrefab.Instantiate(cParent, active: false)
            : GetPool(cPrefab).GetObject();
        instance.SetParent(cParent);
        instance.LocalScale = clocalScale == Vector2.Zero ? prototype.LocalScale : clocalScale;
        instance.LocalPosition = cPos;
        instance.LocalRotation = cRot == 0 ? prototype.LocalRotation : cRot;
        if (instance.Get<cDestroyAfter>() is { bNeedEventDestroy: true } despawn)
            aDestroyAfter.Add(despawn);
        instance.SetActive(bActive);
        return instance;
    }

    public cObjectPool GetPool(Template template)
    {
        if (!pools.TryGetValue(template, out cObjectPool? pool))
        {
            pools[template] = pool = new SceneObject($"{template.Name} Pool").Add(new cObjectPool(template));
            pool.Owner.SetParent(GV.BgCtl.trPool);
        }
        return pool;
    }

    /// <summary>Despawns everything that was flagged to last only for one encounter.</summary>
    public void CheckDestroyed()
    {
        cDestroyAfter[] flagged = [.. aDestroyAfter];
        aDestroyAfter.Clear();
        foreach (cDestroyAfter despawn in flagged)
            despawn.DestrAfter(0);
    }

    /// <summary>Floats a short text at an object's place, readable on a mirrored ship too.</summary>
    public void ShowInfoMessage(SceneObject trMessPosition, string cMess, Color cColor, float ScaleX, float ScaleY)
    {
        SceneObject message = SpawnObj(goInfoMessage, trMessPosition.Parent, bActive: false);
        message.Position = trMessPosition.Position;
        message.LocalScale = new(trMessPosition.LocalScale.X < 0 ? -ScaleX : ScaleX, ScaleY);
        message.Rotation = 0;
        if (message.GetInChildren<Label>() is { } label)
            (label.Text, label.Color) = (cMess, cColor);
        message.SetActive(true);
        message.Require<cDestroyAfter>().DestrAfter(InfoMessageSeconds);
    }

    /// <summary>Plays a one-off sound from a list id or clip name.</summary>
    public void PlaySound(string pSoundList)
    {
        GV.ModCtl.FillArrAudio(pSoundList, out AudioCtl.aFirst);
        AudioCtl.Play(eAudioType.First);
    }
}
