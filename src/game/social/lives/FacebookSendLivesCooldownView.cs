using CorvaneModules.BriskUi;

namespace CorvaneModules.Social;

/// <summary>How long until lives can be sent again, counting down; it dismisses itself when the time is up.</summary>
public sealed class FacebookSendLivesCooldownView : UIView
{
    [Authored]
    private UILabel timerLabel = null!;

    private SendLivesTimeHandler? sendLivesTimeHandler;

    public event Action Dismissed = delegate { };

    public void Initialize(SendLivesTimeHandler handler)
    {
        sendLivesTimeHandler = handler;
        Tick();
    }

    public void OnClose(UIEvent e) => Dismissed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    private void Tick()
    {
        if (sendLivesTimeHandler is null)
            return;
        var left = sendLivesTimeHandler.GetTimeToNextSendLives();
        if (left < TimeSpan.Zero)
        {
            sendLivesTimeHandler = null;
            Dismissed();
            return;
        }
        timerLabel.text = Format(left);
    }

    /// <summary>Hours in total, so that a wait of more than a day is not shown as its remainder.</summary>
    public static string Format(TimeSpan left) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            (long)left.TotalHours,
            left.Minutes,
            left.Seconds
        );
}
