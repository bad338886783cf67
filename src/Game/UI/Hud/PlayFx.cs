using System.Numerics;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The play field's own effects around the rules: the cat's shadow on the stack top (where it will land), a
/// chevron over the incoming board's middle, a warm glow behind the cat while a hot streak lasts, a short
/// sideways shake of the view when the cat is knocked off, and speed streaks and a looping rush of wind under the
/// lift-off sound during the rocket ride. The best line fades back while it passes behind the score, so the
/// digits stay clear. It only
/// reads the game; the shake moves the camera's x, which nothing else uses, and puts it back. Its randomness is
/// its own, so seeded runs go the same.
/// </summary>
public sealed class PlayFx : Component
{
    /// <summary>Seconds of the hit's shake, and its largest offset in world units.</summary>
    public const float SHAKE_SECONDS = 0.32f, SHAKE_SIZE = 0.32f;

    public const int SPEED_LINES = 10;

    public SpriteRenderer? shadow;
    public SpriteRenderer? marker;
    public SpriteRenderer? glow;
    public SpriteRenderer[] speedLines = Array.Empty<SpriteRenderer>();
    public AudioSource? wind;

    /// <summary>The rocket's looping wind layer (not one of the named effects: it plays on its own source).</summary>
    public const string WIND_ADDRESS = "Assets/AddressableAssets/Music/Loop/RocketWind.wav";

    /// <summary>The wind layer's level against the effect source's volume.</summary>
    public const float WIND_LEVEL = 0.8f;

    private readonly Random random = new(7331);
    private Cat.eTriggerResult lastResult;
    private float shake = -1f;
    private float clock;
    private float glowLevel;
    private float speedLevel;

    protected override void Start() => LoadWind().Forget("PlayFx wind loop");

    private async Task LoadWind()
    {
        if (wind == null) return;
        wind.Clip = await ResourceStation.Store.LoadAsync<AudioClip>(WIND_ADDRESS);
        wind.Loop = true;
    }

    protected override void Update()
    {
        if (!GameSystem.Exists) return;
        var stage = GameSystem.StageMgr;
        var ctrl = GameSystem.PlatformCtrl;
        var cat = stage?.cat;
        if (stage == null || ctrl == null || cat == null) return;
        float dt = World.Time.UnscaledDeltaTime;
        clock += dt;
        bool classic = stage.IsNow(eStageState.ClassicPlaying);
        var catAt = cat.Transform.Position;
        float top = ctrl.Transform.Position.Y + (ctrl.StackNum - 1) * PlatformController.PLATFORM_HEIGHT;

        Shadow(classic, catAt, top, ctrl.StackNum);
        Marker(classic);
        Glow(classic && stage.scoring.CrossedThreshold, catAt, dt);
        bool riding = stage.IsNow(eStageState.Skyrockets);
        Speed(riding, catAt, dt);
        Wind();
        WatchHit(cat.TriggerResult);
        Shake(dt);
        BestLineUnderScore(ctrl.bestLine);
    }

    /// <summary>How much of the best line shows while it runs behind the score's digits.</summary>
    public const float LINE_UNDER_SCORE = 0.3f;

    private readonly List<(SpriteRenderer Renderer, float Alpha)> lineSprites = new();
    private readonly List<(WorldText Text, float Alpha)> lineTexts = new();
    private GameObject? lineSeen;
    private bool lineFaded;

    private void BestLineUnderScore(GameObject? line)
    {
        if (line == null) return;
        if (!ReferenceEquals(line, lineSeen))
        {
            lineSeen = line;
            lineSprites.Clear();
            lineTexts.Clear();
            foreach (var r in line.GetComponentsInChildren<SpriteRenderer>(true)) lineSprites.Add((r, r.Color.A));
            // A word that keeps itself clear of the labels is left to do so.
            foreach (var t in line.GetComponentsInChildren<WorldText>(true))
                if (t.GameObject.GetComponent<HudClearance>() == null) lineTexts.Add((t, t.Color.A));
        }
        bool under = false;
        var camera = GameSystem.Instance.mainCamera?.Camera;
        var score = GameSystem.Instance.canvasPlaying?.Score;
        if (line.ActiveInHierarchy && camera != null && score?.Transform is WhiskerHeights.Engine.UI.RectTransform rect)
        {
            var box = rect.GetScreenRect();
            var at = line.Transform.Position;
            float y = camera.WorldToScreen(new Vector2(at.X, at.Y)).Y;
            under = y >= box.YMin && y <= box.YMax;
        }
        if (under == lineFaded) return;
        lineFaded = under;
        float k = under ? LINE_UNDER_SCORE : 1f;
        foreach (var (r, a) in lineSprites) r.Color = r.Color.WithAlpha(a * k);
        foreach (var (t, a) in lineTexts) t.Color = t.Color.WithAlpha(a * k);
    }

