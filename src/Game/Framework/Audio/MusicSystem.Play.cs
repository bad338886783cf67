/*
 * Starts one-shot effects, the combo sound, the looping sound and music on the player's audio
 * sources. Each request turns its enum member into a clip name and asks the asset station for the
 * clip. One-shots play at once when that load has already completed, and otherwise finish in a
 * background task. The loop and the music await their clip, and each remembers its current name so
 * that a repeated request does not load it again.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Framework;

// Play requests. Clips are preloaded, so a request normally sounds within the caller's frame.
public sealed partial class MusicSystem
{
    private static Task<AudioClip?> SoundClip(SoundName sound) =>
        ResourceStation.LoadAsset<AudioClip>(eBundle.Sound, ClipName(sound), sFileExtension.Audio_wav);

    public void PlaySound(SoundName sound) => PlaySound(sound, Sound);

    public void PlaySound(SoundName sound, AudioSource audioSource)
    {
        if (sound == SoundName.None) return;
        var load = SoundClip(sound);
        // A completed load is read without an await, so the sound starts inside this call; a
        // pending or failed one goes to FinishOneShot, which logs the failure.
        if (load.IsCompletedSuccessfully)
        {
            AudioClipSoundTemp = load.CompletedResult();
            if (AudioClipSoundTemp != null) audioSource.PlayOneShot(AudioClipSoundTemp);
            AudioClipSoundTemp = null;
            return;
        }
        _ = FinishOneShot(load, audioSource, sound);
    }

    public void PlayComboSound() => PlayComboSound(SoundName.Perfect, ComboSound);

    public void PlayComboSound(SoundName sound, AudioSource audioSource)
    {
        var load = SoundClip(sound);
        if (load.IsCompletedSuccessfully)
        {
            AudioClipComboSoundWithAudioSourceTemp = load.CompletedResult();
            if (AudioClipComboSoundWithAudioSourceTemp != null) audioSource.PlayOneShot(AudioClipComboSoundWithAudioSourceTemp);
            AudioClipComboSoundWithAudioSourceTemp = null;
            return;
        }
        _ = FinishOneShot(load, audioSource, sound);
    }

    private static async Task FinishOneShot(Task<AudioClip?> load, AudioSource audioSource, SoundName sound)
    {
        // Taken before the await, so a source destroyed while the clip loads is noticed and not
        // played on.
        var destroyed = audioSource.DestroyCancellationToken;
        try
        {
            var clip = await load;
            if (clip != null && !destroyed.IsCancellationRequested) audioSource.PlayOneShot(clip);
        }
        catch (Exception ex)
        {
            // A missing clip plays nothing; the caller never waits for a sound.
            Log.Warning($"Sound {sound} not played: {ex.Message}");
        }
    }

    public async Task PlaySoundLoop(SoundName sound)
    {
        if (sound == SoundLoopNow) return;
        try
        {
            AudioClipSoundLoopTemp = await SoundClip(sound);
            if (AudioClipSoundLoopTemp == null) return;
            SoundLoop.Loop = true;
            SoundLoop.Clip = AudioClipSoundLoopTemp;
            SoundLoop.Play();
            // Set only once the loop is playing, so after a failed load the same sound can be
            // asked for again. StopSoundLoop resets it to None, which lets the same loop restart.
            SoundLoopNow = sound;
        }
        catch (Exception ex)
        {
            Log.Warning($"Loop {sound} not played: {ex.Message}");
        }
        finally
        {
            AudioClipSoundLoopTemp = null;
        }
    }

    public async Task PlayBGM(BGMName bgm, bool loop)
    {
        if (bgm == NowBGM)
        {
            if (!BGM.IsPlaying) BGM.Play();
            return;
        }
        // Set before the await, so a second request for this track during the load takes the
        // branch above.
        NowBGM = bgm;
        BGM.Loop = loop;
        try
        {
            AudioClipBGMTemp = await ResourceStation.LoadAsset<AudioClip>(eBundle.BGM, ClipName(bgm), sFileExtension.Audio_mp3);
            if (AudioClipBGMTemp != null && AudioClipBGMTemp != BGM.Clip)
            {
                BGM.Clip = AudioClipBGMTemp;
                // While muted the clip is only assigned; SetBGMMute(false) later starts it,
                // because the source is not playing.
                if (!BGM.Mute) BGM.Play();
            }
        }
        catch (Exception ex)
        {
            Log.Warning($"Music {bgm} not played: {ex.Message}");
        }
        finally
        {
            AudioClipBGMTemp = null;
        }
    }
}
