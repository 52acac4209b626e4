/*
 * Fills the shared part of a row from its request, choosing between the open and the won state by
 * whether a successful attempt exists. Refresh may run any number of times; TearDown ends the use
 * and tells the image updater about the picture widget if one was filled.
 */
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Shows the level asked about, or, once a teammate won it, who did.</summary>
public sealed class LevelHelpRequestCommonWidgetController(
    LevelHelpsRequestCommonWidget widget,
    IUserImagesUpdater userImagesUpdater
)
{
    /// <summary>
    /// Spares TearDown from asking for the picture widget when none was used, since that getter
    /// would create one.
    /// </summary>
    private bool pictureShown;

    public void Refresh(ILevelHelpRequestChatMessage request)
    {
        // LevelIndex counts from zero and the labels from one, so index 41 reads as level 42.
        var number = request.LevelIndex + 1;
        if (request.GetFirstSuccessfulAttempt() is { } won)
        {
            widget.SetHelperNameLabel(won.Profile.Name ?? "");
            // A winner without an avatar still gets the name and the completed level; only the
            // picture is left alone.
            if (won.Profile.Avatar is { } avatar)
            {
                userImagesUpdater.UpdateUserImageWidget(
                    new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
                    widget.GetHelperUserImageWidget()
                );
                pictureShown = true;
            }
            widget.SetLevelCompleteLabel(string.Format(L.Get("Level {0} complete!"), number));
            widget.ShowAsSucceeded();
        }
        else
        {
            widget.SetLevelRequestLabel(string.Format(L.Get("Requesting help with level {0}"), number));
            widget.ShowAsPlayable();
        }
    }

    public void TearDown()
    {
        if (pictureShown)
            userImagesUpdater.NotifyUserImageWidgetRemoved(widget.GetHelperUserImageWidget());
    }
}
