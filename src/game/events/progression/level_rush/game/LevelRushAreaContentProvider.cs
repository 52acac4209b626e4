/*
 * Yields one piece of content per loader that can load, or none while the context or the
 * activation rules it out.
 */
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Puts an event's meter and countdown on the level screens while its instance runs and the level counts.</summary>
public sealed class LevelRushAreaContentProvider(
    ILevelRushContextChecker contextChecker,
    List<IAreaContentTemplateLoader> loaders,
    IFeatureActivation activation
) : IAreaContentProvider
{
    public LevelRushAreaContentProvider(
        ILevelRushContextChecker contextChecker,
        IAreaContentTemplateLoader loader,
        IFeatureActivation activation
    )
        : this(contextChecker, [loader], activation) { }

    /// <summary>
    /// As an iterator it runs only when enumerated, so the checks see the state of that moment, and
    /// each new enumeration loads the content again.
    /// </summary>
    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (!contextChecker.IsRunningForCurrentContext() || !activation.HasActiveFeature())
            yield break;
        foreach (var loader in loaders)
            if (loader.CanLoad())
                yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
