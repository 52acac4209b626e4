using CorvaneModules.DynamicContentAreas;
using CorvaneModules.ThemedStoryEvent;

namespace Code.GameUI;

/// <summary>
/// A themed story's template that ships with the game, such as the counter its star flies into, there whenever a won
/// level earns that star.
/// </summary>
public sealed class ThemedStoryResourceLoader(
    IThemedStarAwardPrerequisites awardPrerequisites,
    IThemedStoryResourcesModel resourcesModel,
    Func<IThemedStoryResourcesModel, AreaContentTemplate> loadFunction
) : IAreaContentTemplateLoader
{
    public bool CanLoad() => awardPrerequisites.ShouldAwardThemedStar();

    public AreaContentTemplate LoadContent() => loadFunction(resourcesModel);
}
