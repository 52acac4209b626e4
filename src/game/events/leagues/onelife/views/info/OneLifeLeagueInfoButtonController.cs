using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="LeagueInfoButtonControllerBase{TButton}"/>
public sealed class OneLifeLeagueInfoButtonController(
    LeagueParts parts,
    IViewPresenter viewPresenter,
    IOneLifeLeagueControllerFactory controllerFactory
) : LeagueInfoButtonControllerBase<OneLifeLeagueInfoButton>(parts, viewPresenter, controllerFactory);
