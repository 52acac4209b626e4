namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Who hands the screen to whom; null stands for nobody.</summary>
public sealed record ChangeInfo(IFullScreenOwner? PreviousOwner, IFullScreenOwner? NextOwner);

/// <summary>The stack of screen owners, and the points at which features take part in a change of owner.</summary>
public interface IFullScreenManager
{
    IHookList<ChangeInfo> PreChange { get; }
    IHookList<ChangeInfo> PostChange { get; }

    /// <summary>Runs while the screen is covered: the new owner is on top, but has not built its screen.</summary>
    IHookList<ChangeInfo> MidChange { get; }
    IFullScreenOwner? Top { get; }

    IEnumerator Push(IFullScreenOwner c);
    IEnumerator Pop();

    /// <summary>Changes within this call, without hooks, so only for owners whose screen takes no time to build.</summary>
    void PushInstantly(IFullScreenOwner c);

    /// <inheritdoc cref="PushInstantly"/>
    void PopInstantly();

    /// <summary>Has the current owner build its screen anew, behind a full transition.</summary>
    IEnumerator ChangeToSameScreen();
}
