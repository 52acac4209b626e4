using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A small box with an icon and a value, such as a score or a member count.</summary>
[Authored]
public sealed class InfoBoxWidget : Component
{
    public UILabel valueLabel = null!;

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

    /// <summary>Gives every box of a row the same value; shown or hidden as told, or left as they are.</summary>
    public static void SetValueOfAll(IEnumerable<UIInstantiator> boxes, string value, bool? shown = null)
    {
        foreach (var instantiator in boxes)
        {
            var box = instantiator.InstanceOf<InfoBoxWidget>();
            if (shown is { } isShown)
                box.Show(isShown);
            box.SetValue(value);
        }
    }
}
