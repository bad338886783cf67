using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Keeps the cat alive on the main menu: every few seconds it stretches, yawns, flicks its tail or looks around.
/// Only the pose picture moves (the node no clip animates), and only while the menu shows with no popup over it;
/// the moment the menu goes the picture is put back as it was, and with reduced motion chosen the cat keeps still.
/// Its timer has its own random source, so a seeded run of the game plays the same with or without it.
/// </summary>
public sealed class MenuCatIdle : Component
{
    public enum Act { None, Stretch, Yawn, TailFlick, LookAround }

    /// <summary>Shortest and longest pause between two acts, seconds.</summary>
    public const float MIN_WAIT = 3f;
    public const float MAX_WAIT = 7f;

    private readonly Random random = new(7340);
    private Canvas? menu;
    private Transform? pose;
    private float wait = MIN_WAIT;
    private float t;

    /// <summary>What the cat is doing now.</summary>
    public Act Now { get; private set; }

    private bool still;

    protected override void Start()
    {
        menu = GetComponent<Canvas>();
        still = Player.GameSettings.ReducedMotion;
        Player.GameSettings.Changed += OnSettings;
    }

    protected override void OnDestroy() => Player.GameSettings.Changed -= OnSettings;

    private void OnSettings() => still = Player.GameSettings.ReducedMotion;

    protected override void Update()
    {
        var target = Pose();
        if (!ReferenceEquals(target, pose))
        {
            Settle();
            pose = target;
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
        Apply(pose, Now, t / Length(Now));
    }

    /// <summary>Puts the picture back as the clips expect it and ends the act.</summary>
    private void Settle()
    {
        if (pose != null && !pose.GameObject.IsDestroyed)
        {
            pose.LocalScale = Vector3.One;
            pose.LocalRotation = 0f;
        }
        Now = Act.None;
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
            found = look.Transform.Find(Content.CatLook.Pose);
        }
        return found;
    }

    private WhiskerHeights.Engine.Animation.Animator? poseOf;
    private Transform? found;

    public static float Length(Act act) => act switch
    {
        Act.Stretch => 1.4f,
        Act.Yawn => 1.6f,
        Act.TailFlick => 0.7f,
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
                    float h = Hump(0.3f, 0.35f);
                    pose.LocalScale = new Vector3(1f + 0.16f * h, 1f - 0.12f * h, 1f);
                    pose.LocalRotation = 0f;
                    break;
                }
            case Act.Yawn:
                {
                    float h = Hump(0.35f, 0.3f);
                    pose.LocalScale = new Vector3(1f - 0.04f * h, 1f + 0.08f * h, 1f);
                    pose.LocalRotation = 5f * h * MathF.Sin(k * MathF.PI);
                    break;
                }
            case Act.TailFlick:
                pose.LocalScale = Vector3.One;
                pose.LocalRotation = 4f * MathF.Sin(k * MathF.PI * 4f) * (1f - k);
                break;
            case Act.LookAround:
                {
                    // Turns to face the other way, looks a while, and turns back.
                    float x = k < 0.15f ? MathF.Cos(k / 0.15f * MathF.PI)
                        : k > 0.85f ? -MathF.Cos((k - 0.85f) / 0.15f * MathF.PI)
                        : -1f;
                    if (MathF.Abs(x) < 0.05f) x = x < 0 ? -0.05f : 0.05f;
                    pose.LocalScale = new Vector3(x, 1f, 1f);
                    pose.LocalRotation = 0f;
                    break;
                }
        }
    }
}
