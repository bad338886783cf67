/*
 * Lets tests check the order of lifecycle calls: each override adds its name to Calls, and
 * assigning one list to several recorders interleaves their entries in call order.
 */
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

/// <summary>A component that writes its lifecycle calls into a shared list.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; set; } = new();

    public string Tag { get; set; } = "";

    /// <summary>
    /// With Tag "A" an entry reads "A.Awake"; with an empty tag it is just "Awake".
    /// </summary>
    private void Note(string what) => Calls.Add(Tag.Length == 0 ? what : Tag + "." + what);

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
