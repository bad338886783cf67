using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>Keeps one object shown exactly while another is (checked once a frame, from an object that stays active).</summary>
public sealed class ShowWith : Component
{
    public GameObject? target;
    public GameObject? leader;

    protected override void Update()
    {
        if (target == null || leader == null) return;
        if (target.ActiveSelf != leader.ActiveSelf) target.SetActive(leader.ActiveSelf);
    }
}
