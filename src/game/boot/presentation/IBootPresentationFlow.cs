using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <summary>The first screen of the game: the intro for a new player, else the title with its start button.</summary>
public interface IBootPresentationFlow : IFlow, IFullScreenOwner
{
    event Action OnIntroViewStart;

    event Action OnIntroViewEnded;

    /// <summary>The player pressed the intro's skip button; the number is the seconds watched.</summary>
    event Action<IBootPresentationFlow, double> SkipClicked;

    /// <summary>The player tapped the screen during the intro; the number is the seconds watched.</summary>
    event Action<IBootPresentationFlow, double> ScreenTapped;
}

/// <summary>Makes the first screen; without an intro template it shows the title.</summary>
public interface IBootPresentationFlowFactory
{
    IBootPresentationFlow CreateFlow<T>(Action whenDone, T? introView)
        where T : CorvaneModules.BriskUi.UIView, IBootPresentationIntroView;
}
