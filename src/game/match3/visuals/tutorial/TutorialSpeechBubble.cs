using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>The speech bubble of a tutorial step: its background grows with the message, which then types itself out.</summary>
[Authored]
public sealed class TutorialSpeechBubble : Component
{
    public UILabel? message;

    public UIElement? sprite;

    public float minHeight = 120;

    public float heightOffset = 44;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Message
    {
        get => message?.text ?? "";
        set
        {
            SceneObject.SetActive(!string.IsNullOrEmpty(value));
            if (message is null)
                return;
            message.text = value;
            FiberCtrl.Pool.Run(ResizeBubble(restartTyping: true));
        }
    }

    [NotAuthored]
    private float? authoredWidth;

    public float Width => sprite?.Size.X ?? 0;

    /// <summary>Narrows the bubble to at most this width, or gives it back its own; the message wraps within it.</summary>
    public void FitWidth(float? widest)
    {
        if (sprite is null || message?.Element is not { } text)
            return;
        authoredWidth ??= sprite.Size.X;
        var width = MathF.Min(authoredWidth.Value, widest ?? authoredWidth.Value);
        if (MathF.Abs(sprite.Size.X - width) < 0.5f)
            return;
        var margins = sprite.Size.X - text.Size.X;
        sprite.Size = sprite.Size with { X = width };
        text.Size = text.Size with { X = width - margins };
        FiberCtrl.Pool.Run(ResizeBubble(restartTyping: false));
    }

    /// <summary>The height that the background takes for a label of the given height.</summary>
    public float BackgroundHeightFor(float labelHeight) =>
        labelHeight >= minHeight ? labelHeight + heightOffset : minHeight;

    private IEnumerator ResizeBubble(bool restartTyping)
    {
        // One frame, so that the label has laid itself out around the new text.
        yield return null;
        if (!this.IsAlive() || message is null)
            yield break;
        FitBackground();
        if (restartTyping)
            message.typingProgress = 0;
    }

    // The label lays its text out again on its own, on a new window size or a rebuilt font, and may wrap it to
    // another number of lines then: the background follows whenever the label's height or place has moved.
    protected override void OnLateUpdate()
    {
        if (
            message?.Element is { } text
            && (text.Size.Y != fittedLabelHeight || message.Transform.LocalPosition.Y != 0)
        )
            FitBackground();
    }

    [NotAuthored]
    private float? fittedLabelHeight;

    private void FitBackground()
    {
        if (message is null)
            return;
        var labelHeight = message.Element?.Size.Y ?? 0;
        if (sprite is not null)
            sprite.Size = new Vector2(sprite.Size.X, BackgroundHeightFor(labelHeight));
        message.Transform.LocalPosition = new Vector3(0, 0, message.Transform.LocalPosition.Z);
        fittedLabelHeight = labelHeight;
    }
}
