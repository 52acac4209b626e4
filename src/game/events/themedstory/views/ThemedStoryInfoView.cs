using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The event's title and its two paragraphs of explanation, shown on request; its close button closes it.</summary>
[Authored]
public sealed class ThemedStoryInfoView : UIView
{
    private UILabel storyTitle = null!;

    private UILabel bodyText1 = null!;

    private UILabel bodyText2 = null!;

    public void SetLabels(string storyTitle, string bodyText1, string bodyText2)
    {
        this.storyTitle.text = storyTitle;
        this.bodyText1.text = bodyText1;
        this.bodyText2.text = bodyText2;
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
