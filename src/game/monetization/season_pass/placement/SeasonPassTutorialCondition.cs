using CorvaneModules.LiveConfiguration;
using CorvaneModules.MenuTutorial;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// The main view's tutorial, until stage 1's gift is taken; the track stays still while it runs, so that the hand
/// points at the cell it names.
/// </summary>
public sealed class SeasonPassTutorialCondition(
    ISeasonPassActivation seasonPassActivation,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
    ISeasonPassProgression seasonPassProgression
) : IMenuTutorialCondition
{
    private ISeasonPassMainView? seasonPassMainView;

    public bool IsTutorialActive =>
        seasonPassActivation.HasActiveFeature()
        && seasonPassActivation.FeatureEnabled()
        && seasonPassConfigGetter.Get()?.TutorialEnabled == true
        && !seasonPassProgression.HasCollectedFreeReward(1);

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        seasonPassMainView = context.View as ISeasonPassMainView;
        seasonPassMainView?.ToggleListPanel(false);
        yield break;
    }

    /// <summary>The list shows again, and the view, which closes after the tutorial, is let go.</summary>
    public void Stopped()
    {
        seasonPassMainView?.ToggleListPanel(true);
        seasonPassMainView = null;
    }
}
