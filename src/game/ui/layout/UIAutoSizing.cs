namespace CorvaneModules.BriskUi;

/// <summary>Which of an element's margins stay fixed when its parent is resized; with none it stays centred.</summary>
[Flags]
public enum UIAutoSizing
{
    None = 0,
    FlexibleWidth = 1,
    FlexibleHeight = 2,
    LeftAnchor = 4,
    RightAnchor = 8,
    TopAnchor = 16,
    BottomAnchor = 32,
    AllCorners = LeftAnchor | RightAnchor | TopAnchor | BottomAnchor,
}
