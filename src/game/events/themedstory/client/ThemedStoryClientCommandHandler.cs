/*
 * Lets a tester pin the themed storyline by saving its id in a stored preference, or unpin it by
 * deleting that preference. InjectDependencies must supply the setups and the preference first;
 * until then the commands do nothing and the completion list is empty.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Platform;

namespace ThemedStoryClient;

/// <summary>Console commands that force a themed storyline to be the one offered next, or stop forcing it.</summary>
public static class ThemedStoryClientCommandHandler
{
    private const string Context = "ThemedStory";

    private static IThemedStoryFeatureSetupCollection? featureSetups;
    private static ILocalStorageString? customStorylinePreference;

    /// <summary>
    /// Registers a reset that drops both static references, after which the commands are inert
    /// again until InjectDependencies is called anew.
    /// </summary>
    static ThemedStoryClientCommandHandler() =>
        StaticState.Register(
            typeof(ThemedStoryClientCommandHandler),
            static () => (featureSetups, customStorylinePreference) = (null, null)
        );

    public static void InjectDependencies(
        IThemedStoryFeatureSetupCollection featureSetupCollection,
        ILocalStorageString storylinePreference
    ) => (featureSetups, customStorylinePreference) = (featureSetupCollection, storylinePreference);

    /// <summary>
    /// The id is saved as typed, with no check against the known setups, so an id whose setup has
    /// yet to arrive can be forced too.
    /// </summary>
    [ConsoleCommand(Context, "ForceStoryline", "Offers this themed storyline next, once its setup is known.")]
    [CommandHandler(
        Name = "ThemedStory.ForceStoryline",
        Description = "Offers this themed storyline next, once its setup is known"
    )]
    public static void ForceStoryline(
        [Autocomplete(typeof(ThemedStoryClientCommandHandler), nameof(StorylineId_Autocomplete))] string storylineId
    ) => customStorylinePreference?.Save(storylineId);

    [ConsoleCommand(Context, "ClearForcedStoryline", "Lets the event choose its storyline again.")]
    [CommandHandler(
        Name = "ThemedStory.ClearForcedStoryline",
        Description = "Lets the event choose its storyline again"
    )]
    public static void ClearForcedStoryline() => customStorylinePreference?.Delete();

    /// <summary>
    /// Leaves out "Main", so completion does not suggest it as a themed storyline.
    /// </summary>
    public static IEnumerable<string> StorylineId_Autocomplete() =>
        featureSetups?.GetAllFeatureSetups().Select(setup => setup.StorylineId).Where(id => id != "Main") ?? [];
}
