using CorvaneModules.BriskUi;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOfferRewardView : IUIView
{
    void Initialize(List<ItemAmount> rewards);
}

/// <summary>A view of an offer's rewards alone; the game shows none, and an extension takes the rewards.</summary>
public sealed class SpecialOfferRewardView : ExtensibleView<ISpecialOfferRewardViewExtention>, ISpecialOfferRewardView
{
    public void Initialize(List<ItemAmount> rewards) => Extension?.Initialize(rewards);
}
