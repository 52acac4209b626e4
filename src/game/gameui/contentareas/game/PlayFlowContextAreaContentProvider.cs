using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Code.GameUI;

/// <summary>Offers a template to the level screens while the newest play flow plays in a context of
/// <typeparamref name="TContext"/>, such as a tournament's own levels; nothing before any level was started.</summary>
public sealed class PlayFlowContextAreaContentProvider<TContext> : IAreaContentProvider
{
    private readonly IAreaContentTemplateLoader loader;
    private ICorePlayFlow? newest;

    public PlayFlowContextAreaContentProvider(IAreaContentTemplateLoader loader, IPlayFlowEvents playFlowEvents)
    {
        this.loader = loader;
        playFlowEvents.PlayFlowCreated += flow => newest = flow;
    }

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (newest?.PlayFlowContext is TContext && loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
