namespace CorvaneModules.BriskUi;

/// <summary>A button with an icon, and a badge that shows while it has something to say.</summary>
public class ButtonWithBadge : AnimatedButton
{
    [Authored]
    public SceneObject? badge;

    [Authored]
    public UILabel? badgeLabel;

    [Authored]
    public UISprite? icon;

    [InstantiatorBase.SerializeProperty]
    public string BadgeText
    {
        get => badgeLabel?.text ?? "";
        set
        {
            badgeLabel?.text = value;
            badge?.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    [InstantiatorBase.SerializeProperty]
    public string IconSpriteName
    {
        get => icon?.SpriteName ?? "";
        set => icon?.SpriteName = value;
    }
}
