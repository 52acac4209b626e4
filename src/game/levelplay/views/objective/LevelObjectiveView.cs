using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The game's side of the objective view.</summary>
public interface ILevelObjectiveViewExtension
{
    void Initialize(ILevelProxy level);
}

/// <summary>Shows a level's goals before the first move, and goes away by itself or at a tap.</summary>
public sealed class LevelObjectiveView : ExtensibleView<ILevelObjectiveViewExtension>
{
    [Authored]
    private float durationBeforeDismissActive = 0.4f;

    private bool isDismissed;
    private bool canBeDismissed;

    [Authored]
    public float DisplayDuration { get; private set; } = 1.5f;

    public void Initialize(ILevelProxy level)
    {
        isDismissed = false;
        Extension?.Initialize(level);
    }

    public void DismissClicked() => isDismissed |= canBeDismissed;

    public IEnumerator Display()
    {
        yield return FiberHelper.Wait(durationBeforeDismissActive);
        canBeDismissed = true;
        yield return FiberHelper.RunWhile(FiberHelper.Wait(DisplayDuration), () => !isDismissed);
        Close(0);
    }
}
