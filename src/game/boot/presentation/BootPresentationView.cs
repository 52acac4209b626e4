using CorvaneModules.BriskUi;

namespace BootPresentation;

/// <summary>The title screen: a loading sign until the game is ready, then the start button and the sign-in button.</summary>
[Authored]
public sealed class BootPresentationView : UIView
{
    public SceneObject startButton = null!;

    /// <summary>Holds the sign-in button, which shows itself only while the player is not signed in.</summary>
    public SceneObject facebookPivot = null!;

    public SceneObject loading = null!;

    public event Action? StartClicked;

    public void Initialize()
    {
        startButton.SetActive(false);
        facebookPivot.SetActive(false);
        loading.SetActive(true);
    }

    public void ShowStartButton()
    {
        startButton.SetActive(true);
        facebookPivot.SetActive(true);
        loading.SetActive(false);
    }

    public void ContinueButtonClicked(UIEvent e) => StartClicked?.Invoke();
}
