using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>Hands a colour that a clip drives on to a widget.</summary>
public sealed class ExposeUIWidgetColorForAnimator : Component
{
    [Authored]
    public Color widgetColor = Color.White;

    [Authored, Required]
    private UIWidget widget = null!;

    protected override void OnLateUpdate()
    {
        widget.Color = widgetColor;
        widget.TryUpdateGeometry();
    }
}
