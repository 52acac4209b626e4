/*
 * Switches between two booster bars, depending on whether the safe area spans the full screen
 * width, and gives the boosters container to the active one.
 */
using CorvaneModules.GameCore.PlayLevel;
using Orvelind.Engine.Graphics;

namespace Code.GameUI;

/// <summary>Dresses the booster bar for the level, and keeps it clear of a cut-out in the screen.</summary>
[Authored]
public sealed class GameViewExtension : Component, IGameViewExtension
{
    private const float FullWidthOffset = 3;

    private CollectBoxImagePicker boosters = null!;

    private CollectBoxImagePicker boostersSafeArea = null!;

    private Transform boostersContainer = null!;

    /// <summary>
    /// The tolerance absorbs rounding: 1170 against 1170.3 is full width, 1080 against 1170 is not.
    /// </summary>
    public static bool IsFullWidth => MathF.Abs(Screen.SafeArea.Width - Screen.Width) < 0.5f;

    public void HandleSafeArea(SceneObject? pauseButton)
    {
        boosters.SceneObject.SetActive(IsFullWidth);
        boostersSafeArea.SceneObject.SetActive(!IsFullWidth);
        (IsFullWidth ? boosters : boostersSafeArea).Hold(boostersContainer, IsFullWidth ? FullWidthOffset : 0);
        // Follows the Hold call, so that the button lines up with the container's X as it is after
        // that.
        if (!IsFullWidth)
            pauseButton?.Transform.Position = pauseButton.Transform.Position.WithX(boostersContainer.Position.X);
    }

    public void HandleLevelType(ILevelProxy level)
    {
        // Both bars get the image, so it does not matter which is active.
        boosters.SetImage(level.LevelType);
        boostersSafeArea.SetImage(level.LevelType);
    }
}
