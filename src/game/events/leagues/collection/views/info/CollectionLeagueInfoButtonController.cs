using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class CollectionLeagueInfoButtonController(
    LeagueParts parts,
    IViewPresenter viewPresenter,
    ICollectionLeagueControllerFactory controllerFactory
) : LeagueInfoButtonControllerBase<CollectionLeagueInfoButton>(parts, viewPresenter, controllerFactory);
