namespace CorvaneModules.BriskUi;

/// <summary>A button that shows a picture, which each use can choose.</summary>
[Authored]
public class ButtonSprite : AnimatedButton
{
    public UISprite? icon;

    [InstantiatorBase.SerializeProperty]
    public string Icon
    {
        get => icon?.SpriteName ?? "";
        set => icon?.SpriteName = value;
    }
}
