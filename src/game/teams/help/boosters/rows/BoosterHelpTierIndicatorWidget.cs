/*
 * Draws one tier marker in either of two looks, one for the player's own request and one for a
 * teammate's. Both looks' labels get the same text, so the look may be chosen before or after the
 * label is set.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <inheritdoc cref="IBoosterHelpTierIndicatorWidget"/>
[Authored]
public sealed class BoosterHelpTierIndicatorWidget : Component, IBoosterHelpTierIndicatorWidget
{
    public SceneObject myFrame = null!;

    public SceneObject otherFrame = null!;

    public UILabel myRewardLabel = null!;

    public UILabel otherRewardLabel = null!;

    public SceneObject checkmark = null!;

    public UIElement UiElement => Require<UIElement>();

    public void SetLabel(string text) => myRewardLabel.text = otherRewardLabel.text = text;

    public void UseMyRequestGraphics() => Graphics(mine: true);

    public void UseOtherRequestGraphics() => Graphics(mine: false);

    public void ShowCheckmark() => checkmark.SetActive(true);

    public void HideCheckmark() => checkmark.SetActive(false);

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// Sets both looks on each call, so that no part of the other one stays visible; the checkmark
    /// is left as it was.
    /// </summary>
    private void Graphics(bool mine)
    {
        myFrame.SetActive(mine);
        myRewardLabel.SceneObject.SetActive(mine);
        otherFrame.SetActive(!mine);
        otherRewardLabel.SceneObject.SetActive(!mine);
    }
}
