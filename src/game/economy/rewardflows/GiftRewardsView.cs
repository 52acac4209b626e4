using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>The game's staging of the gift view: how the title, the gifts and the tap label come and go.</summary>
public interface IGiftRewardsViewExtension
{
    IEnumerator InitializeVisualGift(string rewardText);
    IEnumerator AnimateRewardsIn();
    IEnumerator AnimateRewardsOut();
    IEnumerator AnimateGiftsAppear();
    IEnumerator AnimateGiftsDisappear(IVisualGift? giftToExclude);
    void ShowTapButton();
    void HideTapButton();
    void HideButtons();
    void SetupVisualGifts(List<IVisualGift> visualGifts, GiftRewardTier giftRewardTier);
}

/// <summary>
/// The gift flow's view: it places the chest and forwards every step to the game's extension; without one the steps
/// end at once.
/// </summary>
public sealed class GiftRewardsView : ExtensibleView<IGiftRewardsViewExtension>
{
    public event Action Click = () => { };

    /// <summary>Makes the gift flow's chest, puts it in this view, and has the extension lay it out.</summary>
    public IVisualGift SetupVisualGift(IRewardGiftFlow rewardGift, GiftRewardTier giftRewardTier)
    {
        var gift = rewardGift.CreateVisualGift();
        var giftObject = gift.GetSceneObject();
        giftObject.Transform.SetParent(Transform, keepWorld: true);
        giftObject.SetLayerRecursively(SceneObject.Layer);
        Extension?.SetupVisualGifts([gift], giftRewardTier);
        return gift;
    }

    public IEnumerator InitializeVisualGift(string rewardText) =>
        Extension?.InitializeVisualGift(rewardText) ?? Nothing();

    public IEnumerator AnimateGiftsAppear() => Extension?.AnimateGiftsAppear() ?? Nothing();

    public IEnumerator AnimateGiftsDisappear(IVisualGift? giftToExclude) =>
        Extension?.AnimateGiftsDisappear(giftToExclude) ?? Nothing();

    public IEnumerator AnimateRewardsIn() => Extension?.AnimateRewardsIn() ?? Nothing();

    public IEnumerator AnimateRewardsOut() => Extension?.AnimateRewardsOut() ?? Nothing();

    public void ShowTapButton() => Extension?.ShowTapButton();

    public void HideTapButton() => Extension?.HideTapButton();

    public void HideButtons() => Extension?.HideButtons();

    /// <summary>A tap anywhere on the view.</summary>
    public void Clicked(UIEvent e) => Click();

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
