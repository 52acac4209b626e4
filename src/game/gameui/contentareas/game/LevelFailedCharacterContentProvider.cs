using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Code.GameUI;

/// <summary>Offers a character who cheers the player on, but only when the level is being tried again after a loss.</summary>
public sealed class LevelFailedCharacterContentProvider : IAreaContentProvider
{
    private readonly IAreaContentTemplateLoader mainLoader;
    private readonly IAreaContentTemplateLoader? themedLoader;
    private ICorePlayFlow? currentPlayFlow;

    /// <param name="themedLoader">The running themed story's own character, which comes first while it can load.</param>
    public LevelFailedCharacterContentProvider(
        IAreaContentTemplateLoader mainLoader,
        IAreaContentTemplateLoader? themedLoader,
        IPlayFlowEvents playFlowEvents
    )
    {
        (this.mainLoader, this.themedLoader) = (mainLoader, themedLoader);
        playFlowEvents.PlayFlowCreated += flow => currentPlayFlow = flow;
    }

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (currentPlayFlow?.FinalLevelAttempt is not { DidPlayAndFail: true })
            yield break;
        if (themedLoader?.CanLoad() == true)
            yield return themedLoader.LoadContent().CreateAreaContentForWidget(widgetId);
        else if (mainLoader.CanLoad())
            yield return mainLoader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
