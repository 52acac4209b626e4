using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Whether this device has seen the event's info view: a signed preference, "1" once seen.</summary>
public interface ILevelRushInfoViewModel
{
    bool ShouldShowInfoView { get; }

    void MarkInfoViewAsSeen();
}

/// <inheritdoc/>
public sealed class LevelRushInfoViewModel(ILocalStorageString hasSeenInfoView) : ILevelRushInfoViewModel
{
    public bool ShouldShowInfoView => string.IsNullOrEmpty(hasSeenInfoView.Load());

    // Asked onto the disk at once rather than with the next batch: a game ended within the batch interval would
    // otherwise show the view again at every start.
    public void MarkInfoViewAsSeen()
    {
        hasSeenInfoView.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}
