using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>Marks the game's introduction template; it asks nothing of the view.</summary>
public interface IThemedStoryIntroductionViewExtension;

/// <summary>Tells of a themed event that waits to be started; either button closes it, after telling its listeners.</summary>
public sealed class ThemedStoryIntroductionView : ExtensibleView<IThemedStoryIntroductionViewExtension>
{
    public event Action ConfirmClicked = delegate { };

    public event Action CloseClicked = delegate { };

    public void ConfirmClick(UIEvent e)
    {
        ConfirmClicked();
        Close(0);
    }

    public void CloseClick(UIEvent e)
    {
        CloseClicked();
        Close(0);
    }
}
