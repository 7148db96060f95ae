namespace Gatewake.Game;

// The two mixer volumes, and the music: one channel for peace, one for battle, and a slow cross-fade between them.
public sealed partial class cModCtl
{
    /// <summary>Decibels. Anything quieter is silence.</summary>
    public const float QuietestVolume = -36;
    const float MusicCheckSeconds = 0.5f;
    /// <summary>The progress of a cross-fade at which the old music is paused.</summary>
    const float CrossFadeEnd = 0.5f;

    public MusicChannel PeaceMusic = null!, BattleMusic = null!;

    float CheckTime, FadeVal;

    static SectorString? CurrentSector => GV.SectorMapCtl.OrNull()?.cSectorString;

    /// <summary>The clips of a weighted list, or else the one clip of that name.</summary>
    public Weighted<AudioClip> ClipsOf(string? ArrString) => GV.ListsCtl.ValuesOrSelf(ArrString, GetAugioClip);

    /// <summary>
    /// The clips of a weighted list, to be picked from at random. The random numbers of the shuffle that filling has
    /// always done are passed over, so that what is drawn after stays as it was.
    /// </summary>
    public void FillArrAudio(string? ArrString, out Weighted<AudioClip> ArrArray)
    {
        ArrArray = ClipsOf(ArrString);
        Rng.Skip(ArrArray.Total);
    }

    public void SetSound(float soundLevel) => SetVolume(cAudioCtl.SoundBus, GV.vSaveGlobal.VolumeSound = soundLevel);

    public void SetMusic(float musicLevel) => SetVolume(cAudioCtl.MusicBus, GV.vSaveGlobal.VolumeMusic = musicLevel);

    static void SetVolume(string bus, float decibels) => Mixer.SetVolume(bus, decibels < QuietestVolume ? Mixer.Silence : decibels);

    public void InitStartMusic()
    {
        PeaceMusic.Refill("LIST_MUSIC_START");
        BattleMusic.Refill("LIST_MUSIC_START");
        PeaceMusic.IsStarted = PeaceMusic.IsFadingIn = true;
        BattleMusic.IsFadingIn = false;
        if (PeaceMusic.Source.Clip is null)
            PeaceMusic.CueTrack();
        PeaceMusic.Source.Play();
    }

    /// <summary>Takes the current sector's playlists. What is playing plays on.</summary>
    public void InitMusic()
    {
        PeaceMusic.Refill(CurrentSector?.ListMusic);
        BattleMusic.Refill(CurrentSector?.ListBattleMusic);
    }

    /// <summary>Starts the music that fits the moment, unless it is already playing.</summary>
    public void CheckMusic()
    {
        if (!GV.ShipCtl.IsAlive())
            return;
        FadeVal = 0;
        if (GV.ShipCtl.bIsBattle)
            SwitchTo(BattleMusic, from: PeaceMusic, CurrentSector?.ListBattleMusic);
        else
            SwitchTo(PeaceMusic, from: BattleMusic, CurrentSector?.ListMusic);
    }

    static void SwitchTo(MusicChannel to, MusicChannel from, string? sectorList)
    {
        if (to.IsStarted)
            return;
        if (to.Source.Time == 0)
        {
            to.Refill(sectorList);
            to.CueTrack();
        }
        to.IsStarted = to.IsFadingIn = true;
        from.IsFadingIn = false;
        to.Source.Volume = 0;
        to.Source.Play();
    }

    protected override void OnFixedStep()
    {
        if (CheckTime >= MusicCheckSeconds)
        {
            CheckTime = 0;
            Fade(BattleMusic, other: PeaceMusic);
            Fade(PeaceMusic, other: BattleMusic);
            NoticeStop(PeaceMusic);
            NoticeStop(BattleMusic);
        }
        CheckTime += Clock.FixedStep;
    }

    void Fade(MusicChannel music, MusicChannel other)
    {
        if (music.Source is not { IsPlaying: true, Clip: { } track } || other.IsFadingIn)
            return;
        if (!music.IsFadingIn)
        {
            music.FadeWithTrack(track);
            return;
        }
        // Only ever down: an event answer restarts the fade, and the old music must not come back for it.
        other.Source.Volume = Math.Min(other.Source.Volume, 1 - MusicChannel.FadeSlope * FadeVal);
        music.Source.Volume = Math.Max(music.Source.Volume, MusicChannel.FadeSlope * FadeVal);
        if (FadeVal > CrossFadeEnd)
        {
            other.Source.Pause();
            music.IsFadingIn = false;
        }
        FadeVal += Clock.FixedStep;
    }

    /// <summary>A track that has ended, or was paused by a cross-fade, makes room for the next.</summary>
    void NoticeStop(MusicChannel music)
    {
        if (music.Source.IsPlaying || !music.IsStarted)
            return;
        music.IsStarted = music.IsFadingIn = false;
        CheckMusic();
    }
}
