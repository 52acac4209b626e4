namespace CorvaneModules.BriskUi;

/// <summary>Tells a scroll bar when its thumb is held and let go.</summary>
public class ScrollThumb : Component
{
    /// <summary>Raised at both ends of a press, just before <see cref="OnBarRelease"/> at the second.</summary>
    public Action? OnBarPress { get; set; }

    public Action? OnBarRelease { get; set; }

    public void OnPress(bool pressed) => OnBarPress?.Invoke();

    public void OnReleaseAtPos(Vector2 position) => OnBarRelease?.Invoke();

    public void OnPressCancelled() => OnBarRelease?.Invoke();
}
