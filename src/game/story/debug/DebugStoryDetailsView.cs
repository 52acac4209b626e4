using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>The testers' label that says an intro is playing; the engine has no immediate-mode text, so it is a widget.</summary>
[Authored]
public sealed class DebugStoryDetailsView : Component
{
    public const string IntroText = "[Intro]";

    private UILabel label = null!;

    public bool showIntroLabel;

    public void ToggleIntroLabel(bool show)
    {
        showIntroLabel = show;
        label.text = IntroText;
        label.SceneObject.SetActive(show);
    }
}
