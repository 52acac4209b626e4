namespace CorvaneModules.BriskUi;

/// <summary>A button with an icon that can be nudged into place.</summary>
public class ButtonWithIcon : ButtonSprite
{
    [InstantiatorBase.SerializeProperty]
    public float IconOffsetX
    {
        get => icon?.Transform.LocalPosition.X ?? 0;
        set => icon?.Transform.LocalPosition = icon.Transform.LocalPosition.WithX(value);
    }

    [InstantiatorBase.SerializeProperty]
    public float IconOffsetY
    {
        get => icon?.Transform.LocalPosition.Y ?? 0;
        set => icon?.Transform.LocalPosition = icon.Transform.LocalPosition.WithY(value);
    }
}
