/*
 * Follows the wind sound through one rocket ride, with sound effects on and muted. The loop must
 * be playing in both cases, and muting only brings its effective volume to zero.
 */
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Play;

public class RocketWindTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wind_loop_plays_through_a_rocket_ride_under_the_effects_mute_and_stops_after_it(bool soundMuted)
    {
        using var play = new PlayHost();
        MusicSystem.Instance.SetSoundMute(soundMuted);
        var wind = play.Host.World.Find(nameof(PlayFx))!.GetComponent<PlayFx>()!.wind!;
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.Skyrockets);
        play.Host.WaitUntil(() => play.Stage.IsNow(St.Skyrockets), 120, "rocket ride");
        // One second into the ride, the loop should be well under way.
        play.Host.RunFrames(60);

        Assert.Contains(play.Host.Audio.NowPlaying, c => c.Name == "RocketWind");
        Assert.True(wind.Loop);
        Assert.Equal(soundMuted, wind.EffectiveVolume == 0f);

        play.RunUntil(St.ClassicPlaying, 900);
        // Allows a second after the ride for the loop to end.
        play.Host.RunFrames(60);
        Assert.DoesNotContain(play.Host.Audio.NowPlaying, c => c.Name == "RocketWind");
    }
}
