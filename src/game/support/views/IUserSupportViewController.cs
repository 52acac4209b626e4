namespace CorvaneModules.UserSupport;

/// <summary>A support screen's controller: shown once, and showing until the player has finished with it.</summary>
public interface IUserSupportViewController
{
    void Show();

    bool IsShowing { get; }
}
