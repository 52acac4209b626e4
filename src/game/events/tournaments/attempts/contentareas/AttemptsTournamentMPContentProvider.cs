using CorvaneModules.DynamicContentAreas;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts the main tournament's pieces into the level screens' areas for a player who is in and whose win is
/// worth points.</summary>
public sealed class AttemptsTournamentMPContentProvider(
    IAreaContentTemplateLoader templateLoader,
    IAttemptsTournamentGraphicsChecker graphicsChecker
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => "AttemptsTournamentMP";

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (templateLoader.CanLoad() && graphicsChecker.ShouldShowGraphics)
            yield return templateLoader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
