using CorvaneModules.BriskUi;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>
/// The reward flows' gift view: a gift per tier, the rewards it holds, and a tap that opens it. Without the game's
/// extension the gifts simply show and hide.
/// </summary>
public sealed class GiftRewardsView : ExtensibleView<IGiftRewardsViewExtension>
{
    public const string TemplatePath = "RewardFlows/GiftRewardsView";

    [Authored, Required]
    private Transform giftContainer = null!;

    /// <summary>One template for each tier, in the order of <see cref="GiftRewardTier"/>.</summary>
    [Authored]
    private List<SceneObject> giftTemplates = [];

    [Authored, Required]
    private UILabel rewardsLabel = null!;

    [Authored, Required]
    private SceneObject rewards = null!;

    public bool Tapped { get; private set; }

    public IVisualGift? CreateGift(GiftRewardTier tier)
    {
        if (giftTemplates.Count == 0)
            return null;
        var template = giftTemplates[Math.Clamp((int)tier, 0, giftTemplates.Count - 1)];
        var copy = Template.Copy(template, giftContainer);
        copy.SetLayerRecursively(SceneObject.Layer);
        return copy.Get<IVisualGift>();
    }

    public void SetupVisualGift(IVisualGift gift, GiftRewardTier tier)
    {
        var placed = gift.Create();
        placed.Transform.SetParent(giftContainer, keepWorld: false);
        if (Extension is { } extension)
            extension.SetupVisualGifts([gift], tier);
        else
            gift.Initialize();
    }

    public void ShowRewards(string text)
    {
        rewardsLabel.text = text;
        rewards.SetActive(true);
    }

    public void HideButtons() => Extension?.HideButtons();

    public IEnumerator InitializeVisualGift(string text) => Extension?.InitializeVisualGift(text) ?? Nothing();

    public IEnumerator AnimateGiftsAppear(IVisualGift gift) => Extension?.AnimateGiftsAppear() ?? gift.Appear();

    public void ShowTapButton() => Extension?.ShowTapButton();

    public IEnumerator AnimateGiftsDisappear(IVisualGift gift) => Extension?.AnimateGiftsDisappear(gift) ?? Nothing();

    public IEnumerator AnimateRewardsIn() => Extension?.AnimateRewardsIn() ?? Nothing();

    public IEnumerator AnimateRewardsOut() => Extension?.AnimateRewardsOut() ?? Nothing();

    /// <summary>A tap anywhere on the view.</summary>
    public void OnTapped(UIEvent e) => Tapped = true;

    public void ResetTap() => Tapped = false;

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
