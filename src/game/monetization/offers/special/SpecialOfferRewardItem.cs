using CorvaneModules.BriskUi;

namespace CorvaneModules.SpecialOffers;

/// <summary>One entry of what a special offer gives: its icon and its amount. Named apart from the reward grid's item, which templates name alike.</summary>
[Authored]
public sealed class SpecialOfferRewardItem : Component
{
    private UILabel amountLabel = null!;

    private UISprite icon = null!;

    public void SetAmount(string formattedAmount) => amountLabel.text = formattedAmount;

    public UISprite GetIcon() => icon;
}
