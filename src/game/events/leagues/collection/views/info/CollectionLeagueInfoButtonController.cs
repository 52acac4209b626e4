using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
/// <remarks>A button of another league of its rules is that league's to serve, or a tap would open both leagues'
/// views.</remarks>
public sealed class CollectionLeagueInfoButtonController(
    LeagueParts parts,
    IViewPresenter viewPresenter,
    ICollectionLeagueControllerFactory controllerFactory,
    Func<Component, bool> owns
) : LeagueInfoButtonControllerBase<CollectionLeagueInfoButton>(parts, viewPresenter, controllerFactory)
{
    protected override void InitializeComponent(CollectionLeagueInfoButton component)
    {
        if (owns(component))
            base.InitializeComponent(component);
    }
}
