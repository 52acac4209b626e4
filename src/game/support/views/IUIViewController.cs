namespace CorvaneModules.UserSupport;

/// <summary>A support screen's controller: shown once, and showing until the player has finished with it.</summary>
public interface IUIViewController
{
    event Action ViewClosed;

    void ShowView();

    bool IsShowing { get; }
}
