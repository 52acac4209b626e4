using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>A word beside a button for a few seconds, such as why it cannot be used now.</summary>
public interface IInfoPopup
{
    void Show();

    void Hide();

    void SetLabelText(string text);
}

/// <summary>Says beside the Level Help button why no request can be made; showing it again restarts its time.</summary>
[Authored]
public sealed class LevelHelpUnavailablePopup : Component, IInfoPopup
{
    private SceneObject pivot = null!;

    private float displayDuration = 3;

    private UILabel label = null!;

    [NotAuthored]
    private readonly Fiber fiber = new();

    public void Show() => fiber.Start(ShowForAWhile());

    public void Hide() => pivot.SetActive(false);

    public void SetLabelText(string text) => label.text = text;

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator ShowForAWhile()
    {
        pivot.SetActive(true);
        yield return FiberHelper.Wait(displayDuration);
        Hide();
    }
}
