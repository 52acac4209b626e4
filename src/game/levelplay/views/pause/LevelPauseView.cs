using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The game's side of the pause view.</summary>
public interface ILevelPauseViewExtension
{
    void Initialize(LevelPauseView view);
    void CloseButtonClicked(UIEvent e);
}

/// <summary>Holds the level until the player goes on or leaves.</summary>
[Authored]
public sealed class LevelPauseView : ExtensibleView<ILevelPauseViewExtension>
{
    /// <summary>The view only asks about leaving, so it is skipped while leaving is free.</summary>
    public bool IsConfirmQuitView;

    private UILabel levelName = null!;

    public enum Result
    {
        Exit,
        Dismiss,
        CheatComplete,
        CheatFail,
    }

    public void Initialize(ILevelProxy level)
    {
        levelName.text = level.DisplayName;
        Extension?.Initialize(this);
    }

    public void ExitButtonClicked() => Close(Result.Exit);

    public void CloseButtonClicked(UIEvent e)
    {
        Close(Result.Dismiss);
        Extension?.CloseButtonClicked(e);
    }
}
