using CorvaneModules.BriskUi;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Tells of the running double stars: a reminder with a continue button, or a nudge to play with a play button.</summary>
[Authored]
public sealed class DoubleStarsView : UIView
{
    private SceneObject playButtonPivot = null!;

    private SceneObject continueButtonPivot = null!;

    public event Action PlayClicked = delegate { };

    public event Action DismissClicked = delegate { };

    public void Initialize(bool showPlayButton)
    {
        playButtonPivot.SetActive(showPlayButton);
        continueButtonPivot.SetActive(!showPlayButton);
    }

    public void PlayButtonClick(UIEvent e) => PlayClicked();

    // The templates bind this name as it is spelled.
    public void DissmisButtonClick(UIEvent e) => DismissClicked();
}
