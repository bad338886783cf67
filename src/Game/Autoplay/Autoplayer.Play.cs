using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Autoplay;

// Timing the taps: the player picks a grade for each incoming platform and taps when the platform's predicted
// place at landing time comes within the offset that grade needs.
public sealed partial class Autoplayer
{
    private object? aimed;
    private LandingAim aim;
    private float aimOffset;
    private float landDelay = -1f;
    private float clearDelay;
    private Func<float, float>? jumpHeight;

    /// <summary>Seconds from the tap until the jump starts moving the cat (the next frame's tween step).</summary>
    private const float TAP_LATENCY = 1f / 60f;

    /// <summary>Feet height over the standing level at a time into the jump.</summary>
    private static Func<float, float> HeightCurve(Cat? cat)
    {
        float power = cat?.JUMP_POWER ?? 4f;
        float duration = cat?.JUMP_DURATION ?? 1.5f;
        var ease = cat?.Jump_Ease ?? Engine.Tweening.Ease.OutCubic;
        return t => PlayQuery.JumpHeight(power, Engine.Tweening.Easing.Evaluate(ease, Math.Clamp(t / duration, 0f, 1f)));
    }

    /// <summary>Centre distance at which a sliding platform touches a standing cat's side (platform and cat half widths, a margin).</summary>
    private const float SIDE_CONTACT = PlayQuery.PlatformHalfWidth + 0.5f + 0.1f;

    /// <summary>Seconds of slack: the next check, the frame the jump needs to start, and a fixed step of contact detection.</summary>
    private const float NEXT_FRAME = 3f / 60f + 0.02f;

    /// <summary>Seconds from a tap until the cat's feet are above the next board.</summary>
    private static float ClearDelay(Cat? cat)
    {
        float power = cat?.JUMP_POWER ?? 4f;
        float duration = cat?.JUMP_DURATION ?? 1.5f;
        var ease = cat?.Jump_Ease ?? Engine.Tweening.Ease.OutCubic;
        for (int i = 1; i <= 600; i++)
        {
            float t = duration * i / 600;
            if (PlayQuery.JumpHeight(power, Engine.Tweening.Easing.Evaluate(ease, t / duration)) > PlatformController.PLATFORM_HEIGHT) return t;
        }
        return 0.1f;
    }

    /// <summary>The grade aimed for the current incoming platform.</summary>
    public LandingAim CurrentAim => aim;

    private void InPlay(GameSystem system)
    {
        if (!PlayQuery.CanJump) return;
        var platform = PlayQuery.IncomingPlatform;
        if (platform == null) return;
        if (TapWhen is { } when)
        {
            if (!when(platform)) return;
            taps++;
            system.tapArea.OnPointerDown();
            return;
        }
        if (Timing is { } human)
        {
            TapLikeAPerson(system, platform, human);
            return;
        }
        if (!ReferenceEquals(platform, aimed))
        {
            aimed = platform;
            aim = PickAim();
            aimOffset = PickOffset(aim);
        }
        if (aimOffset < 0f) return; // a late miss: let the platform run into the cat
        if (landDelay < 0f)
        {
            landDelay = PlayQuery.LandDelay;
            clearDelay = ClearDelay(system.stageMgr.cat);
            jumpHeight = HeightCurve(system.stageMgr.cat);
        }
        // The cat keeps the offset of its last landing, so aim relative to where it stands.
        float catX = system.stageMgr.cat?.Transform.LocalPosition.X ?? 0f;
        float landX = PlayQuery.IncomingXAfter(landDelay) - catX;
        if (float.IsNaN(landX)) return;
        // Tap at the aimed offset, or now if one frame more would let the platform reach the cat's side before
        // its feet clear the board (the closest landing still possible).
        bool atAim = MathF.Abs(landX) <= aimOffset;
        bool lastChance = MathF.Abs(PlayQuery.IncomingXAfter(clearDelay + NEXT_FRAME) - catX) <= SIDE_CONTACT;
        if (!atAim && !lastChance) return;
        // A platform sliding in higher up could meet the rising cat from the side: hold on while it would,
        // unless holding on loses the landing anyway.
        var cat = system.stageMgr.cat;
        if (!lastChance && cat != null && aim != LandingAim.Miss
            && JumpForecast.HitsSomething(cat, system.platformCtrl.movings, TAP_LATENCY, landDelay, jumpHeight!)) return;
        taps++;
        system.tapArea.OnPointerDown();
    }

