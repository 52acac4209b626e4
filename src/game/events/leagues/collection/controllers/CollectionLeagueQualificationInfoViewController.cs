using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Explains the league when an instance starts, as long as the explanation was shown fewer times than the
/// configuration asks; the showing counts against the placement's views.</summary>
public interface ICollectionLeagueQualificationInfoViewController
{
    IEnumerator ShowView(IPlacementViewMediator viewMediator);
}

/// <inheritdoc cref="ICollectionLeagueQualificationInfoViewController"/>
public sealed class CollectionLeagueQualificationInfoViewController(
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ITournamentInfoViewModel infoViewModel
) : ICollectionLeagueQualificationInfoViewController
{
    public IEnumerator ShowView(IPlacementViewMediator viewMediator)
    {
        var view = assets.CreateCollectionLeagueQualificationInfoView();
        var state = viewMediator.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
        infoViewModel.MarkInfoViewAsSeen();
        yield return state.WaitForClose();
    }
}
