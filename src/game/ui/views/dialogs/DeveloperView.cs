using Orvelind.Engine.Storage;

namespace CorvaneModules.BriskUi;

/// <summary>A developer's way to start the game afresh.</summary>
public sealed class DeveloperView : UIView
{
    public void ResetPlayerPrefs(UIEvent e)
    {
        PreferenceStore.Current.DeleteAll();
        Application.Quit();
    }

    public void CloseButton(UIEvent e) => Close(0);
}
