using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>
/// Shows the start view of one session and notes whether the player pressed play. Unless the garden's rest has made
/// the view's copy ahead, it is readied over the frames before it shows, with input switched off so that no tap reaches
/// the screen beneath, which shows its last frame meanwhile: the level's file and the pieces in one frame, their
/// logic decoded on the thread pool until the next, the first layout of its goals in that next, the view's copy in the
/// one after, then the copies of the boosters' and the events' buttons that its areas take, then its activation and
/// filling, and its showing last, a frame later. A player who taps Play as soon as the garden's popups have closed,
/// and every retry of a failed level, would otherwise have all of it made in one frame. A view that the rest has readied shows a frame after the play flow's start, with
/// input off in between, rather than in the frame of that start.
/// </summary>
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
        yield return UICamera.WithInputOff(assetFactory.IsLevelStartViewCopied ? AfterTheFlowsStart() : Ready(level));
        ILevelStartView startView;
        UIViewManager.IUIViewStateGeneric<ILevelStartView> viewState;
        // Its labels are made with the template's texts, most of them as it shows, and given the level's as it is
        // filled: each is filled once, with the text that it shows.
        using (UIWidget.HoldFills())
        {
            startView = assetFactory.CreateLevelStartView();
            startView.PlayButtonClicked += () => Close(didStart: true);
            startView.DismissButtonClicked += () => Close(didStart: false);
            startView.Initialize(level, isRetrying, corePlayFlow.PlayFlowContext, deviceTier);
        }
        // Made and filled in one frame, on a layer that no camera draws, and shown in the next: the view's
        // activation and filling (about 9 ms) and its showing, which pushes its button areas and lays out its layer
        // (about 13), took 16 to 32 ms in one frame. Where every layer is drawn, it shows in the frame that made it.
        if (ViewReadying.UnseenLayer() is { } unseen)
        {
            startView.SceneObject.SetLayerRecursively(unseen);
            yield return UICamera.WithInputOff(NextFrame(startView));
        }
        viewState = viewPresenter.ShowViewInstance(startView);
        yield return corePlayFlow.StartViewInitializedHook.InvokeAll(level, isRetrying);
        yield return viewState.WaitForClose();

        void Close(bool didStart)
        {
            startInfo.DidStart = didStart;
            startView.Close(0);
        }
    }

    // The play flow's first step (its level's implementation and session, about 4 ms) ran in the frame that showed a
    // view readied at the garden's rest; the view now shows in the next. Buttons that an event registered since the
    // rest are copied meanwhile.
    private IEnumerator AfterTheFlowsStart()
    {
        assetFactory.CopyLevelStartViewButtons();
        yield return null;
    }

    // A view made but not yet shown belongs to no layer: it goes with a flow that ends in the frame between.
    private static IEnumerator NextFrame(ILevelStartView unshown)
    {
        var waited = false;
        yield return new Fiber.OnExit(() =>
        {
            if (!waited && unshown.SceneObject.IsAlive())
                unshown.SceneObject.Destroy();
        });
        yield return null;
        waited = true;
    }

    private IEnumerator Ready(ILevelProxy level)
    {
        assetFactory.LoadLevelStartViewContent(level);
        assetFactory.ReadLevelStartViewReflectionAhead();
        yield return null;
        assetFactory.RehearseLevelStartGoals(level);
        yield return null;
        assetFactory.CopyLevelStartView();
        yield return null;
        assetFactory.CopyLevelStartViewButtons();
        yield return null;
    }
}
