using Orvelind.Engine.Storage;

namespace CorvaneModules.BriskUi;

/// <summary>A developer's way to start the game afresh.</summary>
public sealed class DeveloperView : UIView
{
    public void ResetPlayerPrefs(UIEvent e)
    {
        // Quitting pauses the game, and a paused game saves what it holds: the store writes nothing after this.
        PreferenceStore.Current.EraseForGood();
        Application.Quit();
    }

    public void CloseButton(UIEvent e) => Close(0);
}
