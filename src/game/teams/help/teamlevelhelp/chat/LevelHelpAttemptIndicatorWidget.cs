/*
 * Switches the parts of a single attempt mark on and off. Outcome and frame are independent
 * settings, each held by a pair of scene objects, and LevelHelpRequestProgressDisplayController
 * sets both for each mark on every refresh.
 */
namespace CorvaneModules.TeamLevelHelps;

/// <summary>One allowed attempt of a request: still open, a tick once won, a cross once failed.</summary>
public interface ILevelHelpAttemptIndicatorWidget
{
    void SetUndecided();

    void SetCompleted();

    void UseMyRequestGraphics();

    void UseOtherRequestGraphics();

    void SetFailed();

    void Destroy();
}

/// <inheritdoc cref="ILevelHelpAttemptIndicatorWidget"/>
[Authored]
public sealed class LevelHelpAttemptIndicatorWidget : Component, ILevelHelpAttemptIndicatorWidget
{
    private SceneObject otherFrameSprite = null!;

    private SceneObject myFrameSprite = null!;

    private SceneObject completedPivot = null!;

    private SceneObject failedPivot = null!;

    public void SetUndecided() => Show(completed: false, failed: false);

    public void SetCompleted() => Show(completed: true, failed: false);

    public void SetFailed() => Show(completed: false, failed: true);

    public void UseMyRequestGraphics() => Frames(mine: true);

    public void UseOtherRequestGraphics() => Frames(mine: false);

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// Writes both pivots each time, so a mark can change from any outcome to any other. Undecided
    /// has no pivot of its own: it is both of them off.
    /// </summary>
    private void Show(bool completed, bool failed)
    {
        completedPivot.SetActive(completed);
        failedPivot.SetActive(failed);
    }

    /// <summary>
    /// Leaves exactly one frame on, whichever was on before.
    /// </summary>
    private void Frames(bool mine)
    {
        myFrameSprite.SetActive(mine);
        otherFrameSprite.SetActive(!mine);
    }
}
