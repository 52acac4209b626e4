using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>
/// The qualifying goal's view of every competition with one: it hands its parameters to the game's extension, keeps
/// where the reward flies from and plays the bar's filling; the buttons around it are each competition's own.
/// </summary>
public abstract class TournamentQualificationViewBase<TParams, TExtension> : ExtensibleView<TExtension>
    where TExtension : class, ITournamentQualificationViewExtension<TParams>
{
    private Vector3 rewardPosition;

    public event Action PlayClicked = delegate { };

    /// <summary>Where the reward's items fly from: the goal's marker, the origin without an extension.</summary>
    public Vector3 RewardPosition => rewardPosition;

    public void Initialize(TParams viewParams)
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

    /// <summary>The play button: tells who waits on it, then closes.</summary>
    protected void Play()
    {
        PlayClicked();
        Close(0);
    }
}
