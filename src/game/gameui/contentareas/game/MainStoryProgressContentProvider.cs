using CorvaneModules.DynamicContentAreas;
using CorvaneModules.RurezeStory;

namespace Code.GameUI;

/// <summary>Offers its template once the main story has reached a given chapter.</summary>
public sealed class MainStoryProgressContentProvider(
    IAreaContentTemplateLoader loader,
    Func<IStorylineProgression> mainStorylineProgression,
    int minimumChapter
) : IAreaContentProvider
{
    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (mainStorylineProgression().CurrentChapter >= minimumChapter && loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}
