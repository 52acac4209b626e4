namespace CorvaneModules.BriskUi;

/// <summary>Rebuilds a widget in every frame, for one whose look changes without its knowing.</summary>
[Authored]
public sealed class ForceUpdateWidget : Component
{
    public UIWidget? widget;

    protected override void OnLateUpdate()
    {
        if (!widget.IsAlive())
            return;
        widget.MarkAsChanged();
        widget.UpdateGeometry();
    }
}
