namespace CorvaneModules.BriskUi;

/// <summary>A button that shows a picture, which each use can choose.</summary>
public class ButtonSprite : AnimatedButton
{
    [Authored]
    public UISprite? icon;

    [InstantiatorBase.SerializeProperty]
    public string Icon
    {
        get => icon?.SpriteName ?? "";
        set => icon?.SpriteName = value;
    }
}
