using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A small box with an icon and a value, such as a score or a member count.</summary>
public sealed class InfoBoxWidget : Component
{
    [Authored, Required]
    public UILabel valueLabel = null!;

    [Authored]
    public UISprite? iconSprite;

    /// <summary>The sprite of the icon, which each use of the box names; none keeps the template's.</summary>
    [InstantiatorBase.SerializeProperty]
    public string Icon
    {
        get => iconSprite?.SpriteName ?? "";
        set
        {
            if (iconSprite is not null && !string.IsNullOrEmpty(value))
                iconSprite.SpriteName = value;
        }
    }

    public void SetValue(string value) => valueLabel.text = value;

    public void Show(bool shown) => SceneObject.SetActive(shown);
}
