using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeMap.MapSystem.Visuals;

/// <summary>A bubble over a map character's head that types a short line.</summary>
public sealed class SpeechBubble : Component
{
    public Curve scaleInCurve = new();

    /// <summary>Falls from 1 to 0.</summary>
    public Curve scaleOutCurve = new();

    /// <summary>The part that scales; its object being active is the bubble being visible.</summary>
    public Transform scalePivot = null!;

    public UILabel label = null!;
    public UISprite? background;
    public bool autoResizeBackground;
    public Vector2 minBackgruondSize = new(50, 35);
    public float backGroundPadding = 30;

    public bool IsVisible => scalePivot.SceneObject.ActiveSelf;

    public void Show() => scalePivot.SceneObject.SetActive(true);

    public void Hide() => scalePivot.SceneObject.SetActive(false);

    /// <summary>Types the text, opening the bubble first if it is closed; ends when the text has typed.</summary>
    public IEnumerator Say(string text)
    {
        // Cut short, the line is left whole and at full size.
        yield return new Fiber.OnExit(() =>
        {
            RefreshText(text);
            if (scalePivot.SceneObject.IsAlive())
                scalePivot.LocalScale = Vector3.One;
        });

        if (IsVisible)
        {
            RefreshText(text);
            StartTyping();
        }
        else
        {
            if (autoResizeBackground)
                RefreshText(text);
            label.text = "";
            label.typingLookahead = -1;
            label.typingProgress = 0;
            yield return FadeIn();
            RefreshText(text);
            StartTyping();
        }

        while (label.typingProgress < 1)
            yield return null;
    }

    public IEnumerator FadeIn()
    {
        Show();
        yield return FiberAnimation.ScaleTransform(scalePivot, Vector3.Zero, Vector3.One, scaleInCurve, 0);
    }

    public IEnumerator FadeOut()
    {
        yield return FiberAnimation.ScaleTransform(scalePivot, Vector3.Zero, Vector3.One, scaleOutCurve, 0);
        Hide();
    }

    /// <summary>Sets the text and, when asked to, grows the body to the right from a fixed left edge.</summary>
    public void RefreshText(string text)
    {
        if (!label.IsAlive())
            return;
        label.text = text;
        if (background == null || !autoResizeBackground)
            return;
        var textSize = label.MeasurePrint(text, label.textHeight > 0 ? label.textHeight : label.Size.Y);
        var width = Math.Max(minBackgruondSize.X, textSize.X + backGroundPadding);
        var height = Math.Max(minBackgruondSize.Y, textSize.Y);
        var shift = Math.Max(0, (width - minBackgruondSize.X) * 0.5f);
        background.Size = new Vector2(width, height);
        background.Transform.LocalPosition = new Vector3(shift, 0, background.Transform.LocalPosition.Z);
        label.Transform.LocalPosition = new Vector3(
            shift + backGroundPadding * 0.1f,
            0,
            label.Transform.LocalPosition.Z
        );
    }

    private void StartTyping()
    {
        label.typingProgress = 0;
        label.typingLookahead = 0;
    }
}
