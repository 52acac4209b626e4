/*
 * Loads the hot streak's templates from the HotStreakRureze resource folder and hands them out by
 * type. The two views and the quit warning are copied on each call, so a caller may change or
 * destroy what it gets, while the info button comes back uncopied.
 */
using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Makes the hot streak's views from their templates.</summary>
public interface IAssetModel
{
    HotStreakRewardView CreateHotStreakRewardView();

    HotStreakInfoView CreateHotStreakInfoView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetHotStreakInfoButton();

    IHotStreakConsequenceDisplay CreateHotStreakConsequenceDisplay();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public HotStreakRewardView CreateHotStreakRewardView() =>
        Template.Copy(Resources.Require<HotStreakRewardView>("HotStreakRureze/HotStreakRewardView"));

    public HotStreakInfoView CreateHotStreakInfoView() =>
        Template.Copy(Resources.Require<HotStreakInfoView>("HotStreakRureze/HotStreakInfoView"));

    /// <summary>
    /// No copy is made here, so a change to the returned button would change the template.
    /// </summary>
    public ButtonAreaButton GetHotStreakInfoButton() =>
        Resources.Require<ButtonAreaButton>("HotStreakRureze/HotStreakInfoButton");

    public IHotStreakConsequenceDisplay CreateHotStreakConsequenceDisplay() =>
        Template.Copy(Resources.Require<HotStreakConsequenceDisplay>("HotStreakRureze/HotStreakConsequenceDisplay"));
}
