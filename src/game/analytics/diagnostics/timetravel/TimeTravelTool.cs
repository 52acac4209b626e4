using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Diagnostics;

namespace CorvaneModules.DebuggingTools;

/// <summary>The time travel view on screen: the offset's label, and a panel whose buttons move the device's clock.</summary>
[Authored]
public sealed class TimeTravelTool : Component
{
    // The label's box of the reference size is drawn larger, so that its text reads at the kit's sizes.
    private const float LabelScale = 1.6f;

    private SceneObject offsetBadge = null!;

    private UILabel offsetLabel = null!;

    private SceneObject panel = null!;

    private UILabel clockLabel = null!;

    private UILabel shiftLabel = null!;

    [NotAuthored]
    private bool badgeLaidOut;

    /// <summary>Raised every frame, for the view to draw itself.</summary>
    public event Action Draw = delegate { };

    public bool IsOpen => panel.ActiveSelf;

    public void Open() => SetOpen(true);

    public void Close() => SetOpen(false);

    public void BackOneHour() => TimeTravel.Move(TimeSpan.FromHours(-1));

    public void AheadOneHour() => TimeTravel.Move(TimeSpan.FromHours(1));

    public void AheadOneDay() => TimeTravel.Move(TimeSpan.FromDays(1));

    public void BackToNow() => TimeTravel.Reset();

    /// <summary>Shows the text on the badge, centred on a point of the screen, or hides the badge for none.</summary>
    public void ShowOffset(string? text, Vector2 screenPixels, Vector2 labelSize)
    {
        var shown = text != null;
        if (offsetBadge.ActiveSelf != shown)
            offsetBadge.SetActive(shown);
        if (!shown)
            return;
        var layer = DeveloperOverlayLayer.Of(SceneObject);
        var position = layer.FromScreenPixels(screenPixels).WithZ(0);
        if (offsetBadge.Transform.LocalPosition != position)
            offsetBadge.Transform.LocalPosition = position;
        // Laid out again only when its size changes: a layout tells the label that its size changed, and the label
        // prints its text anew, every frame that the badge shows.
        var size = labelSize * LabelScale;
        if (offsetBadge.Get<UIElement>() is { } badge && (!badgeLaidOut || badge.Size != size))
        {
            badge.SetSizeAndDoLayout(size);
            badgeLaidOut = true;
        }
        offsetLabel.text = text!;
    }

    protected override void OnCreate() => panel.SetActive(false);

    protected override void OnUpdate()
    {
        Draw();
        if (!IsOpen)
            return;
        clockLabel.text = Clock.Now.ToString("ddd d MMM yyyy, HH:mm:ss", CultureInfo.InvariantCulture);
        var shift = TimeTravel.Offset;
        shiftLabel.text =
            shift == TimeSpan.Zero
                ? "On time"
                : (shift < TimeSpan.Zero ? "Behind by " : "Ahead by ")
                    + shift.Duration().ToString(@"d\d\ hh\h\ mm\m", CultureInfo.InvariantCulture);
    }

    private void SetOpen(bool open)
    {
        panel.SetActive(open);
        DeveloperOverlayLayer.Of(SceneObject).TakesInput = open;
    }
}
