/*
 * Maps the table of a finished response onto a typed record, and returns null instead of throwing
 * when that fails. Failed answers and mapping faults are logged and sent to analytics as an error
 * event, except for connection failures, which are only logged. An answer without content gives
 * null with no event, so callers can't tell the null cases apart from the result alone.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.JSON;
using ReturnCode = CorvaneModules.CorvaneCloud.ReturnCode;

namespace CorvaneModules.CrossPromotion.Cloud.ResponseParsing;

/// <summary>Turns an ad server's answer into its record.</summary>
public interface ICloudResponseParser
{
    /// <summary>The record, or none: on a failure, and when the answer holds its return code alone (no ad).</summary>
    T? ParseDataFromResponse<T>(IResponse response)
        where T : class;
}

/// <inheritdoc cref="ICloudResponseParser"/>
public sealed class CloudResponseParser(IAnalytics analytics) : ICloudResponseParser
{
    private const string Category = "CrossPromotion";

    public T? ParseDataFromResponse<T>(IResponse response)
        where T : class
    {
        try
        {
            if (!response.Success)
            {
                Log.Info(
                    Category,
                    () => "CrossPromotionCloudResponseParser: response has some issues : \n" + response.ErrorInfo
                );
                // A connection that failed is the network's, not a fault to report.
                if (response.ReturnCode != ReturnCode.ClientConnectionError)
                    LogResponseError(null, response);
                return null;
            }
            // An answer of {"returnCode": 0} has one entry and ends here quietly; a second entry
            // of any name lets it go on to the mapping.
            if (response.data is not { Count: >= 2 } data)
                return null;
            // A null from the mapping is thrown so that the catch below reports it like any other
            // mapping fault.
            var record =
                JsonSerializer.HashtableToObject<T>(data)
                ?? throw new FormatException("The answer maps onto no " + typeof(T).Name + ".");
            Log.Info(
                Category,
                () => "CrossPromotionCloudResponseParser: Received cross promotion ads: \n" + JsonText.WritePretty(data)
            );
            return record;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Log.Info(Category, () => "CrossPromotionCloudResponseParser: response has some issues : \n" + fault);
            LogResponseError(fault, response);
            return null;
        }
    }

    /// <summary>
    /// The stack trace is that of this call, not of the fault; the exception is null when the
    /// server's answer itself was a failure.
    /// </summary>
    private void LogResponseError(Exception? e, IResponse response) =>
        analytics.LogEvent(
            new ClientErrorEvent(
                "CrossPromotionRequestError",
                System.Environment.StackTrace,
                e,
                JsonText.Write(response.data)
            )
        );
}
