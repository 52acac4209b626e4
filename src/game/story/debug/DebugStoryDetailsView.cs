using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>The testers' label that says an intro is playing; the engine has no immediate-mode text, so it is a widget.</summary>
public sealed class DebugStoryDetailsView : Component
{
    public const string IntroText = "[Intro]";

    [Authored, Required]
    private UILabel label = null!;

    [Authored]
    public bool showIntroLabel;

    public void ToggleIntroLabel(bool show)
    {
        showIntroLabel = show;
        label.text = IntroText;
        label.SceneObject.SetActive(show);
    }
}
