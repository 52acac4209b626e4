using CorvaneModules.Analytics;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.AdjustIo.ExternalAnalytics;

/// <summary>Tells the attribution service of the events in its token table, and of no others.</summary>
public sealed class AdjustExternalAnalyticsListener(IAdjust adjust, IAdjustEventTokens tokens)
    : IExternalAnalyticsListener
{
    public void Track(string eventName, object? value)
    {
        var token = tokens.GetToken(eventName, value);
        if (token.Length > 0)
            adjust.TrackEvent(new AdjustEvent(token));
    }
}
