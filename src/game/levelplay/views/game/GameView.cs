/*
 * Builds the screen of a level and reports its pause button. Initialize first lets the extension
 * adjust to the safe area and level type, then copies the board template into the view, sizes it
 * and initializes it. The board is returned to the caller and also kept for RebuildFromEditor,
 * which does nothing before that.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The game's side of the game view.</summary>
public interface IGameViewExtension
{
    void HandleSafeArea(SceneObject? pauseButton);
    void HandleLevelType(ILevelProxy level);
}

/// <summary>The screen of a level: its board and the pause button.</summary>
[Authored]
public sealed class GameView : ExtensibleView<IGameViewExtension>
{
    private GameBoardBase boardTemplate = null!;

    private UIButton? pauseButton = null;

    [NotAuthored]
    private GameBoardBase? board;

    public event Action? PauseButtonClicked;

    public bool IsPauseButtonVisible
    {
        // A missing button reads as not visible, just like an inactive one, and setting the value
        // then has no effect.
        get => pauseButton is { SceneObject.ActiveSelf: true };
        set => pauseButton?.SceneObject.SetActive(value);
    }

    public GameBoardBase Initialize(ILevelProxy level)
    {
        Extension?.HandleSafeArea(pauseButton?.SceneObject);
        Extension?.HandleLevelType(level);
        pauseButton?.ClickOnEscapeKey = true;

        board = Template.Copy(boardTemplate, Transform);
        board.SceneObject.SetLayerRecursively(SceneObject.Layer);
        board.Transform.LocalPosition = Vector3.Zero;
        var element = board.Require<UIElement>();
        element.SetSizeAndDoLayout(GetElementSize());
        element.SetSizeFlags(UIAutoSizing.AllCorners);
        // Comes last, when the board already has its parent, layer, position and size.
        board.Initialize(level, ViewCamera, this);
        return board;
    }

    public void RebuildFromEditor() => board?.RebuildFromEditor();

    public void OnPause()
    {
        // Hiding the pause button therefore turns pausing off as well, for any caller of this
        // method.
        if (IsPauseButtonVisible)
            PauseButtonClicked?.Invoke();
    }
}
