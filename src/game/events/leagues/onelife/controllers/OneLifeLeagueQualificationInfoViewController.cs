using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Explains the league when an instance starts, as long as the explanation was shown fewer times than the
/// configuration asks; the showing counts against the placement's views.</summary>
public interface IOneLifeLeagueQualificationInfoViewController
{
    IEnumerator ShowView(IPlacementViewMediator viewMediator);
}

/// <inheritdoc cref="IOneLifeLeagueQualificationInfoViewController"/>
public sealed class OneLifeLeagueQualificationInfoViewController(
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    ITournamentInfoViewModel infoViewModel
) : IOneLifeLeagueQualificationInfoViewController
{
    public IEnumerator ShowView(IPlacementViewMediator viewMediator)
    {
        var view = assets.CreateOneLifeLeagueQualificationInfoView();
        var state = viewMediator.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
        infoViewModel.MarkInfoViewAsSeen();
        yield return state.WaitForClose();
    }
}
