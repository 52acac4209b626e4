/*
 * Drives the number on the board token through two fibers. AnimateLabel starts the first, which
 * waits out the delay and then starts the second, and that one rewrites the label until the target
 * is reached.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Gacha;
using CorvaneModules.Localization;

namespace Moravel.Gacha;

/// <summary>Counts the board token's number up by one a step, a moment after the level's start.</summary>
public sealed class GachaGameBoardWidgetExtension : Component, GachaGameBoardWidget.IExtension
{
    [Authored]
    private float waitTimeAfterLevelStart = 1;

    [Authored]
    private float timeToIncrementNumber = 1;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private readonly Fiber labelFiber = new(FiberBucket.Update);

    public void AnimateLabel(UILabel countLabel, int from, int to) =>
        fiber.Start(AnimateAfterStart(countLabel, from, to));

    private IEnumerator AnimateAfterStart(UILabel countLabel, int from, int to)
    {
        yield return FiberHelper.WaitForRealtime(waitTimeAfterLevelStart);
        labelFiber.Start(CountUp(countLabel, from, to));
        yield return FiberHelper.WaitForRealtime(timeToIncrementNumber);
    }

    private IEnumerator CountUp(UILabel countLabel, int from, int to)
    {
        // The whole count takes timeToIncrementNumber whatever its size: from 1 to 5 in 1 second
        // gives steps of 0.25. The guard avoids dividing by zero when both ends are equal.
        var step = to > from ? timeToIncrementNumber / (to - from) : 0;
        var current = from;
        countLabel.text = L.FormatNumber(current);
        while (current < to)
        {
            yield return FiberHelper.WaitForRealtime(step);
            current++;
            countLabel.text = L.FormatNumber(current);
        }
        countLabel.text = L.FormatNumber(to);
    }

    protected override void OnDestroy()
    {
        // The count runs on its own fiber, so both must end before the label goes away.
        fiber.Terminate();
        labelFiber.Terminate();
    }
}
