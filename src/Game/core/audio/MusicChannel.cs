namespace Gatewake.Game;

/// <summary>One of the two kinds of music, peace or battle: its source, its playlist and where its fade stands.</summary>
public sealed class MusicChannel(AudioSource source)
{
    /// <summary>Full volume is reached after a tenth of a track or of a cross-fade's progress.</summary>
    public const float FadeSlope = 10;
    const float FadeInUntil = 0.6f, FadeOutFrom = 0.95f;

    /// <summary>The front of the shuffled playlist: the track that plays next.</summary>
    public AudioClip? NextTrack;
    /// <summary>The source has been started for the present state and has not stopped since.</summary>
    public bool IsStarted;
    public bool IsFadingIn;

    public AudioSource Source => source;

    /// <summary>Shuffles a new playlist from a list id; an empty id keeps the old one.</summary>
    public void Refill(string? listId)
    {
        if (!string.IsNullOrEmpty(listId))
            NextTrack = GV.ModCtl.ClipsOf(listId).FirstOfShuffle();
    }

    public void CueTrack() => source.Clip = NextTrack;

    /// <summary>Softens the start and the end of the playing track.</summary>
    public void FadeWithTrack(AudioClip track)
    {
        float played = source.Time / track.Length;
        if (played > FadeOutFrom)
            source.Volume = 1 - FadeSlope * (played - FadeOutFrom);
        else if (played <= FadeInUntil)
            source.Volume = FadeSlope * played;
    }
}
