namespace CorvaneModules.BriskUi;

/// <summary>A button with an icon whose size takes part in its layout.</summary>
public class ButtonWithLayoutIcon : ButtonSprite
{
    [InstantiatorBase.SerializeProperty]
    public float IconWidth
    {
        get => IconSize.X;
        set => IconSize = IconSize with { X = value };
    }

    [InstantiatorBase.SerializeProperty]
    public float IconHeight
    {
        get => IconSize.Y;
        set => IconSize = IconSize with { Y = value };
    }

    private Vector2 IconSize
    {
        get => icon?.GetElementSize() ?? Vector2.Zero;
        set => icon?.GetElement()?.Size = value;
    }
}
