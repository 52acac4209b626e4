using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>Hands a colour that a clip drives on to a widget.</summary>
[Authored]
public sealed class ExposeUIWidgetColorForAnimator : Component
{
    public Color widgetColor = Color.White;

    private UIWidget widget = null!;

    protected override void OnLateUpdate()
    {
        widget.Color = widgetColor;
        widget.TryUpdateGeometry();
    }
}
