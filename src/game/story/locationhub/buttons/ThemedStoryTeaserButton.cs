using CorvaneModules.BriskUi;

namespace CorvaneModules.LocationHub;

/// <summary>The locked button of an upcoming themed storyline: its name, and the day that opens it.</summary>
[Authored]
public sealed class ThemedStoryTeaserButton : LocationHubButton
{
    private UILabel storyNameLabel = null!;

    private UILabel unlockDescriptionLabel = null!;

    public void SetTeaseText(string unlockDescription, string storyName)
    {
        unlockDescriptionLabel.text = unlockDescription;
        storyNameLabel.text = storyName;
    }
}
