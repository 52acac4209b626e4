/*
 * Shows the update notice when the player reaches the placement, not when the old version is
 * detected. UserSettingsProvider writes the shared IncompatibilityState, and Run reads it later,
 * builds the view and hands it to the mediator.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Placements;

namespace Moravel.UserSettings;

/// <summary>Whether the player has yet to hear that this version is too old.</summary>
public interface IIncompatibilityState
{
    bool ShouldShowIncompatibleView { get; set; }
    string? MinRequiredVersion { get; set; }
}

/// <inheritdoc/>
public sealed class IncompatibilityState : IIncompatibilityState
{
    public bool ShouldShowIncompatibleView { get; set; }
    public string? MinRequiredVersion { get; set; }
}

/// <summary>Asks the player to update, once in a session.</summary>
public sealed class IncompatibleVersionPlacement(
    IIncompatibilityState state,
    IUserSettingsProviderViewFactory viewFactory,
    IStoreLauncher storeLauncher
) : IPlacementRunnableCanBreak
{
    /// <summary>
    /// Kept apart from the state, which Run only reads: the request stays set after the popup, and
    /// this flag alone stops a second one, even if the incompatibility is reported again.
    /// </summary>
    private bool updatePopupShownInThisSession;

    public string ID => nameof(IncompatibleVersionPlacement);

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (updatePopupShownInThisSession || !state.ShouldShowIncompatibleView)
            yield break;
        var view = viewFactory.CreateUserSettingsIncompatibilityView(state.MinRequiredVersion);
        view.OnUpdateGameClicked += storeLauncher.OpenCurrentStore;
        placementViewMediator.ShowViewInstance(view);
        updatePopupShownInThisSession = true;
    }
}
