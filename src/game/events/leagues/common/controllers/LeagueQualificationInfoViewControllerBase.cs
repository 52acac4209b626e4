using CorvaneModules.Placements;

namespace CorvaneModules.Tournaments;

/// <summary>Explains a league when an instance starts, as long as the explanation was shown fewer times than the
/// configuration asks; the showing counts against the placement's views.</summary>
public interface ILeagueQualificationInfoViewController
{
    IEnumerator ShowView(IPlacementViewMediator viewMediator);
}

/// <inheritdoc cref="ILeagueQualificationInfoViewController"/>
/// <remarks>A league supplies its view and the running instance's goal.</remarks>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueQualificationInfoViewControllerBase<TMeta>(ITournamentInfoViewModel infoViewModel)
    : ILeagueQualificationInfoViewController
    where TMeta : LeagueMetaData
{
    /// <summary>A fresh copy of the league's view.</summary>
    protected abstract LeagueQualificationInfoViewBase<TMeta> CreateView();

    /// <summary>The running instance's goal, if any.</summary>
    protected abstract TMeta? MetaData { get; }

    public IEnumerator ShowView(IPlacementViewMediator viewMediator)
    {
        var closed = CreateView().Show(viewMediator, MetaData);
        infoViewModel.MarkInfoViewAsSeen();
        yield return closed;
    }
}
