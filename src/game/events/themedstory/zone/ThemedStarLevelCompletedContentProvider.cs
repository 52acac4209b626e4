using CorvaneModules.DynamicContentAreas;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Stands the themed star beside the won star of the level-completed view while a won level gives one and the
/// event's content is here.
/// </summary>
public sealed class ThemedStarLevelCompletedContentProvider(
    IThemedStarAwardPrerequisites prerequisites,
    IThemedStoryAssetBundleAvailability assets,
    IAreaContentTemplateLoader loader
) : IAreaContentProvider
{
    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (assets.AreAssetsReady && prerequisites.ShouldAwardThemedStar() && loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
