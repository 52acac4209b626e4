namespace CorvaneModules.BriskUi;

/// <summary>A button with an icon, and a badge that shows while it has something to say.</summary>
[Authored]
public class ButtonWithBadge : AnimatedButton
{
    public SceneObject? badge;

    public UILabel? badgeLabel;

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
