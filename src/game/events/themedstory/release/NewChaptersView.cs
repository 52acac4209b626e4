using CorvaneModules.BriskUi;

namespace Moravel.ThemedStoryRelease.Views;

/// <summary>Announces that a new day of a themed storyline has opened; Play leads into its zone.</summary>
public sealed class NewChaptersView : UIView
{
    public event Action OnPlayClicked = delegate { };

    public void PlayClicked(UIEvent e)
    {
        OnPlayClicked();
        Close(0);
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
