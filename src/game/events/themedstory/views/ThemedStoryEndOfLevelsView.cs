using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's look of the end-of-levels view for the running storyline.</summary>
public interface IThemedStoryEndOfLevelsViewExtension
{
    void Initialize(IThemedStoryFeatureSetup featureSetup);
}

/// <summary>Tells that every day of a themed storyline released so far is done; its close button closes it.</summary>
public sealed class ThemedStoryEndOfLevelsView : ExtensibleView<IThemedStoryEndOfLevelsViewExtension>
{
    public void Initialize(IThemedStoryFeatureSetup featureSetup) => Extension?.Initialize(featureSetup);

    public void CloseClick(UIEvent e) => Close(0);
}
