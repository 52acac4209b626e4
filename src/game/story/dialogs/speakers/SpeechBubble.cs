using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeMap.MapSystem.Visuals;

/// <summary>A bubble over a map character's head that types a short line.</summary>
[Authored]
public sealed class SpeechBubble : Component
{
    public Curve scaleInCurve = new();

    /// <summary>Falls from 1 to 0.</summary>
    public Curve scaleOutCurve = new();

    /// <summary>The part that scales; its object being active is the bubble being visible.</summary>
    public Transform? scalePivot;

    public UILabel? label;

    public UISprite? background;

    public bool autoResizeBackground;

    public Vector2 minBackgruondSize = new(50, 35);

    public float backGroundPadding = 30;

    /// <summary>How close to the screen's sides the body may come, in the bubble's own units.</summary>
    public float screenMargin = 12;

    [NotAuthored]
    private string shownText = "";

    // Where the body and the text sit for the text's size, before they slide to stay on the screen.
    [NotAuthored]
    private float bodyX;

    [NotAuthored]
    private float labelX;

    // The room between the screen's sides, in the bubble's own units; the text wraps to fit it.
    [NotAuthored]
    private float room = float.PositiveInfinity;

    public bool IsVisible => scalePivot is { SceneObject.ActiveSelf: true };

    public void Show() => scalePivot?.SceneObject.SetActive(true);

    public void Hide() => scalePivot?.SceneObject.SetActive(false);

    /// <summary>Types the text, opening the bubble first if it is closed; ends when the text has typed.</summary>
    public IEnumerator Say(string text)
    {
        // Cut short, the line is left whole and at full size.
        yield return new Fiber.OnExit(() =>
        {
            RefreshText(text);
            if (scalePivot != null && scalePivot.SceneObject.IsAlive())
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
            label?.text = "";
            label?.typingLookahead = -1;
            label?.typingProgress = 0;
            yield return FadeIn();
            RefreshText(text);
            StartTyping();
        }

        while (label != null && label.typingProgress < 1)
            yield return null;
    }

    public IEnumerator FadeIn()
    {
        Show();
        if (scalePivot != null)
            yield return FiberAnimation.ScaleTransform(scalePivot, Vector3.Zero, Vector3.One, scaleInCurve, 0);
    }

    public IEnumerator FadeOut()
    {
        if (scalePivot != null)
            yield return FiberAnimation.ScaleTransform(scalePivot, Vector3.Zero, Vector3.One, scaleOutCurve, 0);
        Hide();
    }

    /// <summary>Sets the text and, when asked to, grows the body to the right from a fixed left edge.</summary>
    /// <remarks>A line too long for the screen wraps onto more lines.</remarks>
    public void RefreshText(string text)
    {
        if (!label.IsAlive())
            return;
        shownText = text;
        label.text = text;
        if (background == null || !autoResizeBackground)
            return;
        var textHeight = label.textHeight > 0 ? label.textHeight : label.Size.Y;
        var textSize = label.MeasurePrint(text, textHeight);
        var widest = room - 2 * screenMargin - backGroundPadding;
        if (textSize.X > widest && widest > minBackgruondSize.X && label.font is { } font)
        {
            label.text = font.WordWrapText(text, widest, textHeight).ToString();
            textSize = label.MeasurePrint(label.text, textHeight);
            label.Size = new Vector2(label.Size.X, Math.Max(label.Size.Y, textSize.Y));
        }
        var width = Math.Max(minBackgruondSize.X, textSize.X + backGroundPadding);
        var height = Math.Max(minBackgruondSize.Y, textSize.Y + backGroundPadding * 0.5f);
        bodyX = Math.Max(0, (width - minBackgruondSize.X) * 0.5f);
        labelX = bodyX + backGroundPadding * 0.1f;
        background.Size = new Vector2(width, height);
        // Taller than the least, the body grows upwards, away from the tail and the speaker's head.
        var rise = (height - minBackgruondSize.Y) * 0.5f;
        background.Transform.LocalPosition = new Vector3(bodyX, rise, background.Transform.LocalPosition.Z);
        label.Transform.LocalPosition = new Vector3(labelX, rise, label.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Slides the body and its text sideways, the tail staying under the speaker, so that the bubble stays between the
    /// screen's sides, given in world units; wraps the text anew when the room between them has changed.
    /// </summary>
    public void KeepWithin(float left, float right)
    {
        if (background == null || !autoResizeBackground || !label.IsAlive())
            return;
        var scale = Math.Abs(Transform.WorldScale.X);
        if (scale <= 0)
            return;
        var origin = Transform.Position.X;
        var (leftEdge, rightEdge) = ((left - origin) / scale + screenMargin, (right - origin) / scale - screenMargin);
        if (Math.Abs(rightEdge - leftEdge + 2 * screenMargin - room) > 1)
        {
            room = rightEdge - leftEdge + 2 * screenMargin;
            RefreshText(shownText);
        }
        var halfWidth = background.Size.X * 0.5f;
        var slide = Math.Min(0, rightEdge - (bodyX + halfWidth));
        slide = Math.Max(slide, leftEdge - (bodyX - halfWidth));
        MoveX(background.Transform, bodyX + slide);
        MoveX(label.Transform, labelX + slide);

        static void MoveX(Transform moved, float x) => moved.LocalPosition = moved.LocalPosition with { X = x };
    }

    private void StartTyping()
    {
        label?.typingProgress = 0;
        label?.typingLookahead = 0;
    }
}