    private void Shadow(bool on, Vector3 catAt, float top, int stackNum)
    {
        if (shadow == null) return;
        shadow.Enabled = on;
        if (!on) return;
        // Smaller and fainter the higher the cat is over the board it will come down on.
        float height = MathF.Max(0f, catAt.Y - top);
        float k = 1f - MathF.Min(height / 4f, 0.6f);
        shadow.Transform.Position = new Vector3(catAt.X, top + 0.02f, stackNum * PlatformController.PLATFORM_Z - 0.005f);
        shadow.Transform.LocalScale = new Vector3(k, k, 1f);
        shadow.Color = Color.White.WithAlpha(0.35f + 0.5f * k);
    }

    private void Marker(bool on)
    {
        if (marker == null) return;
        var p = on ? PlayQuery.IncomingPlatform : null;
        marker.Enabled = p != null && p.IsSliding;
        if (!marker.Enabled || p == null) return;
        var at = p.Transform.Position;
        float bob = 0.08f * MathF.Sin(clock * 7f);
        marker.Transform.Position = new Vector3(at.X, at.Y + 0.42f + bob, at.Z - 0.004f);
        // Brighter as it nears the cat, when the tap matters.
        float near = 1f - MathF.Min(MathF.Abs(at.X) / 8f, 1f);
        marker.Color = new Color(1f, 0.93f, 0.55f, 0.45f + 0.55f * near);
    }

    private void Glow(bool hot, Vector3 catAt, float dt)
    {
        if (glow == null) return;
        glowLevel = Math.Clamp(glowLevel + (hot ? dt : -dt) * 3f, 0f, 1f);
        glow.Enabled = glowLevel > 0f;
        if (!glow.Enabled) return;
        float pulse = 0.5f + 0.5f * MathF.Sin(clock * 5f);
        glow.Transform.Position = new Vector3(catAt.X, catAt.Y + 0.75f, 0.6f);
        float s = 1.9f + 0.25f * pulse;
        glow.Transform.LocalScale = new Vector3(s, s, 1f);
        glow.Color = new Color(1f, 0.86f, 0.4f, glowLevel * (0.45f + 0.2f * pulse));
    }

    private void Speed(bool riding, Vector3 catAt, float dt)
    {
        speedLevel = Math.Clamp(speedLevel + (riding ? dt * 4f : -dt * 2f), 0f, 1f);
        var camera = GameSystem.Instance.mainCamera?.Camera;
        float half = camera != null ? camera.OrthographicSize : 11f;
        // Read once a frame, not once a streak: the setting lives in the preferences store.
        bool reduced = speedLevel > 0f && speedLines.Length > 1 && Player.GameSettings.ReducedMotion;
        for (int i = 0; i < speedLines.Length; i++)
        {
            var line = speedLines[i];
            // Reduced motion: half the streaks.
            line.Enabled = speedLevel > 0f && (i % 2 == 0 || !reduced);
            if (!line.Enabled) continue;
            var t = line.Transform;
            var p = t.Position;
            // Streaks fall past the rising cat and come back in above the view.
            if (p.Y < catAt.Y - half || p.Y > catAt.Y + half * 1.5f || p.X == 0f)
            {
                float x = (float)(random.NextDouble() * 2 - 1) * 5f;
                if (MathF.Abs(x) < 0.9f) x = x < 0 ? -0.9f - (float)random.NextDouble() : 0.9f + (float)random.NextDouble();
                p = new Vector3(x, catAt.Y + half * (0.6f + (float)random.NextDouble() * 0.8f), 5f);
            }
            p.Y -= dt * (28f + i * 3f);
            t.Position = p;
            t.LocalScale = new Vector3(1f, 1.2f + (i % 3) * 0.3f, 1f);
            line.Color = Color.White.WithAlpha(speedLevel * (0.35f + 0.05f * (i % 4)));
        }
    }

    /// <summary>The wind follows the streaks' level, and the effects' mute and volume dips.</summary>
    private void Wind()
    {
        if (wind?.Clip == null) return;
        var effects = MusicSystem.Exists ? MusicSystem.Instance.Sound : null;
        wind.Mute = effects?.Mute ?? false;
        wind.Volume = speedLevel * WIND_LEVEL * (effects?.Volume ?? 1f);
        if (speedLevel > 0f && !wind.IsPlaying) wind.Play();
        else if (speedLevel <= 0f && wind.IsPlaying) wind.Stop();
    }

    private void WatchHit(Cat.eTriggerResult result)
    {
        if (result == lastResult) return;
        lastResult = result;
        // Reduced motion: no shake.
        if (result is Cat.eTriggerResult.Hit_L or Cat.eTriggerResult.Hit_R && !Player.GameSettings.ReducedMotion) shake = 0f;
    }

    private void Shake(float dt)
    {
        if (shake < 0f) return;
        var camera = GameSystem.Instance.mainCamera;
        if (camera == null) return;
        var t = camera.thisCam ?? camera.Transform;
        shake += dt;
        var p = t.Position;
        if (shake >= SHAKE_SECONDS)
        {
            shake = -1f;
            t.Position = new Vector3(0f, p.Y, p.Z);
            return;
        }
        float fade = 1f - shake / SHAKE_SECONDS;
        float x = SHAKE_SIZE * fade * fade * MathF.Sin(shake * 70f);
        t.Position = new Vector3(x, p.Y, p.Z);
    }
}
