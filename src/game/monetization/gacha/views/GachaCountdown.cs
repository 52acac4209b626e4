using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A label that shows the running instance's time left, ticked once a second while its owner lives; an empty text, for
/// an instance without an end, hides the pivot that frames it.
/// </summary>
public sealed class GachaCountdown(UILabel label, SceneObject? pivot = null)
{
    private readonly Fiber fiber = new();
    private Func<string> timeLeft = () => "";

    public void Start(Func<string> text)
    {
        timeLeft = text;
        Refresh();
        fiber.Start(Tick());
    }

    public void Stop() => fiber.Terminate();

    public void Refresh()
    {
        var text = timeLeft();
        label.text = text;
        pivot?.SetActive(text != "");
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return new Fiber.Wait(1f);
            Refresh();
        }
    }
}
