using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.Tournaments;

/// <summary>Explains a league when an instance starts, as long as the explanation was shown fewer times than the
/// configuration asks; the showing counts against the placement's views.</summary>
public interface ILeagueQualificationInfoViewController
{
    IEnumerator ShowView(IPlacementViewMediator viewMediator);

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="ILeagueQualificationInfoViewController"/>
/// <remarks>A league supplies its view and the running instance's goal. The view is readied over the two frames before
/// it shows, with input off: it opens as the league starts, in the garden's rest, and its making and the glyphs of its
/// title in one frame were among the slowest frames of a day with the events running.</remarks>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
/// <param name="activation">Gives the running instance's goal, if any.</param>
/// <param name="readyView">Readies the template that <paramref name="createView"/> copies.</param>
/// <param name="createView">A new copy of the league's view, for one showing; it goes when the view closes.</param>
public abstract class LeagueQualificationInfoViewControllerBase<TMeta>(
    ITournamentInfoViewModel infoViewModel,
    ITournamentFeatureActivation<TMeta, LeagueInstanceCustomData> activation,
    Func<IEnumerator> readyView,
    Func<LeagueQualificationInfoViewBase<TMeta>> createView
) : ILeagueQualificationInfoViewController
    where TMeta : LeagueMetaData
{
    private TMeta? MetaData => activation.GetMetaData();

    public bool Released { get; private set; }

    public IEnumerator ShowView(IPlacementViewMediator viewMediator)
    {
        yield return UICamera.WithInputOff(readyView());
        IEnumerator closed;
        LeagueQualificationInfoViewBase<TMeta> view;
        // Each label is filled once, with the text that the instance's goal gives it.
        using (UIWidget.HoldFills())
            closed = (view = createView()).Show(viewMediator, MetaData);
        infoViewModel.MarkInfoViewAsSeen();
        yield return closed;
        // The release closes the view without a close of its own.
        Released = !view.IsClosing;
    }
}
