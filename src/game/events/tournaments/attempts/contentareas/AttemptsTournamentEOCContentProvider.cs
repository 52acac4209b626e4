using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts the end-of-content tournament's pieces into the level screens' areas, only while one of its levels is
/// being played and the win is worth points.</summary>
public sealed class AttemptsTournamentEOCContentProvider(
    IAreaContentTemplateLoader templateLoader,
    IFlowStack flowStack,
    IAttemptsTournamentGraphicsChecker graphicsChecker
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => "AttemptsTournamentEOC";

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (
            flowStack.Top is IAttemptsTournamentEOCLevelFlow
            && templateLoader.CanLoad()
            && graphicsChecker.ShouldShowGraphics
        )
            yield return templateLoader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
