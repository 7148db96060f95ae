namespace Gatewake.Game;

/// <summary>The sounds of one object: five clip lists, whose meanings its owner decides.</summary>
public sealed class cAudioCtl : Component
{
    public const string SoundBus = "MySound", MusicBus = "MyMusic";

    /// <summary>Names no clip. For a button that is to go without the sound which an empty id would give it.</summary>
    public const string NoSound = "none";

    public Weighted<AudioClip> aFirst = new(), aSecond = new(), aThird = new(), aFourth = new(), aAnother = new();
    /// <summary>List ids or clip names from which some owners fill the lists.</summary>
    public string sFirst = "", sSecond = "", sThird = "", sFourth = "", sAnother = "";
    /// <summary>The template of the one-shot sound object, when it is not the usual one.</summary>
    public Template? PreAudio;

    // The battle and options scenes share their values with two more names.
    static bool IsAudible => GV.GameStatus
        is eGameStatus.Pause or eGameStatus.Battle or eGameStatus.SceneStart or eGameStatus.SceneBattle or eGameStatus.SceneOptions;

    /// <summary>Fills each list whose id is set.</summary>
    public void FillFromIds()
    {
        Fill(sFirst, ref aFirst);
        Fill(sSecond, ref aSecond);
        Fill(sThird, ref aThird);
        Fill(sFourth, ref aFourth);
        Fill(sAnother, ref aAnother);
    }

    /// <summary>Plays a random clip of a list. Nothing sounds while a scene is loading or being set up.</summary>
    public void Play(eAudioType pAudioType)
    {
        if (!IsAudible || !Owner.ActiveInHierarchy || ListOf(pAudioType) is not { IsEmpty: false } clips)
            return;
        AudioClip clip = clips.Pick();
        // The background scene waits for the clip, because a button often hides itself with its click.
        if (clip == GV.LastClip)
            GV.BgCtl.Run(ieRepeat(clip));
        else
            StartOneShot(clip);
    }

    Weighted<AudioClip> ListOf(eAudioType type) => type switch
    {
        eAudioType.Second => aSecond,
        eAudioType.Third => aThird,
        eAudioType.Fourth => aFourth,
        eAudioType.Another => aAnother,
        _ => aFirst,
    };

    /// <summary>Two starts of one clip in the same instant would only sound twice as loud.</summary>
    IEnumerator<Wait> ieRepeat(AudioClip clip)
    {
        yield return Wait.Seconds(Rng.Range(0.02f, 0.06f));
        StartOneShot(clip);
    }

    void StartOneShot(AudioClip clip)
    {
        GV.LastClip = clip;
        SceneObject shot = GV.PrefabCtl.SpawnObj(PreAudio ?? GV.PrefabCtl.AudioPrefab, GV.BgCtl.goPool);
        AudioSource source = shot.Require<AudioSource>();
        source.Clip = clip;
        source.Play();
        // Sound runs in real time and the despawn timer in game time.
        shot.Require<cDestroyAfter>().DestrAfter(clip.Length * Clock.TimeScale);
    }

    static void Fill(string id, ref Weighted<AudioClip> clips)
    {
        if (id != "")
            GV.ModCtl.FillArrAudio(id, out clips);
    }
}
