using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How to enter the league: the qualifying goal's bar with the rocket climbing beside it, the reward for
/// entering on the goal's present, and a button that plays the next level, or closes once the goal is reached.</summary>
public sealed class OneLifeLeagueQualificationView : ExtensibleView<OneLifeLeagueQualificationView.IExtension>
{
    public interface IExtension
    {
        void Initialize(OneLifeLeagueQualificationViewParams viewParams);

        IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required);

        Vector3 RewardPosition { get; }
    }

    private Vector3 rewardPosition;

    public event Action PlayClicked = delegate { };

    public event Action InfoClicked = delegate { };

    /// <summary>Where the reward's items fly from: the goal's present.</summary>
    public Vector3 RewardPosition => rewardPosition;

    public void Initialize(OneLifeLeagueQualificationViewParams viewParams)
    {
        if (Extension is not { } extension)
            return;
        extension.Initialize(viewParams);
        rewardPosition = extension.RewardPosition;
    }

    public IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required)
    {
        if (Extension is { } extension)
            yield return extension.AnimateProgress(startingProgress, endingProgress, required);
    }

    public void PlayButtonClick(UIEvent e)
    {
        PlayClicked();
        Close(0);
    }

    public void InfoClick(UIEvent e) => InfoClicked();

    public void DismissClick(UIEvent e) => Close(0);
}
