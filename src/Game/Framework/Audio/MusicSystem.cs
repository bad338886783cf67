using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The game's one audio player: music, one-shot effects, one looping sound and the combo sound whose pitch rises
/// with the combo. Clips come from the asset station by name; the two mute preferences apply at set-up, read from
/// <see cref="Preferences"/>, which whoever builds the player hands over before it wakes. The object survives scene loads.
/// </summary>
public sealed partial class MusicSystem : SingletonMono<MusicSystem>
{
    public AudioSource BGM = null!;
    public AudioSource Sound = null!;
    public AudioSource SoundLoop = null!;
    public AudioSource ComboSound = null!;
    public float DefaultBGMVolume;
    public float DefaultSoundVolume;
    public float DefaultComboVolume;
    public BGMName NowBGM = BGMName.None;
    public MuteEvent MuteEvent = new();
    public AudioClip? AudioClipBGMTemp;
    public AudioClip? AudioClipSoundTemp;
    public AudioClip? AudioClipSoundWithAudioSourceTemp;
    public AudioClip? AudioClipSoundLoopTemp;
    public AudioClip? AudioClipComboSoundWithAudioSourceTemp;
    public SoundName SoundLoopNow = SoundName.None;

    /// <summary>Where the two mutes are stored; without one nothing is muted at set-up and nothing is stored.</summary>
    public IMutePreferences? Preferences;

    /// <summary>
    /// Built once per enum, so a play request reads an array element instead of formatting the enum
    /// value.
    /// </summary>
    private static readonly string[] SoundNames = NamesOf<SoundName>();
    private static readonly string[] BGMNames = NamesOf<BGMName>();

    /// <summary>The music source's volume at set-up.</summary>
    public float DefaultVolume => DefaultBGMVolume;

    protected override void Awake()
    {
        if (GameObject.Transform.Parent == null) World.Scenes.DontDestroyOnLoad(GameObject);
        BGM ??= AddComponent<AudioSource>();
        Sound ??= AddComponent<AudioSource>();
        SoundLoop ??= AddComponent<AudioSource>();
        ComboSound ??= AddComponent<AudioSource>();
        DefaultBGMVolume = BGM.Volume;
        DefaultSoundVolume = Sound.Volume;
        DefaultComboVolume = ComboSound.Volume;
        if (Preferences?.IsMuteBGM ?? false) BGM.Mute = true;
        if (Preferences?.IsMuteSound ?? false)
        {
            Sound.Mute = true;
            SoundLoop.Mute = true;
            ComboSound.Mute = true;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so destroying a duplicate leaves the live
        // player reachable.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetBGMMute(bool mute)
    {
        BGM.Mute = mute;
        if (Preferences != null) Preferences.IsMuteBGM = BGM.Mute;
        if (!mute && !BGM.IsPlaying) BGM.Play();
    }

    public void SetSoundMute(bool mute)
    {
        Sound.Mute = mute;
        SoundLoop.Mute = mute;
        ComboSound.Mute = mute;
        if (Preferences != null) Preferences.IsMuteSound = Sound.Mute;
        MuteEvent.Invoke(Preferences?.IsMuteSound ?? Sound.Mute);
    }

    /// <summary>Effects and the loop at half volume (true) or back at full (false); music and combo unchanged.</summary>
    public void SetVolumeDown(bool isDown)
    {
        // With a recorded volume of 0.8, true gives 0.4 however often it is called, and false
        // gives 0.8 again. The loop follows the volume recorded from Sound, not one of its own.
        float v = isDown ? DefaultSoundVolume * 0.5f : DefaultSoundVolume;
        Sound.Volume = v;
        SoundLoop.Volume = v;
    }

    public void SetBGMDown(bool isDown) => BGM.Volume = isDown ? DefaultBGMVolume * 0.5f : DefaultBGMVolume;

    /// <summary>
    /// Passing false restores the full recorded volumes, which also ends a halving made by
    /// SetVolumeDown or SetBGMDown. The mute flags are not touched.
    /// </summary>
    public void SetVolumeZero(bool isZero)
    {
        BGM.Volume = isZero ? 0 : DefaultBGMVolume;
        Sound.Volume = isZero ? 0 : DefaultSoundVolume;
        SoundLoop.Volume = isZero ? 0 : DefaultSoundVolume;
        ComboSound.Volume = isZero ? 0 : DefaultComboVolume;
    }

    public void SetSoundLoopVolumeZero(bool isZero) => SoundLoop.Volume = isZero ? 0 : DefaultSoundVolume;

    public void SetSoundPitch(float pitch) => ComboSound.Pitch = pitch;

    public void StopSoundLoop()
    {
        // Without this reset, PlaySoundLoop would take the stopped sound for the running one and
        // ignore a request for it.
        SoundLoopNow = SoundName.None;
        SoundLoop.Stop();
    }

    /// <summary>
    /// Builds a table indexed by numeric enum value. BGMName has None = 0 and BGM = 1, so the
    /// largest value is 1 and the array holds two entries, "None" and "BGM". Gaps in the numbering
    /// would stay null, and a negative value would throw, so members need small, non-negative
    /// numbers.
    /// </summary>
    private static string[] NamesOf<TEnum>() where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        int max = 0;
        foreach (var v in values) max = Math.Max(max, Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture));
        var names = new string[max + 1];
        foreach (var v in values) names[Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture)] = v.ToString();
        return names;
    }

    /// <summary>
    /// The result is used as the file name in the store address, so renaming a member requires
    /// renaming its clip. A value beyond the largest member throws.
    /// </summary>
    public static string ClipName(SoundName sound) => SoundNames[(int)sound];

    public static string ClipName(BGMName bgm) => BGMNames[(int)bgm];
}
