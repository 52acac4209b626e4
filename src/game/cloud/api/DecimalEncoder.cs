using CorvaneModules.JSON;

namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>Carries the decimal amounts of the wire records as JSON numbers.</summary>
internal sealed class DecimalEncoder : Encoder<decimal>
{
    public override object Encode(decimal data) => (double)data;

    public override decimal Decode(object? data) =>
        data is double or float or long or int
            ? Convert.ToDecimal(data)
            : throw new InvalidCastException(
                $"Expected a number in the JSON but found {data?.GetType().Name ?? "null"}."
            );
}
