/*
 * Fills the abandon view's label once, at Setup, from the help that is in progress then.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.LevelHelps;

/// <summary>Names the requester whose level the helper would fail by quitting.</summary>
public sealed class LevelHelpsAbandonLevelViewController(
    ILevelHelpsAbandonLevelView view,
    ILevelHelpState levelHelpState
) : IViewController
{
    /// <summary>
    /// Without a current request the name becomes empty text, and the warning still shows.
    /// </summary>
    public void Setup() =>
        view.SetInfoLabel(
            string.Format(
                L.Get("You will fail your attempt at beating {0}'s level if you quit now."),
                levelHelpState.CurrentHelpRequestInfo?.RequesterName ?? ""
            )
        );

    public void TearDown() { }
}
