namespace CorvaneModules.BriskUi;

/// <summary>Keeps another object at this one's place, at its own depth.</summary>
[CallbackOrder(UIElement.LayoutOrder + 1)]
public class UIElementTransformFollower : Component
{
    [Authored]
    public Transform? Target { get; set; }

    protected override void OnLateUpdate() => Target?.Position = Transform.Position.WithZ(Target.Position.Z);
}
