using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The picture and the title of the garden's button into the themed zone.</summary>
[Authored]
public sealed class ThemedStoryAccessButtonFace : Component
{
    private UILabel label = null!;

    public void SetText(string text) => label.text = text;
}
