/*
 * Tells the player that the running season needs a newer game and offers the way to the store
 * page. The controller presents the view, hooks its two button events, fills in the season's name,
 * and then yields until the view is closing or the presenter reports a closing result. On either
 * button the view closes itself first and raises the matching event second, so the controller only
 * has to react to the choice.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveVersion;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassUpdateToPlayView : IUIView
{
    event Action OnUpdateButtonPressed;
    event Action OnClosePressed;
    void SetSeasonName(string text);
}

/// <summary>This season gives what only a newer game can: update to play it.</summary>
[Authored]
public sealed class SeasonPassUpdateToPlayView : UIView, ISeasonPassUpdateToPlayView
{
    private UILabel seasonName = null!;

    public event Action OnUpdateButtonPressed = () => { };
    public event Action OnClosePressed = () => { };

    public void SetSeasonName(string text) => seasonName.text = text;

    public void UpdateClicked(UIEvent e)
    {
        Close(0);
        OnUpdateButtonPressed();
    }

    public void ContinueClicked(UIEvent e)
    {
        Close(0);
        OnClosePressed();
    }
}

public interface ISeasonPassUpdateToPlayViewController
{
    IEnumerator ShowView();
}

/// <inheritdoc/>
public sealed class SeasonPassUpdateToPlayViewController(
    IViewPresenter viewPresenter,
    ISeasonPassUpdateToPlayView seasonPassUpdateToPlayView,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ILiveVersionManager liveVersionManager
) : ISeasonPassUpdateToPlayViewController
{
    public IEnumerator ShowView()
    {
        var showing = viewPresenter.ShowViewInstance(seasonPassUpdateToPlayView);
        seasonPassUpdateToPlayView.OnUpdateButtonPressed += OpenStore;
        // Unsubscribe removes itself while this event is being raised; that works because a raise
        // goes on with the delegate list it started with.
        seasonPassUpdateToPlayView.OnClosePressed += Unsubscribe;
        seasonPassUpdateToPlayView.SetSeasonName(
            L.Get(seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonName ?? "")
        );
        // A change of the full screen releases the view without a close of its own.
        while (!seasonPassUpdateToPlayView.IsClosing && showing.ClosingResult is null)
            yield return null;
        // When only ClosingResult ended the loop, OnClosePressed has not come to run Unsubscribe,
        // so it is called here.
        if (!seasonPassUpdateToPlayView.IsClosing)
            Unsubscribe();
    }

    private void OpenStore() => liveVersionManager.OpenStorePage();

    private void Unsubscribe()
    {
        seasonPassUpdateToPlayView.OnUpdateButtonPressed -= OpenStore;
        seasonPassUpdateToPlayView.OnClosePressed -= Unsubscribe;
    }
}
