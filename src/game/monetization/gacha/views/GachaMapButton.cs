using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The lucky tree's button down the garden's left edge: the lucky tokens held, the time left, a badge when a pull is
/// ready, and the tokens won in a level flying into it one after another, each counted as it lands.
/// </summary>
public sealed class GachaMapButton : ButtonAreaButton
{
    [Authored, Required]
    private UILabel tokensLabel = null!;

    [Authored, Required]
    private UILabel timerLabel = null!;

    [Authored, Required]
    private SceneObject notificationIcon = null!;

    [Authored, Required]
    private SceneObject flyingTokenTemplate = null!;

    [Authored, Required]
    private Transform tokenTarget = null!;

    /// <summary>Where the tokens start, below the middle of the screen where the level's win was.</summary>
    [Authored]
    private Vector2 startOffsetFromScreenCentre = new(0, -260);

    [Authored]
    private float initialDelay = 0.3f;

    [Authored]
    private float delayBetweenTokens = 0.12f;

    [Authored]
    private float flyDuration = 0.7f;

    public void SetTokens(int tokens) => tokensLabel.text = L.FormatNumber(tokens);

    /// <summary>An empty text hides the time: an instance without an end counts down to nothing.</summary>
    public void SetTimeLeft(string text)
    {
        timerLabel.text = text;
        timerLabel.SceneObject.SetActive(text != "");
    }

    public void ToggleNotification(bool value) => notificationIcon.SetActive(value);

    /// <summary>
    /// Flies up to ten tokens from below the screen's middle into the button along a curve; the label counts from the
    /// tokens held before to those after as they land. Ends with the last landing, whatever the button's surroundings.
    /// </summary>
    public IEnumerator HandleTokensEarned(int delta, int totalAfter)
    {
        if (delta <= 0)
            yield break;
        var root = SceneObject.Transform;
        while (root.Parent is { } parent)
            root = parent;
        var shown = Math.Min(delta, 10);
        var before = Math.Max(0, totalAfter - delta);
        SetTokens(before);
        yield return new Fiber.Wait(initialDelay);
        var from = root.TransformPoint(new Vector3(startOffsetFromScreenCentre, 0));
        var to = tokenTarget.Position;
        var tokens = new List<(SceneObject Token, float Delay)>();
        for (var i = 0; i < shown; i++)
        {
            var token = Template.Copy(flyingTokenTemplate, root);
            token.Transform.Position = from;
            token.SetActive(false);
            tokens.Add((token, i * delayBetweenTokens));
        }
        var landed = 0;
        var total = (shown - 1) * delayBetweenTokens + flyDuration;
        for (var t = 0f; t <= total + Time.Delta; t += Time.Delta)
        {
            for (var i = 0; i < tokens.Count; i++)
            {
                var (token, delay) = tokens[i];
                var share = Math.Clamp((t - delay) / flyDuration, 0, 1);
                if (share <= 0)
                    continue;
                if (share >= 1)
                {
                    if (token.ActiveSelf || i >= landed)
                    {
                        token.SetActive(false);
                        landed = Math.Max(landed, i + 1);
                        // The last token brings the rest of a win larger than ten.
                        SetTokens(landed == shown ? totalAfter : before + landed);
                    }
                    continue;
                }
                token.SetActive(true);
                var eased = share * share;
                var control =
                    new Vector3(from.X + (to.X - from.X) * 0.1f, (from.Y + to.Y) / 2, from.Z) + new Vector3(180, 0, 0);
                var a = Vector3.Lerp(from, control, eased);
                var b = Vector3.Lerp(control, to, eased);
                token.Transform.Position = Vector3.Lerp(a, b, eased) with { Z = from.Z - 10 };
                token.Transform.LocalScale = Vector3.One * (1.3f - 0.6f * eased);
            }
            yield return null;
        }
        foreach (var (token, _) in tokens)
            token.Destroy();
        SetTokens(totalAfter);
    }
}
