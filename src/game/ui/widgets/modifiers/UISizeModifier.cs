namespace CorvaneModules.BriskUi.Modifiers;

/// <summary>Sizes another element to a widget's content plus a margin, such as a bubble to its text.</summary>
[Authored]
public class UISizeModifier : UIWidgetModifier
{
    private UIElement? targetToScale;

    private Vector2 sizeModifier;

    public UIElement? TargetToScale
    {
        get => targetToScale;
        set => targetToScale = value;
    }

    public Vector2 SizeModifier
    {
        get => sizeModifier;
        set => sizeModifier = value;
    }

    public override void Modify(MeshData mesh) =>
        targetToScale?.SetSizeAndDoLayout(mesh.GetBounds().Size + sizeModifier);
}
