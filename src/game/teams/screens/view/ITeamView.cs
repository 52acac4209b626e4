using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The team screen: one tab set at a time, placed in its tab area.</summary>
public interface ITeamView
{
    event Action ClosePressed;
    event Action OnViewDestroyed;

    int ViewLayer { get; }

    UIElement TabSetsParent { get; }

    /// <summary>Closes with the result 0.</summary>
    void Close();
}
