/*
 * Checks MusicSystem's volume dips, mutes, stored preferences and loops. Most tests prepare a
 * harness and make a lone player with NewPlayer, then read its audio sources directly. The last
 * one starts the whole game instead and uses the player that start-up makes. Mute settings also
 * pass through PlayerPrefsSystem, so the order in which they are stored and the player is made
 * matters.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

public class MusicSystemTests
{
    // Made asleep, so the stored mutes are handed over before it wakes, as the play scene's builder does.
    private static MusicSystem NewPlayer(World world)
    {
        var go = new GameObject("MusicSystem", world);
        go.SetActive(false);
        var music = go.AddComponent<MusicSystem>();
        music.Preferences = new MutePreferences();
        go.SetActive(true);
        return music;
    }

    [Fact]
    public void Volume_dips_halve_the_effects_only_and_one_restore_undoes_two_dips()
    {
        using var game = new GameHostHarness().Prepare();
        var music = NewPlayer(game.World);

        music.SetVolumeDown(true);
        Assert.Equal(0.5f, music.Sound.Volume);
        Assert.Equal(0.5f, music.SoundLoop.Volume);
        Assert.Equal(1f, music.BGM.Volume);
        Assert.Equal(1f, music.ComboSound.Volume);

        // Two dips in a row must not add up. If each one halved the current volume, the effects
        // would be at 0.25 here and a single restore by doubling would only reach 0.5, not 1.
        music.SetVolumeDown(true);
        music.SetVolumeDown(false);
        Assert.Equal(1f, music.Sound.Volume);
    }

    [Fact]
    public void Sound_mute_covers_the_three_effect_sources_is_stored_and_announced()
    {
        using var game = new GameHostHarness().Prepare();
        var music = NewPlayer(game.World);
        var heard = new List<bool>();
        // Listening starts after the player has woken, so the list holds just what SetSoundMute
        // announces: one value, true.
        music.MuteEvent.AddListener(heard.Add);

        music.SetSoundMute(true);

        Assert.True(music.Sound.Mute && music.SoundLoop.Mute && music.ComboSound.Mute);
        Assert.False(music.BGM.Mute);
        Assert.True(PlayerPrefsSystem.IsMuteSound);
        Assert.Equal([true], heard);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stored_preferences_mute_the_sources_at_set_up(bool muteBgm, bool muteSound)
    {
        using var game = new GameHostHarness().Prepare();
        // Stored after Prepare has set up the session, and before the player is made, because the
        // player applies the preferences as it wakes.
        PlayerPrefsSystem.IsMuteBGM = muteBgm;
        PlayerPrefsSystem.IsMuteSound = muteSound;

        var music = NewPlayer(game.World);

        Assert.Equal(muteBgm, music.BGM.Mute);
        Assert.Equal(muteSound, music.Sound.Mute);
        Assert.Equal(muteSound, music.ComboSound.Mute);
    }

    [Fact]
    public void Play_none_fetches_nothing()
    {
        using var game = new GameHostHarness().Prepare();
        // Read for its side effect: the station exists before any sound is asked for. An uncached
        // load through it logs an error, so an empty log at the end shows that no load was tried.
        _ = ResourceStation.Instance;
        var music = NewPlayer(game.World);

        music.PlaySound(SoundName.None);

        Assert.Empty(game.LogCapture.Lines);
    }

    [Fact]
    public void Asking_for_the_loop_that_already_plays_leaves_it_running_and_a_new_one_replaces_it()
    {
        using var game = new GameHostHarness().Prepare();
        _ = ResourceStation.Instance;
        var music = NewPlayer(game.World);

        var first = music.PlaySoundLoop(SoundName.RocketFly);
        // Frames run between requests so that a restart, if there were one, would reach the audio
        // output and raise PlayCount. It stays at 1 after the repeated request and becomes 2 with
        // the new sound.
        game.RunFrames(2);
        var again = music.PlaySoundLoop(SoundName.RocketFly);
        game.RunFrames(2);
        Assert.Equal(1, game.Audio.PlayCount);
        Assert.True(music.SoundLoop.IsPlaying);

        var other = music.PlaySoundLoop(SoundName.Umbrella);
        game.RunFrames(2);
        Assert.All(new[] { first, again, other }, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.Equal(2, game.Audio.PlayCount);
        Assert.Equal(SoundName.Umbrella, music.SoundLoopNow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_loop_plays_from_start_up_and_the_music_mute_silences_it(bool mutedBeforeStart)
    {
        using var game = new GameHostHarness();
        // Written straight to the store before Start, so start-up itself has to pick the
        // preference up.
        game.Store.SetInt(PlayerPrefsSystem.KeyIsMuteBGM, mutedBeforeStart ? 1 : 0);
        game.Start();
        // Instance is null until start-up has made the game system, so the condition tests for
        // that before it reads the flag.
        game.WaitUntil(() => GameSystem.Instance != null && GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        var bgm = MusicSystem.Instance.BGM;

        // The loop must be playing even when muted. Mute brings the effective volume to 0 but does
        // not stop the source, so unmuting can bring the music back without a new play call.
        Assert.Contains(game.Audio.NowPlaying, c => c.Name == "BGM");
        Assert.True(bgm.IsPlaying && bgm.Loop);
        Assert.Equal(mutedBeforeStart ? 0f : 1f, bgm.EffectiveVolume);

        // Flips whichever state the case began with: a start at volume 0 ends at 1, and a start at
        // 1 ends at 0. The new choice must also be stored.
        MusicSystem.Instance.SetBGMMute(!mutedBeforeStart);
        game.RunFrames(1);

        Assert.Equal(mutedBeforeStart ? 1f : 0f, bgm.EffectiveVolume);
        Assert.Equal(!mutedBeforeStart, PlayerPrefsSystem.IsMuteBGM);
    }
}
