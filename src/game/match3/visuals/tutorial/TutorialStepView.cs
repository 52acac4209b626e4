using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>
/// What the player sees of one in-level tutorial step: a speech bubble that types its message, a pointing hand, an
/// arrow for a booster button, arrows over highlighted goal pieces, and an invisible area that can take the dismissing tap.
/// </summary>
[Authored]
public sealed class TutorialStepView : UIView
{
    private UIInstantiator speechBubble = null!;

    private UIInstantiator finger = null!;

    private Transform? boosterButtonArrow = null;

    private SceneObject? downArrow = null;

    private UIButton invisibleDismissAreaButton = null!;

    private UIElement messageArea = null!;

    [NotAuthored]
    private bool isDismissed;

    [NotAuthored]
    private TutorialViewParameters? parameters;

    [NotAuthored]
    private readonly List<SceneObject> downArrows = [];

    /// <summary>What the flow asks of one showing.</summary>
    public sealed class TutorialViewParameters
    {
        public string message = "";
        public Vector3? fingerPosition;
        public bool enableInvisibleDismissArea;
        public bool enableInvisibleDismissAreaButton;
        public Action? Closed;
    }

    public TutorialSpeechBubble? Bubble => speechBubble.GetInstance<TutorialSpeechBubble>();

    public SceneObject? Finger => finger.GetInstance<TutorialFinger>()?.SceneObject;

    public Transform? BoosterButtonArrow => boosterButtonArrow;

    public UIButton DismissAreaButton => invisibleDismissAreaButton;

    public bool IsDismissed => isDismissed;

    public void UpdateUI()
    {
        SetMessage(parameters?.message ?? "");
        if (parameters?.fingerPosition is { } at)
            ShowFinger(at);
        else
            HideFinger();
        boosterButtonArrow?.SceneObject.SetActive(false);
        invisibleDismissAreaButton.SceneObject.SetActive(parameters?.enableInvisibleDismissArea ?? false);
        invisibleDismissAreaButton.Enabled = parameters?.enableInvisibleDismissAreaButton ?? false;
    }

    public void SetMessage(string text) => Bubble?.Message = text;

    public void ShowFinger(Vector3 worldPosition)
    {
        if (Finger is not { } hand)
            return;
        hand.SetActive(true);
        hand.Transform.Position = worldPosition.WithZ(hand.Transform.Position.Z);
    }

    public void HideFinger() => Finger?.SetActive(false);

    public void HideDismissArea() => invisibleDismissAreaButton.SceneObject.SetActive(false);

    /// <summary>The first tap while the message is typed completes it; the next closes the view.</summary>
    public void Dismiss()
    {
        if (isDismissed)
            return;
        if (!IsMessageAnimationComplete())
        {
            SetMessageAnimationComplete();
            return;
        }
        isDismissed = true;
        parameters?.Closed?.Invoke();
        Close(0);
    }

    public void Dismiss(UIEvent e) => Dismiss();

    public bool IsMessageAnimationComplete() =>
        Bubble?.message is not { } label || string.IsNullOrEmpty(label.text) || label.typingProgress >= 1;

    public void SetMessageAnimationComplete() => Bubble?.message?.typingProgress = 1;

    public SceneObject? CreateDownArrow(Vector3 worldPosition)
    {
        if (downArrow is null)
            return null;
        var arrow = Template.Copy(downArrow);
        arrow.Transform.SetParent(Transform, false);
        arrow.SetActive(true);
        arrow.Transform.Position = worldPosition.WithZ(arrow.Transform.Position.Z);
        downArrows.Add(arrow);
        return arrow;
    }

    /// <summary>Puts the bubble at a height in the message area: 0 at its bottom, 1 at its top, and beyond either outside.</summary>
    /// <param name="board">
    /// The corners of the board's cells in the world. Where the bubble would cover them and the window is wide enough,
    /// it stands beside the board instead, narrowed to the room there.
    /// </param>
    public void PositionMessage(float normalizedPosition, (Vector3 Min, Vector3 Max)? board = null)
    {
        var area = messageArea.Size.Y;
        var own = speechBubble.Element.Size.Y;
        var v = float.Lerp(own / 2 - area / 2, area / 2 - own / 2, normalizedPosition);
        var local = speechBubble.Transform.LocalPosition;
        var y = messageArea.Transform.LocalPosition.Y + v;
        var (x, width) = board is { } corners ? BesideBoard(corners, y, own) : (0, null);
        speechBubble.Transform.LocalPosition = new Vector3(x, y, local.Z);
        Bubble?.FitWidth(width);
    }

    private const float NarrowestBubbleWidth = 320;
    private const float BoardMargin = 36;

    private (float X, float? Width) BesideBoard((Vector3 Min, Vector3 Max) board, float y, float height)
    {
        var full = speechBubble.Element.Size.X;
        var min = Transform.InverseTransformPoint(board.Min);
        var max = Transform.InverseTransformPoint(board.Max);
        var (left, right) = (MathF.Min(min.X, max.X) - BoardMargin, MathF.Max(min.X, max.X) + BoardMargin);
        var (bottom, top) = (MathF.Min(min.Y, max.Y), MathF.Max(min.Y, max.Y));
        var coversBoard = y - height / 2 < top && y + height / 2 > bottom && -full / 2 < right && full / 2 > left;
        var halfView = (SceneObject.Get<UIElement>()?.Size.X ?? 0) / 2;
        var (roomLeft, roomRight) = (left + halfView, halfView - right);
        var room = MathF.Max(roomLeft, roomRight) - BoardMargin;
        if (!coversBoard || room < NarrowestBubbleWidth)
            return (0, null);
        var width = MathF.Min(full, room);
        // The wider side, so that the bubble keeps as much of its width as it can. Its inner edge keeps the margin from
        // the board, and a bubble narrowed to the room keeps it from the window's edge too, where its sprig pokes out.
        var x = roomLeft >= roomRight ? left - width / 2 : right + width / 2;
        return (x, width);
    }

    protected override void ViewLoad(object?[] parameters)
    {
        this.parameters = parameters.Length > 0 ? parameters[0] as TutorialViewParameters : null;
        isDismissed = false;
        downArrow?.SetActive(false);
    }

    protected override void ViewWillAppear() => UpdateUI();

    protected override void ViewDidDisappear()
    {
        foreach (var arrow in downArrows)
            arrow.Destroy();
        downArrows.Clear();
    }
}
