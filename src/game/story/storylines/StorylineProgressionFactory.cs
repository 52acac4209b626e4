/*
 * Puts together a storyline's progression with the persistance that fits its id. The progression
 * and its intro rules get the same persistance, so both see one saved state.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>Makes the progression of a storyline over its place in the saved state.</summary>
public interface IStorylineProgressionFactory
{
    IStorylineProgression Build(string storylineId);
}

/// <inheritdoc/>
public sealed class StorylineProgressionFactory(
    IUserSettings userSettings,
    IPropsModel propsModel,
    IStoryEventNotifier eventNotifier,
    IRurezeAssetLoader assetLoader,
    ICorvaneDateTime dateTime,
    IStorylineProgressPatcher progressPatcher,
    IAvailableChapters availableChapters,
    IStorylineIntroInfoFactory introInfoFactory
) : IStorylineProgressionFactory
{
    public IStorylineProgression Build(string storylineId)
    {
        var isMain = storylineId == StorylineDatabase.Main;
        // The main storyline and the extra ones are kept by different classes, and only the one
        // for extras takes the id.
        IStorylinePersistance persistance = isMain
            ? new MainStorylinePersistance(userSettings)
            : new ExtraStorylinePersistance(storylineId, userSettings);
        // Only the main storyline starts active; an extra one stays inactive until
        // AssignActiveState replaces the constant.
        return new StorylineProgression(
            storylineId,
            persistance,
            assetLoader,
            propsModel,
            eventNotifier,
            new ChapterProgressCalculator(),
            new ConstantStorylineActiveState(isMain),
            dateTime,
            progressPatcher,
            availableChapters,
            introInfoFactory.Create(persistance)
        );
    }
}
