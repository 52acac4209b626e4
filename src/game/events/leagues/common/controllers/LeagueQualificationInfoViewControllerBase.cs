using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace CorvaneModules.Tournaments;

/// <summary>Explains a league when an instance starts, as long as the explanation was shown fewer times than the
/// configuration asks; the showing counts against the placement's views.</summary>
public interface ILeagueQualificationInfoViewController
{
    IEnumerator ShowView(IPlacementViewMediator viewMediator);
}

/// <inheritdoc cref="ILeagueQualificationInfoViewController"/>
/// <remarks>A league supplies its view and the running instance's goal. The view is readied over the two frames before
/// it shows, with input off: it opens as the league starts, in the garden's rest, and its making and the glyphs of its
/// title in one frame were among the slowest frames of a day with the events running.</remarks>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract class LeagueQualificationInfoViewControllerBase<TMeta>(ITournamentInfoViewModel infoViewModel)
    : ILeagueQualificationInfoViewController
    where TMeta : LeagueMetaData
{
    /// <summary>The league's view as its content has it; a copy is shown.</summary>
    protected abstract LeagueQualificationInfoViewBase<TMeta> ViewTemplate { get; }

    /// <summary>The running instance's goal, if any.</summary>
    protected abstract TMeta? MetaData { get; }

    public IEnumerator ShowView(IPlacementViewMediator viewMediator)
    {
        yield return UICamera.WithInputOff(ViewReadying.Ready(() => ViewTemplate));
        IEnumerator closed;
        // Each label is filled once, with the text that the instance's goal gives it.
        using (UIWidget.HoldFills())
            closed = Template.Copy(ViewTemplate).Show(viewMediator, MetaData);
        infoViewModel.MarkInfoViewAsSeen();
        yield return closed;
    }
}
