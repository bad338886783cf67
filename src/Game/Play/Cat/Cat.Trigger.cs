using System.Numerics;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

public partial class Cat : ITriggerListener
{
    /// <summary>Judges a landing from the cat's box centre and the platform's bounds.</summary>
    public eTriggerResult GetTriggerResult(BoxCollider2D other)
    {
        var c = boxCollider2D?.Bounds.Center ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        return GetTriggerResult(c, other.Bounds);
    }

    /// <summary>
    /// The landing table: outside the platform's x-range is a hit; a centre below the top is perfect; within
    /// ±0.25 of the centre is perfect, beyond ±w unstable (w = 35 % of the width to two decimals, halves to even),
    /// stable in between. Bounds are world units.
    /// </summary>
    public static eTriggerResult GetTriggerResult(Vector2 cat, Bounds2D p)
    {
        float cx = cat.X;
        float cy = cat.Y;
        if (cx <= p.Min.X) return eTriggerResult.Hit_L;
        if (cx >= p.Max.X) return eTriggerResult.Hit_R;
        if (cy < p.Max.Y) return eTriggerResult.Perfect;
        float w = UnstableOffset(p.Size.X);
        float center = p.Center.X;
        if (cx >= center + w) return eTriggerResult.Unstable_L;
        if (cx <= center - w) return eTriggerResult.Unstable_R;
        if (cx < center - 0.25f) return eTriggerResult.Stable;
        if (cx <= center + 0.25f) return eTriggerResult.Perfect;
        return eTriggerResult.Stable;
    }

    /// <summary>35 % of a platform width, rounded to two decimals with halves to the even neighbour.</summary>
    public static float UnstableOffset(float width) => MathF.Round(width * 0.35f * 100f, MidpointRounding.ToEven) * 0.01f;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        var platform = other.GameObject.GetComponent<Platform>();
        if (platform == null) return;
        var kind = platform.NowState;
        if (kind is ePlatform.Default or ePlatform.Platform)
        {
            platform.Play("Cat_Tree05");
            Play("Jump01_5");
            return;
        }
        if (platform == nowStading) return;
        // A cat already knocked off (or floating down) is not judged again.
        if (CurrMoveKind is eMove.PopFly or eMove.Parachute) return;
        currMove?.Stop();
        TriggerResult = GetTriggerResult(other);
        Judged(platform, TriggerResult);
    }

    public void OnTriggerExit2D(BoxCollider2D other) { }

    private void Judged(Platform platform, eTriggerResult result)
    {
        var p = Transform.Position;
        var at = new Vector2(p.X, p.Y);
        switch (result)
        {
            case eTriggerResult.Hit_L:
            case eTriggerResult.Hit_R:
                Play("Bump01");
                platform.Play("Cat_Tree06");
                currMove?.NotifyEnd();
                GameSystem.StageMgr.Hit();
                currMove?.Move(result == eTriggerResult.Hit_L ? -1 : 1);
                platform.OnTriggerResult(result);
                StageManager.PlaySound(SoundName.Hit);
                break;
            case eTriggerResult.Unstable_L:
                Play("Wobble_Right");
                platform.Play("Cat_Tree03");
                ShowJumpParticle("ParticleJump", at);
                JumpedOn(platform, false);
                StageManager.PlaySound(SoundName.Unstable);
                break;
            case eTriggerResult.Unstable_R:
                Play("Wobble_Left");
                platform.Play("Cat_Tree04");
                ShowJumpParticle("ParticleJump", at);
                JumpedOn(platform, false);
                StageManager.PlaySound(SoundName.Unstable);
                break;
            case eTriggerResult.Stable:
                Play("Jump01_3");
                platform.Play("Cat_Tree02");
                ShowJumpParticle("ParticleJump", at);
                JumpedOn(platform, false);
                StageManager.PlaySound(SoundName.Go);
                break;
            case eTriggerResult.Perfect:
                Play("Jump01_3");
                platform.Play("Cat_Tree05");
                ShowJumpParticle("ParticleJumpCoin", at + new Vector2(0f, 2.25f));
                ShowJumpParticle("ParticleJumpPerfect", at);
                JumpedOn(platform, false);
                ValueSystem.Instance.AddMoney(1, true);
                if (MusicSystem.Exists) MusicSystem.Instance.PlayComboSound();
                break;
        }
    }
}
