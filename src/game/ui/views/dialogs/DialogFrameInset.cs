namespace CorvaneModules.BriskUi;

/// <summary>The sunken panel of a dialog frame, which hangs from the top of its container.</summary>
[Authored]
public sealed class DialogFrameInset : Component
{
    public UIElement? insetContainer;

    public UIElement? inset;

    public UISprite? frameBackground;

    /// <summary>The frame's centre is drawn only when the inset leaves more than this of it uncovered.</summary>
    public float enableCenterOnSize = 40;

    private float insetSize;

    /// <summary>The inset's share of its container's height.</summary>
    [InstantiatorBase.SerializeProperty]
    public float InsetSize
    {
        get => insetSize;
        set
        {
            if (inset == null || insetContainer == null)
                return;
            insetSize = value;
            var container = insetContainer.Size;
            var uncovered = container.Y * (1 - value);
            inset.SetSizeAndDoLayout(container with { Y = container.Y * value });
            inset.LocalPosition = inset.LocalPosition with { Y = uncovered / 2 };
            frameBackground?.FillCenter = uncovered > enableCenterOnSize;
        }
    }
}
