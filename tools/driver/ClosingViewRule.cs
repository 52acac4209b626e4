using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Driver;

/// <summary>
/// A view that has begun to close still shows its buttons while it animates out, but what they do is over: a tap on
/// them is lost, and the script should wait for what comes next.
/// </summary>
public sealed class ClosingViewRule : ITapRule
{
    public string? Obstacle(SceneObject target, Vector2 screenPoint) =>
        target.GetInParent<UIView>() is { IsClosing: true } view ? $"{view.SceneObject.Path} is closing" : null;
}
