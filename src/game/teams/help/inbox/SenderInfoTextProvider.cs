/*
 * Words the line that goes with the sender's name by the number of entries. The named sender is
 * left out of the count, so 5 entries give "and 4 others have sent you lives", while 0 and 1 share
 * the single-life sentence.
 */
using System.Globalization;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="ISenderInfoTextProvider"/>
public sealed class SenderInfoTextProvider : ISenderInfoTextProvider
{
    public string GetSenderInfo(int entries) =>
        entries switch
        {
            < 2 => L.Get("has sent you a life"),
            2 => string.Format(CultureInfo.InvariantCulture, L.Get("and {0} other have sent you lives"), 1),
            _ => string.Format(CultureInfo.InvariantCulture, L.Get("and {0} others have sent you lives"), entries - 1),
        };
}
