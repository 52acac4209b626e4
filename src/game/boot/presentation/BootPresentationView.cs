using CorvaneModules.BriskUi;

namespace BootPresentation;

/// <summary>The title screen: a loading sign until the game is ready, then the start button and the sign-in button.</summary>
public sealed class BootPresentationView : UIView
{
    [Authored, Required]
    public SceneObject startButton = null!;

    /// <summary>Holds the sign-in button, which shows itself only while the player is not signed in.</summary>
    [Authored, Required]
    public SceneObject facebookPivot = null!;

    [Authored, Required]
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
