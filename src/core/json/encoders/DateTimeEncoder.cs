using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>Writes a date to the second as "03/07/2021 14:05:09", whatever the culture and without a time zone.</summary>
internal sealed class DateTimeEncoder : Encoder<DateTime>
{
    public override object Encode(DateTime data) => data.ToString(CultureInfo.InvariantCulture);

    public override DateTime Decode(object? data) =>
        DateTime.Parse(JsonText.TextOf(data ?? ""), CultureInfo.InvariantCulture);
}
