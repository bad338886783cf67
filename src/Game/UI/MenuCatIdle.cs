using System.Numerics;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Keeps the cat alive on the main menu: every few seconds it stretches, yawns, flicks its tail or looks around.
/// Each act is a short run of painted frames from the idle atlas ("{look}_stretch", "_yawn", "_flick", "_look")
/// with a little squash or a turn of the pose picture around them. Only the pose picture changes (the node no clip
/// moves), and only while the menu shows with no popup over it; the frames are laid over the clip's own picture after
/// the animation step, and the moment the menu goes the picture, its scale and its tilt are put back as they were.
/// With reduced motion chosen the cat keeps still. Its timer has its own random source, so a seeded run of the game
/// plays the same with or without it.
/// </summary>
public sealed class MenuCatIdle : Component
{
    public enum Act { None, Stretch, Yawn, TailFlick, LookAround }

    /// <summary>Shortest and longest pause between two acts, seconds.</summary>
    public const float MIN_WAIT = 3f;
    public const float MAX_WAIT = 7f;

    /// <summary>The atlas of idle frames and the frame names after the look's name, in frame-number order.</summary>
    public const string ATLAS = "IdleAtlas";
    public static readonly string[] FRAMES = { "stretch", "yawn", "flick", "look" };

    private const int CLIP = -1;

    /// <summary>Each act's frames: from which part of the act (0..1) which frame shows; <see cref="CLIP"/> is the clip's own.</summary>
    private static readonly (float from, int frame)[][] Timelines =
    {
        System.Array.Empty<(float, int)>(),
        new[] { (0f, CLIP), (0.16f, 0), (0.8f, CLIP) },
        new[] { (0f, CLIP), (0.14f, 1), (0.84f, CLIP) },
        new[] { (0f, 2), (0.24f, CLIP), (0.46f, 2), (0.72f, CLIP) },
        new[] { (0f, CLIP), (0.06f, 3), (0.92f, CLIP) },
    };

    /// <summary>The path of the pose picture under a cat's look; the template that builds the menu gives it.</summary>
    public string posePath = "";

    private readonly Random random = new(7340);
    private readonly Sprite?[] frames = new Sprite?[4];
    private SpriteAtlas? atlas;
    private bool atlasAsked;
    private Canvas? menu;
    private IDisposable? settingsListener;
    private Transform? pose;
    private SpriteRenderer? picture;
    private Sprite? clipPicture, written;
    private float wait = MIN_WAIT;
    private float t;

    /// <summary>What the cat is doing now.</summary>
    public Act Now { get; private set; }

    /// <summary>The idle frame showing now (0..3), or -1 while the clip's own picture shows.</summary>
    public int Frame { get; private set; } = CLIP;

    private bool still;

    protected override void Start()
    {
        menu = GetComponent<Canvas>();
        still = Player.GameSettings.ReducedMotion;
        settingsListener = Player.GameSettings.Listen(OnSettings);
        World.LateUpdatePhase += Tick;
    }

    protected override void OnDestroy()
    {
        settingsListener?.Dispose();
        World.LateUpdatePhase -= Tick;
    }

    private void OnSettings() => still = Player.GameSettings.ReducedMotion;

    // Runs after the animation step, so a frame laid over the clip's picture holds for the frame drawn.
    private void Tick()
    {
        if (!Enabled || GameObject.IsDestroyed) return;
        var target = Pose();
        if (!ReferenceEquals(target, pose))
        {
            Settle();
            pose = target;
            picture = pose?.GameObject.GetComponent<SpriteRenderer>();
            LoadFrames();
        }
        if (pose == null) return;
        if (still || !MenuShows())
        {
            if (Now != Act.None) Settle();
            wait = MIN_WAIT;
            return;
        }
        float dt = World.Time.UnscaledDeltaTime;
        if (Now == Act.None)
        {
            wait -= dt;
            if (wait > 0f) return;
            Now = (Act)(1 + random.Next(4));
            t = 0f;
        }
        t += dt;
        if (t >= Length(Now))
        {
            Settle();
            wait = MIN_WAIT + (float)random.NextDouble() * (MAX_WAIT - MIN_WAIT);
            return;
        }
        float k = t / Length(Now);
        Apply(pose, Now, k);
        Show(FrameAt(Now, k));
    }

    /// <summary>The frame of <paramref name="act"/> at <paramref name="k"/> (0..1), or -1 for the clip's own.</summary>
    public static int FrameAt(Act act, float k)
    {
        var line = Timelines[(int)act];
        int frame = CLIP;
        for (int i = 0; i < line.Length && line[i].from <= k; i++) frame = line[i].frame;
        return frame;
    }

    private void Show(int frame)
    {
        if (picture == null) return;
        // Whatever the clip put there since the last write is the picture to come back to.
        if (!ReferenceEquals(picture.Sprite, written)) clipPicture = picture.Sprite;
        var want = frame >= 0 ? frames[frame] : null;
        Frame = want != null ? frame : CLIP;
        written = want ?? clipPicture;
        picture.Sprite = written;
    }

