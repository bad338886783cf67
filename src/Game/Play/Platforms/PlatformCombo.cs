using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>The ring-and-stars burst on a stacked platform during a combo; returns itself to the pool mid-clip.</summary>
public class PlatformCombo : Component
{
    public Transform thisTrans = null!;
    public GameObject thisObj = null!;
    public Animator? animator;
    private readonly List<string> clipsWithEvent = new();
    private Action? leave;

    protected override void Awake()
    {
        thisTrans = Transform;
        thisObj = GameObject;
        animator ??= GetComponent<Animator>();
    }

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = position;

    /// <summary>The moment, in seconds into the clip, at which the effect leaves.</summary>
    public static float EventTime(string clipName) => clipName switch
    {
        "Platform_Show3" => 0.33f,
        "Platform_Show4" => 0.382f,
        "Platform_Show5" => 0.415f,
        _ => 0.3f,
    };

    public void Play(string stateName, string clipName)
    {
        // The leaving moment is added to each clip once; the burst is pooled and plays the same clips again.
        if (!clipsWithEvent.Contains(clipName))
        {
            AnimationCombo.Get(GameObject).AddEvent(clipName, EventTime(clipName), GameObject, leave ??= Function);
            clipsWithEvent.Add(clipName);
        }
        animator?.Play(stateName);
    }

    public void Function()
    {
        Transform.SetParent(null, true);
        PoolSystem.Instance.Recover(GameObject);
    }
}
