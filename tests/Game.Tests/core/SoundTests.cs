/*
 * Checks music and sound effects through what the mixer renders and the state of the audio
 * sources. Each test brings its own clips in a TestPackage and moves game time on with Run or
 * RunUntil, since fades, pauses and delayed starts need time to pass.
 */
namespace Gatewake.Game.Tests;

public class SoundTests
{
    /// <summary>
    /// Gives the loudest absolute sample of the stretch rendered; the buffer holds two samples for
    /// each step of the sample rate.
    /// </summary>
    static float Peak(float seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Render(samples);
        return samples.Max(Math.Abs);
    }

    [Fact]
    public void MusicIsHeardAtTheMenuAndSilentBelowTheQuietestVolume()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Sound("tune", 30)
            .Table("ListsTest", "ID_MOD;ENABLED;ID_LIST;ID_SUBLIST;VALUE;RARITY", "base;Y;LIST_MUSIC_START;tune;tune;1"));
        game.Run(seconds: 4);
        Assert.True(Peak(1) > 0.002f);

        GV.ModCtl.SetMusic(-36);
        Assert.Equal(-36, Mixer.GetVolume(cAudioCtl.MusicBus));
        // At -36 the bus still has that volume; one step lower must be full silence, and be saved
        // as -37.
        GV.ModCtl.SetMusic(-37);
        GV.SL.SaveGlobal();
        game.Restart();
        game.Run(seconds: 4);

        Assert.Equal((0, -37), (Peak(1), GV.vSaveGlobal.VolumeMusic));
    }

    [Fact]
    public void BattleMusicFadesInOverPeaceMusicWhichLaterResumes()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Sound("peace", 60).Sound("war", 60));
        (MusicChannel peace, MusicChannel battle) = (GV.ModCtl.PeaceMusic, GV.ModCtl.BattleMusic);
        peace.Refill("peace");
        battle.Refill("war");
        peace.Source.Stop();
        game.Run(seconds: 15);

        GV.ShipCtl.bIsBattle = true;
        GV.ModCtl.CheckMusic();
        game.Run(seconds: 3.5f);
        // After 3.5 seconds the battle music is at full volume, while the peace music is at 0 but
        // still playing; it is paused only later, which the next line waits for.
        Assert.Equal((1, 0, true), (battle.Source.Volume, peace.Source.Volume, peace.Source.IsPlaying));
        game.RunUntil(() => !peace.IsStarted, seconds: 12);
        float pausedAt = peace.Source.Time;

        GV.ShipCtl.bIsBattle = false;
        GV.ModCtl.CheckMusic();
        game.RunUntil(() => !battle.Source.IsPlaying, seconds: 15);
        Assert.Equal((1, "peace"), (peace.Source.Volume, peace.Source.Clip!.Name));
        // Holds only if the peace music went on from where it was paused, not from its beginning.
        Assert.True(peace.Source.Time > pausedAt + 12);
    }

    [Fact]
    public void ARepeatedClipStartsALittleLaterAndNothingPlaysDuringALoad()
    {
        using var game = TestGame.AtMenu(content: new TestPackage().Sound("ping", 0.5f));
        int Sounding() => GV.BgCtl.goPool.Children.Count;

        GV.PrefabCtl.PlaySound("ping");
        GV.PrefabCtl.PlaySound("ping");
        Assert.Equal(1, Sounding());
        game.Run(seconds: 0.1f);
        Assert.Equal(2, Sounding());
        // Both half-second clips have ended by now, so the count of 0 below shows that the load
        // let no new one start.
        game.Run(seconds: 0.6f);

        GV.GameStatus = eGameStatus.SceneLoaded;
        GV.PrefabCtl.PlaySound("ping");
        game.Run(seconds: 0.1f);
        Assert.Equal(0, Sounding());
    }
}
