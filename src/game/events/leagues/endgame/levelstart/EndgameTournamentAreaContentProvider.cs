using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.EndgameTournament;

/// <summary>Offers a template to the level screens while the newest play flow plays a level of the tournament.</summary>
public sealed class EndgameTournamentAreaContentProvider : IAreaContentProvider
{
    private readonly IAreaContentTemplateLoader loader;
    private ICorePlayFlow? newest;

    public EndgameTournamentAreaContentProvider(IAreaContentTemplateLoader loader, IPlayFlowEvents playFlowEvents)
    {
        this.loader = loader;
        playFlowEvents.PlayFlowCreated += flow => newest = flow;
    }

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (newest?.PlayFlowContext is EndgameTournamentPlayFlow && loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
