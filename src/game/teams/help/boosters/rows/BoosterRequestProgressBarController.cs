/*
 * Keeps a booster request's bar and its tier markers in step with the chat message. Setup reads
 * the message and makes one marker per tier in the look that fits the sender, but only Refresh
 * places, labels and ticks them, after evening out their number. Increment moves the bar without a
 * new message and then redraws from the same fields. The marker at an index belongs to the tier at
 * that index, so both lists must keep their order.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// The bar runs from no help to the last tier's helps; each tier's marker sits where its helps lie along it, says the
/// minutes it earns, and is ticked once the helps reach it. The mark of a request under way shows while the bar is
/// neither empty nor full.
/// </summary>
public sealed class BoosterRequestProgressBarController(
    BoosterRequestProgressBarWidget widget,
    ITeamUserAccount teamUserAccount,
    WidgetProvider widgetProvider
) : IBoosterRequestProgressBarController
{
    private readonly List<IBoosterHelpTierIndicatorWidget> markers = [];
    private List<BoosterRequestTier> tiers = [];
    private int maxValue;
    private int currentValue;

    public IReadOnlyList<IBoosterHelpTierIndicatorWidget> Markers => markers;

    public void Setup(IBoostersRequestChatMessage message)
    {
        Read(message);
        // A message without a sender has a null id here and so takes the teammate's look, unless
        // the own id is null too.
        var mine = string.Equals(message.Sender?.Id, teamUserAccount.MyTeamUser.Id, StringComparison.Ordinal);
        foreach (var _ in tiers)
        {
            var marker = AddMarker();
            if (mine)
                marker.UseMyRequestGraphics();
            else
                marker.UseOtherRequestGraphics();
        }
    }

    public void Refresh(IBoostersRequestChatMessage message)
    {
        Read(message);
        while (markers.Count < tiers.Count)
            AddMarker();
        while (markers.Count > tiers.Count)
        {
            markers[^1].Destroy();
            markers.RemoveAt(markers.Count - 1);
        }
        RefreshMarkers();
        RefreshProgressIndicator();
    }

    public IEnumerator Increment(int incrementValue)
    {
        var from = currentValue;
        var to = from + incrementValue;
        // A help that fills the bar, such as 4 + 1 of 5, hides the mark before the animation
        // rather than after it.
        if (to >= maxValue)
            widget.ProgressIndicator?.SetActive(false);
        // Stored before the animation, so that whatever reads the count while it runs already sees
        // the new one.
        currentValue = to;
        yield return widget.AnimateProgressBarValue(from, to, maxValue);
        RefreshMarkers();
        RefreshProgressIndicator();
    }

    private void Read(IBoostersRequestChatMessage message)
    {
        maxValue = message.AmountRequested;
        currentValue = message.AmountReceived;
        tiers = message.Tiers;
        widget.SetProgress(currentValue, maxValue);
    }

    private IBoosterHelpTierIndicatorWidget AddMarker()
    {
        var marker = widgetProvider.InstantiateBoosterProgressIndicatorWidget(widget.TierIndicatorsParent.Transform);
        marker.HideCheckmark();
        markers.Add(marker);
        return marker;
    }

    private void RefreshMarkers()
    {
        var width = widget.TierIndicatorsParent.Size.X;
        for (var i = 0; i < markers.Count && i < tiers.Count; i++)
        {
            var marker = markers[i];
            var tier = tiers[i];
            // On a bar 200 wide with 10 helps asked for, a tier at 5 has share 0.5 and lands at
            // 0.5 * 200 - 100 = 0, the middle. The cast prevents integer division, and a request
            // for 0 puts the markers at the left end instead of dividing by zero.
            var share = maxValue > 0 ? (float)tier.Helps / maxValue : 0;
            marker.Transform.LocalPosition = new Vector3(share * width - width / 2, 0, 0);
            marker.SetLabel(string.Format(CultureInfo.InvariantCulture, L.Get("{0} min."), tier.UnlimitedDuration));
            marker.UiElement.SetSizeFlags(share > 0.5f ? UIAutoSizing.RightAnchor : UIAutoSizing.LeftAnchor);
            if (currentValue >= tier.Helps)
                marker.ShowCheckmark();
            else
                marker.HideCheckmark();
        }
    }

    private void RefreshProgressIndicator() =>
        widget.ProgressIndicator?.SetActive(currentValue >= 1 && currentValue < maxValue);
}