    /// <summary>Perfect with the share <see cref="Skill"/>; the rest 55 % stable, 30 % wobbly, 15 % missed.</summary>
    private LandingAim PickAim()
    {
        if (random.NextDouble() < Skill) return LandingAim.Perfect;
        double r = random.NextDouble();
        return r < 0.55 ? LandingAim.Stable : r < 0.85 ? LandingAim.Wobbly : LandingAim.Miss;
    }

    /// <summary>
    /// The landing offset from the platform's centre to aim at, in world units (perfect within 0.25, stable to
    /// 0.91, wobbly to 1.3, a hit beyond); negative for a miss by tapping too late.
    /// </summary>
    private float PickOffset(LandingAim grade)
    {
        float band = PlayQuery.PerfectBand;
        float half = PlayQuery.PlatformHalfWidth;
        float wobbly = half * 0.7f;
        float u = (float)random.NextDouble();
        return grade switch
        {
            LandingAim.Perfect => band * (0.1f + 0.6f * u),
            LandingAim.Stable => band + 0.05f + (wobbly - band - 0.1f) * u,
            LandingAim.Wobbly => wobbly + 0.04f + (half - wobbly - 0.08f) * u,
            _ => random.NextDouble() < 0.5 ? half + 0.15f + 0.6f * u : -1f,
        };
    }

    /// <summary>
    /// When set, the player taps like a person instead of aiming at grades: for each platform it means to tap at
    /// the moment that lands the cat in the middle of the stable band, and misses that moment by a normally
    /// distributed error. It has no last-moment rescue. For tuning the difficulty (how far a new player gets).
    /// </summary>
    public HumanTiming? Timing { get; set; }

    /// <summary>
    /// When set, the player taps in play exactly when this says so for the incoming platform (asked every frame
    /// while a jump is possible), and aims at nothing itself. For measuring the tap windows of the boards.
    /// </summary>
    public Func<Platform, bool>? TapWhen { get; set; }

    private float tapError;
    private float sinceAim;
    private bool reachedAim;

    private void TapLikeAPerson(GameSystem system, object platform, HumanTiming human)
    {
        if (!ReferenceEquals(platform, aimed))
        {
            aimed = platform;
            tapError = human.BiasSeconds + human.SpreadSeconds * Gaussian();
            reachedAim = false;
            sinceAim = 0f;
            landDelay = PlayQuery.LandDelay;
        }
        float target = (PlayQuery.PerfectBand + PlayQuery.PlatformHalfWidth * 0.7f) / 2f;
        float catX = system.stageMgr.cat?.Transform.LocalPosition.X ?? 0f;
        float now = PlayQuery.IncomingXAfter(landDelay) - catX;
        if (float.IsNaN(now)) return;
        bool tap;
        if (tapError < 0f)
        {
            // Early: tap once the aimed landing is less than the error away.
            float ahead = PlayQuery.IncomingXAfter(landDelay - tapError) - catX;
            tap = MathF.Abs(now) <= target || (!float.IsNaN(ahead) && MathF.Abs(ahead) <= target);
        }
        else
        {
            if (reachedAim) sinceAim += World.Time.DeltaTime;
            else reachedAim = MathF.Abs(now) <= target;
            tap = reachedAim && sinceAim >= tapError;
        }
        if (!tap) return;
        taps++;
        system.tapArea.OnPointerDown();
    }

    /// <summary>A standard normal draw from the player's random source.</summary>
    private float Gaussian()
    {
        double u1 = 1.0 - random.NextDouble(), u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}

/// <summary>How a person's taps miss the ideal moment: a mean lateness and a spread, in seconds.</summary>
public sealed record HumanTiming(float BiasSeconds, float SpreadSeconds);
