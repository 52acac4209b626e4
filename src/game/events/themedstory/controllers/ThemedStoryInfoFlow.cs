using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Shows the running event's info view, its title and two paragraphs, until the player closes it.</summary>
public sealed class ThemedStoryInfoFlow(
    IViewPresenter viewPresenter,
    IThemedStoryAssetBundleModelFactory featureAssets,
    IThemedStoryFeatureSetup? featureSetup
) : IFlow
{
    public IEnumerator Run()
    {
        // Built only while a storyline runs; without one there is nothing to tell.
        if (featureSetup == null || !featureAssets.AreAssetsReady)
            yield break;
        var view = featureAssets.Build().CreateThemedStoryInfoView();
        view.SetLabels(featureSetup.GetLocalizedFeatureTitle(), featureSetup.InfoBody1, featureSetup.InfoBody2);
        yield return viewPresenter.ShowViewInstance(view).WaitForClose();
    }

    public void OnExit() { }
}
