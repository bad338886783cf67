using System.Runtime.CompilerServices;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Bench;

/// <summary>
/// Sorts each frame's allocated bytes by what the frame did, allocating nothing itself:
/// <list type="bullet">
/// <item><see cref="Building"/>: the frame made a scene object (the pool's new copy when more of a name are out than
/// ever before, or the first load of a popup, a look or a page);</item>
/// <item><see cref="Transition"/>: otherwise, the stage, the platform controller or a platform changed state, and
/// each change builds its state object;</item>
/// <item><see cref="Other"/>: neither happened.</item>
/// </list>
/// A frame of the first two kinds can hold other garbage as well: those figures bound what the two rules cost from
/// above, and <see cref="Other"/> is garbage that neither can explain.
/// </summary>
internal sealed class FrameCause
{
    private readonly Platform?[] platforms = new Platform?[512];
    private readonly aState?[] states = new aState?[512];
    private int count;
    private int madeBefore;
    private aState? stageBefore;
    private aState? controllerBefore;

    public long Building { get; private set; }

    public long Transition { get; private set; }

    public long Other { get; private set; }

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "nextInstanceId")]
    private static extern ref int ObjectsMade(GameObject? any);

    /// <summary>Notes the states and the number of objects made before a frame.</summary>
    public void Before()
    {
        madeBefore = ObjectsMade(null);
        count = 0;
        stageBefore = controllerBefore = null;
        if (!GameSystem.Exists) return;
        var stage = GameSystem.Instance.stageMgr;
        if (stage == null) return;
        stageBefore = stage.StageStateContext.State;
        var ctrl = stage.PlatformCtrl;
        if (ctrl == null) return;
        controllerBefore = ctrl.StageStateContext.State;
        Note(ctrl.stackeds);
        Note(ctrl.movings);
    }

    /// <summary>Books the frame's <paramref name="bytes"/> under what it did.</summary>
    public void After(long bytes)
    {
        if (ObjectsMade(null) != madeBefore) Building += bytes;
        else if (Changed()) Transition += bytes;
        else Other += bytes;
    }

    private void Note(List<Platform> list)
    {
        for (int i = 0; i < list.Count && count < platforms.Length; i++)
        {
            platforms[count] = list[i];
            states[count] = list[i].platformStateContext.State;
            count++;
        }
    }

    private bool Changed()
    {
        for (int i = 0; i < count; i++)
            if (!ReferenceEquals(platforms[i]!.platformStateContext.State, states[i])) return true;
        if (!GameSystem.Exists) return false;
        var stage = GameSystem.Instance.stageMgr;
        if (stage == null) return false;
        if (!ReferenceEquals(stage.StageStateContext.State, stageBefore)) return true;
        var ctrl = stage.PlatformCtrl;
        if (ctrl == null) return false;
        if (!ReferenceEquals(ctrl.StageStateContext.State, controllerBefore)) return true;
        // A platform taken out of the pool in this frame starts a state of its own.
        return Unseen(ctrl.stackeds) || Unseen(ctrl.movings);
    }

    private bool Unseen(List<Platform> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (Array.IndexOf(platforms, list[i], 0, count) < 0) return true;
        return false;
    }
}
