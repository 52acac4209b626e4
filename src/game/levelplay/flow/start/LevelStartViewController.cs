using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Shows the start view of one session and notes whether the player pressed play.</summary>
public sealed class LevelStartViewController(
    IAssetFactory assetFactory,
    IViewPresenter viewPresenter,
    IDeviceTier deviceTier
)
{
    public IEnumerator WaitForLevelStartView(
        ILevelProxy level,
        bool isRetrying,
        ILevelStartInfo startInfo,
        ICorePlayFlow corePlayFlow
    )
    {
        startInfo.DidStart = false;
        var startView = assetFactory.CreateLevelStartView();
        startView.PlayButtonClicked += () => Close(didStart: true);
        startView.DismissButtonClicked += () => Close(didStart: false);
        startView.Initialize(level, isRetrying, corePlayFlow.PlayFlowContext, deviceTier);

        var viewState = viewPresenter.ShowViewInstance(startView);
        yield return corePlayFlow.StartViewInitializedHook.InvokeAll(level, isRetrying);
        yield return viewState.WaitForClose();

        void Close(bool didStart)
        {
            startInfo.DidStart = didStart;
            startView.Close(0);
        }
    }
}
