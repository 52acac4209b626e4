/*
 * Has the asset model make a new switch view, shows it through the presenter and returns the shown
 * view.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamFundamentals.Assets;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class ViewProvider(IAssetModel assetModel, IViewPresenter uiViewManager) : IViewProvider
{
    public ISwitchTeamView ShowSwitchTeamView() =>
        uiViewManager.ShowViewInstance(assetModel.CreateSwitchTeamView()).View;
}
