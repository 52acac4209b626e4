using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace ThemedStoryClient;

/// <summary>
/// The warning that the fair ends soon: its marks pulse between their size and a little more for as long as they
/// live, and the first warning of an instance opens its tooltip at once, which a press closes.
/// </summary>
[Authored]
public sealed class ThemedStoryTimerWarningExtension : Component, IThemedStoryTimerWarningExtension
{
    [NotAuthored]
    private readonly Fiber pulseFiber = new();

    private List<Transform> transformsToPulse = [];

    private CorvaneModules.Tooltips.HideableTooltip? warningTooltip = null;

    /// <summary>What shows only while the warning applies.</summary>
    private SceneObject? shownWhileWarning = null;

    private float pulseScaleAmount = 0.12f;

    private float pulseSpeed = 5f;

    public void Initialize(bool warningIsActive, bool isFirstWarning)
    {
        shownWhileWarning?.SetActive(warningIsActive);
        if (warningIsActive)
            pulseFiber.Start(Pulse());
        if (warningTooltip is null)
            return;
        if (isFirstWarning)
            warningTooltip.ShowInstantly();
        else
            warningTooltip.HideInstantly();
    }

    protected override void OnDestroy() => pulseFiber.Terminate();

    private IEnumerator Pulse()
    {
        var t = 0f;
        while (true)
        {
            t += Time.Delta * pulseSpeed;
            var s = pulseScaleAmount * 0.5f * (MathF.Sin(t) + 1) + 1;
            foreach (var transform in transformsToPulse)
                if (transform.SceneObject.IsAlive())
                    transform.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
    }
}
