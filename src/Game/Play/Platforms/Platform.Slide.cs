using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class Platform
{
    /// <summary>Places the platform at <paramref name="start"/> and slides its local x to <paramref name="posX"/>.</summary>
    public void MoveX(Vector3 start, float posX, float duration, float posZ)
    {
        thisTrans.LocalPosition = start;
        if (trigger != null) trigger.Enabled = true;
        var tween = thisTrans.TweenLocalMoveX(posX, duration);
        if (SlideEase.Curve(duration) is { } shape) tween.SetEase(shape);
        tweener = tween;
        tween.OnComplete(slideEnded ??= SlideEnded);
        SetTail(start.X > 0 ? 1 : -1, posZ);
    }

    private Action? slideEnded;

    /// <summary>
    /// A slide has completed: only the current slide stacks the platform (a replaced or stopped slide is not
    /// <see cref="tweener"/>, or not complete). One handler serves every slide of this pooled platform.
    /// </summary>
    private void SlideEnded()
    {
        if (tweener is not { IsComplete: true }) return;
        tweener = null;
        Stack();
    }

    public void SetTail(int dir, float Z) => SetTailAsync(dir, Z).Forget("Platform.SetTail");

    private async Task SetTailAsync(int dir, float Z)
    {
        var made = await PoolSystem.Instance.Get<CatTail>(eBundle.Game, "CatTail", sFileExtension.Prefab, thisTrans);
        if (made == null) return;
        tail = made;
        made.Transform.LocalScale = Vector3.One;
        made.SetLocalPosition(new Vector3(dir * 7.3f, -0.9f, Z));
        made.SetColor(await TailColor());
    }

    /// <summary>
    /// The streak takes the deep colour of the current skin, a little darker, so it reads against the room in
    /// its normal and its combo colours alike.
    /// </summary>
    private static async ValueTask<Color> TailColor()
    {
        var table = await ResourceStation.LoadJson<PlatformTable>();
        var hex = table.Data(PlayerDataSystem.Instance.NowPlatform).ColorCombo2;
        if (string.IsNullOrEmpty(hex)) return TAIL_FALLBACK;
        try
        {
            var c = Common.HexToColor(hex);
            return new Color(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, 0.85f);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Engine.Logging.Log.Error($"Bad colour '{hex}' in PlatformTable: {e.Message}");
            return TAIL_FALLBACK;
        }
    }

    private static readonly Color TAIL_FALLBACK = new(0.85f, 0.55f, 0.35f, 0.85f);

    /// <summary>The slide has ended or the cat has landed: join the stack, pull the tail in, settle the look.</summary>
    public void Stack()
    {
        GameSystem.PlatformCtrl?.Stack(this);
        tail?.Back();
        if (animator != null)
        {
            animator.Transform.LocalPosition = new Vector3(STACKED_LOCALPOS.X, STACKED_LOCALPOS.Y, 0f);
            animator.Transform.LocalScale = Vector3.One;
        }
    }

    public void StopMoveX()
    {
        var tween = tweener;
        tweener = null;
        tween?.Pause();
        tween?.Kill();
    }
}
