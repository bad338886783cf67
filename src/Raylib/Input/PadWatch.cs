namespace WhiskerHeights.Raylib.Input;

/// <summary>
/// What each pad slot holds from poll to poll, and the one log line each change deserves. raylib reports any
/// joystick that is plugged in, but reads buttons only from those the mapping database knows; a joystick without
/// a mapping is ignored, and said so once per connection.
/// </summary>
internal sealed class PadWatch
{
    private enum Held { Nothing, Pad, Ignored }

    private readonly Held[] slots;

    public PadWatch(int slots) => this.slots = new Held[slots];

    /// <summary>
    /// Notes the slot's state for this poll: <paramref name="present"/> when a joystick is plugged in there,
    /// <paramref name="mapped"/> when the mapping database knows it. Returns the line to log, or null.
    /// </summary>
    public string? Update(int slot, bool present, bool mapped, Func<string> name)
    {
        var now = !present ? Held.Nothing : mapped ? Held.Pad : Held.Ignored;
        var was = slots[slot];
        if (now == was) return null;
        slots[slot] = now;
        return now switch
        {
            Held.Pad => $"Gamepad {slot} connected: {name()}.",
            Held.Ignored => $"Gamepad {slot} ignored: {name()} has no mapping in the gamepad database, so its buttons can't be read.",
            _ => was == Held.Pad ? $"Gamepad {slot} disconnected." : null,
        };
    }

    /// <summary>Whether the slot holds a pad whose buttons are read.</summary>
    public bool Usable(int slot) => slots[slot] == Held.Pad;
}
