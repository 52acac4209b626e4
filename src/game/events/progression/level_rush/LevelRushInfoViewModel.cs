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

    public void MarkInfoViewAsSeen() => hasSeenInfoView.Save("1");
}
