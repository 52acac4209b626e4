using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Rewards;

/// <summary>One granted item shown by a reward grid: its icon and its amount.</summary>
[Authored]
public sealed class RewardItem : Component
{
    private UISprite icon = null!;

    private UILabel? label = null;

    public UISprite Icon => icon;
    public UILabel? Label => label;

    public void SetActive(bool active) => SceneObject.SetActive(active);
}
