using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeActions;

/// <summary>A line of narration on a dark page of its own.</summary>
[Authored]
public sealed class StoryMessageView : UIView
{
    public UILabel label = null!;

    public UIButton? dismissButton;

    /// <summary>Types the text out from its first letter.</summary>
    public void Type(string text)
    {
        label.text = text;
        label.typingOnStart = true;
        label.typingProgress = 0f;
    }
}
