using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A small box with an icon and a value, such as a score or a member count.</summary>
public sealed class InfoBoxWidget : Component
{
    [Authored, Required]
    public UILabel valueLabel = null!;

    public void SetValue(string value) => valueLabel.text = value;

    public void Show(bool shown) => SceneObject.SetActive(shown);
}
