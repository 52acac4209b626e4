using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassInfoView : IUIView
{
    Prize3DModelPresenter SpecialRewardPivot { get; }
}

/// <summary>What the season pass is, with the season's promoted prize turning above the words.</summary>
[Authored]
public sealed class SeasonPassInfoView : UIView, ISeasonPassInfoView
{
    private Prize3DModelPresenter specialRewardContainer = null!;

    public Prize3DModelPresenter SpecialRewardPivot => specialRewardContainer;

    public void ContinueClicked(UIEvent e) => Close(0);
}

public interface ISeasonPassInfoViewController
{
    IEnumerator ShowView();
}

public sealed class SeasonPassInfoViewController(
    ISeasonPassInfoView seasonPassInfoView,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
    IViewPresenter viewPresenter
) : ISeasonPassInfoViewController
{
    public IEnumerator ShowView()
    {
        var showing = viewPresenter.ShowViewInstance(seasonPassInfoView);
        var specialRewardId = seasonPassFeatureDataProvider.SeasonPassMetadata?.GetPromotionRewardIdentifier() ?? "";
        seasonPassSpecialRewardViewController.LoadAndShowSpecialReward(
            seasonPassInfoView.SpecialRewardPivot,
            specialRewardId,
            0
        );
        // A change of the full screen releases the view without a close of its own.
        while (!seasonPassInfoView.IsClosing && showing.ClosingResult is null)
            yield return null;
    }
}

public interface ISeasonPassPointsInfoViewController
{
    IEnumerator ShowView();
}

public sealed class SeasonPassPointsInfoViewController(
    ISeasonPassPointsInfoView seasonPassPointsInfoView,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    IViewPresenter viewPresenter
) : ISeasonPassPointsInfoViewController
{
    public IEnumerator ShowView()
    {
        var showing = viewPresenter.ShowViewInstance(seasonPassPointsInfoView);
        seasonPassPointsInfoView.Initialize(L.Get(seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonName ?? ""));
        // A change of the full screen releases the view without a close of its own.
        while (!seasonPassPointsInfoView.IsClosing && showing.ClosingResult is null)
            yield return null;
    }
}
