using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The qualifying goal's bar, which fills from what the player saw last; the layout is the extension's.</summary>
public sealed class AttemptsTournamentQualificationView : ExtensibleView<AttemptsTournamentQualificationView.IExtension>
{
    public interface IExtension
    {
        void Initialize(AttemptsTournamentQualificationViewParams viewParams);

        IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required);

        /// <summary>Where the qualification rewards fly out from.</summary>
        Vector3 RewardPosition { get; }
    }

    private Vector3 rewardPosition;

    public event Action PlayClicked = delegate { };

    public event Action CloseClicked = delegate { };

    public Vector3 RewardPosition => rewardPosition;

    public void Initialize(AttemptsTournamentQualificationViewParams viewParams)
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

    public void OnPlay(UIEvent e)
    {
        PlayClicked();
        Close(0);
    }

    public void OnClose(UIEvent e)
    {
        CloseClicked();
        Close(0);
    }
}