    /// <summary>Puts the picture back as the clips expect it and ends the act.</summary>
    private void Settle()
    {
        if (pose != null && !pose.GameObject.IsDestroyed)
        {
            pose.LocalScale = Vector3.One;
            pose.LocalRotation = 0f;
            if (picture != null && clipPicture != null && ReferenceEquals(picture.Sprite, written)) picture.Sprite = clipPicture;
        }
        clipPicture = written = null;
        Frame = CLIP;
        Now = Act.None;
    }

    private void LoadFrames()
    {
        System.Array.Clear(frames);
        if (poseOf == null) return;
        if (atlas != null)
        {
            PickFrames(poseOf.Name);
            return;
        }
        if (atlasAsked) return;
        atlasAsked = true;
        GameTask.Forget(LoadAtlas(poseOf.Name), "MenuCatIdle idle frames");
    }

    private async Task LoadAtlas(string look)
    {
        try
        {
            atlas = await ResourceStation.LoadAsset<SpriteAtlas>(eBundle.PlatformAtlas, ATLAS, sFileExtension.SrpiteAtlas);
        }
        catch (WhiskerHeights.Engine.Assets.AssetNotFoundException)
        {
            // Without its frames the cat still squashes and turns, on the clip's own picture.
            MissingSprites.Report(ATLAS, look + "_" + FRAMES[0]);
            return;
        }
        if (atlas == null) MissingSprites.Report(ATLAS, look + "_" + FRAMES[0]);
        else if (poseOf != null && !poseOf.IsDestroyed) PickFrames(poseOf.Name);
    }

    private void PickFrames(string look)
    {
        for (int i = 0; i < FRAMES.Length; i++)
        {
            string name = look + "_" + FRAMES[i];
            frames[i] = atlas!.GetSprite(name);
            if (frames[i] == null) MissingSprites.Report(ATLAS, name);
        }
    }

    private bool MenuShows() =>
        menu != null && menu.Enabled && GameSystem.Exists && GameSystem.StageMgr.IsNow(eStageState.MainUI) && !UIStation.HaveAnyPopupOpen;

    /// <summary>The current look's pose node, looked up again only when the cat changes its look.</summary>
    private Transform? Pose()
    {
        if (!GameSystem.Exists) return null;
        var look = GameSystem.BGLayout.cat?.animator;
        if (look == null || look.IsDestroyed) return null;
        if (!ReferenceEquals(look, poseOf))
        {
            poseOf = look;
            found = look.Transform.Find(posePath);
        }
        return found;
    }

    private WhiskerHeights.Engine.Animation.Animator? poseOf;
    private Transform? found;

    public static float Length(Act act) => act switch
    {
        Act.Stretch => 1.4f,
        Act.Yawn => 1.6f,
        Act.TailFlick => 1.1f,
        Act.LookAround => 2.2f,
        _ => 0f,
    };

    /// <summary>The picture's scale and tilt at <paramref name="k"/> (0..1) through <paramref name="act"/>.</summary>
    private static void Apply(Transform pose, Act act, float k)
    {
        // Rises to 1 over the first part of the act, holds, and falls back over the last part.
        float Hump(float rise, float fall) =>
            k < rise ? Easing.Evaluate(Ease.OutQuad, k / rise)
            : k > 1f - fall ? Easing.Evaluate(Ease.InOutSine, (1f - k) / fall)
            : 1f;
        switch (act)
        {
            case Act.Stretch:
                {
                    // The frame reaches up; the picture dips a little before and settles after.
                    float h = Hump(0.16f, 0.25f);
                    float dip = k < 0.16f ? MathF.Sin(k / 0.16f * MathF.PI) : 0f;
                    pose.LocalScale = new Vector3(1f + 0.06f * dip - 0.02f * h, 1f - 0.06f * dip + 0.04f * h, 1f);
                    pose.LocalRotation = 0f;
                    break;
                }
            case Act.Yawn:
                {
                    float h = Hump(0.2f, 0.25f);
                    pose.LocalScale = new Vector3(1f, 1f + 0.03f * h, 1f);
                    pose.LocalRotation = 4f * h * MathF.Sin(k * MathF.PI);
                    break;
                }
            case Act.TailFlick:
                pose.LocalScale = Vector3.One;
                pose.LocalRotation = 1.5f * MathF.Sin(k * MathF.PI * 4f) * (1f - k);
                break;
            case Act.LookAround:
                {
                    // Glances one way, turns to look the other way a while, and turns back.
                    float x = k < 0.4f ? 1f
                        : k < 0.5f ? MathF.Cos((k - 0.4f) / 0.1f * MathF.PI)
                        : k < 0.78f ? -1f
                        : k < 0.88f ? -MathF.Cos((k - 0.78f) / 0.1f * MathF.PI)
                        : 1f;
                    if (MathF.Abs(x) < 0.05f) x = x < 0 ? -0.05f : 0.05f;
                    pose.LocalScale = new Vector3(x, 1f, 1f);
                    pose.LocalRotation = 0f;
                    break;
                }
        }
    }
}
