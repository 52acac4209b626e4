/*
 * Groups the parts of the story module that other modules may use. StorySystem holds only
 * references: whoever constructs it makes the parts and decides which objects they are, and two
 * properties may lead to the same one.
 */
using CorvaneModules.Foundation;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>What the story module offers to the others.</summary>
public interface IStorySystem
{
    IStoryControllerFactory StoryControllerFactory { get; }
    IStoryEvents Events { get; }
    /// <summary>
    /// The story builder passes one object for this and for Events, so the two are views of the
    /// same thing.
    /// </summary>
    IStoryEventNotifier EventNotifier { get; }
    IStorylineProgressionCollection StorylineProgressionCollection { get; }
    ITaskRunner TaskRunner { get; }
    ITaskRunEvents TaskRunEvents { get; }
    /// <summary>
    /// The task runner's processor factory holds this same registry, so logic can be added through
    /// it after the story is built.
    /// </summary>
    IMapActionLogicRegistry MapActionLogicRegistry { get; }
    IStorylineTaskLoaderFactory TaskLoaderFactory { get; }

    IStoryPropUnlocker StoryPropUnlocker { get; }

    IStoryProgressCheaterFactory StoryProgressCheaterFactory { get; }

    ILocalizationChapterBundleLoader LocalizationChapterBundleLoader { get; }
}

/// <inheritdoc cref="IStorySystem"/>
public sealed record StorySystem(
    IStorylineProgressionCollection StorylineProgressionCollection,
    IStoryControllerFactory StoryControllerFactory,
    IStoryEvents Events,
    ITaskRunEvents TaskRunEvents,
    IStoryEventNotifier EventNotifier,
    ITaskRunner TaskRunner,
    IMapActionLogicRegistry MapActionLogicRegistry,
    IStorylineTaskLoaderFactory TaskLoaderFactory,
    ILocalizationChapterBundleLoader LocalizationChapterBundleLoader,
    IStoryPropUnlocker StoryPropUnlocker,
    IStoryProgressCheaterFactory StoryProgressCheaterFactory
) : IStorySystem, ISystem;
