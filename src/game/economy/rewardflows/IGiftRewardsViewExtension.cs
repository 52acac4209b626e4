namespace CorvaneModules.CommonRewardFlows;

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
    void SetupVisualGifts(List<IVisualGift> gifts, GiftRewardTier tier);
}
