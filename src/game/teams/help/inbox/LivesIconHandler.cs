/*
 * Holds one lives picture, the last one set; while there is none, Show does nothing.
 */
namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="ILivesIconHandler"/>
public sealed class LivesIconHandler : ILivesIconHandler
{
    private LivesIcon? livesIcon;

    public void Show(bool active)
    {
        livesIcon?.SceneObject.SetActive(active);
    }

    public void Forget(LivesIcon livesIcon)
    {
        // Clears only the picture it holds, so the late teardown of an old one leaves its
        // successor in place.
        if (this.livesIcon == livesIcon)
            this.livesIcon = null;
    }

    public void SetIcon(LivesIcon livesIcon) => this.livesIcon = livesIcon;
}
