namespace Orvelind.Engine.Input;

/// <summary>Whether a key or button is held, and whether that changed in this frame.</summary>
internal struct ButtonState
{
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public readonly bool HasChanged => WentDown || WentUp;

    public void BeginFrame() => WentDown = WentUp = false;

    public void Set(bool held)
    {
        WentDown |= held && !IsHeld;
        WentUp |= !held && IsHeld;
        IsHeld = held;
    }
}
