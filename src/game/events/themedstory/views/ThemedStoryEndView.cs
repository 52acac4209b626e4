using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's look of the end view for the storyline that ended.</summary>
public interface IThemedStoryEndViewExtension
{
    void Initialize(IThemedStoryFeatureSetup featureSetup);
}

/// <summary>Says goodbye to a themed event; the end flow waits for its close click and closes it.</summary>
public sealed class ThemedStoryEndView : ExtensibleView<IThemedStoryEndViewExtension>
{
    public event Action CloseClicked = delegate { };

    public void Initialize(IThemedStoryFeatureSetup featureSetup) => Extension?.Initialize(featureSetup);

    public void CloseClick(UIEvent e) => CloseClicked();
}
