namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Keeps the team screen's lives picture and shows or hides it.</summary>
public interface ILivesIconHandler
{
    void Show(bool active);

    void SetIcon(LivesIcon livesIcon);

    /// <summary>The picture's screen has gone.</summary>
    void Forget(LivesIcon livesIcon);
}
