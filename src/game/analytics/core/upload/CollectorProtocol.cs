/*
 * Builds the signed POST requests for the collector and turns a finished request into a return
 * code. Post encodes the JSON, signs those bytes and adds the headers; once the request has
 * finished, ResultOf reads its outcome.
 */
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using Moravel;
using Orvelind.Engine.Web;

namespace CorvaneModules.Analytics;

/// <summary>The collector's answers. From <see cref="RetryLater"/> down, another collector should be tried.</summary>
public enum ReturnCode
{
    NoError = 0,
    MissingBody = -1,
    InvalidAppId = -2,
    MissingHeaders = -3,
    InvalidSecretId = -4,
    InvalidSignature = -5,
    RetryLater = -1000,
    Overloaded = -1001,
    /// <summary>
    /// This code and the next come from ResultOf itself when there is no usable answer; both lie
    /// below RetryLater, so they also call for another collector.
    /// </summary>
    ClientConnectionError = -10000,
    UnexpectedResponse = -20000,
}

/// <summary>How events and counts alike are signed and sent, and how the answer is read.</summary>
public static class CollectorProtocol
{
    private const string SecretId = "corvane";

    public static WebRequest Post(string url, string json)
    {
        // The signature covers these exact bytes, so sign and send the same array; any change to
        // the body after signing would break the match.
        var body = Encoding.UTF8.GetBytes(json);
        return WebRequest.Post(url, body, ConfigureHTTPHeaders(ComputeRequestSignature(body)));
    }

    /// <summary>
    /// A transport error wins over any text received. JSON numbers are matched as double, so
    /// {"rc":-1000} gives RetryLater, while a missing or quoted rc gives UnexpectedResponse. A
    /// number without a name in the enum is passed on as it is.
    /// </summary>
    public static ReturnCode ResultOf(WebRequest finished) =>
        finished.Error is not null ? ReturnCode.ClientConnectionError
        : JsonText.ParseTable(finished.Text)?["rc"] is double code ? (ReturnCode)(int)code
        : ReturnCode.UnexpectedResponse;

    /// <summary>
    /// Gives 64 lower-case hex digits, the 32 bytes of an HMAC-SHA256 keyed with the secret's UTF-8
    /// bytes.
    /// </summary>
    private static string ComputeRequestSignature(byte[] jsonAsBytes) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Constants.ANALYTICS_SECRET), jsonAsBytes));

    private static Dictionary<string, string> ConfigureHTTPHeaders(string signature) =>
        new()
        {
            ["Content-Type"] = "application/json",
            ["x-corvane-analytics-secret-id"] = SecretId,
            ["x-corvane-analytics-signature"] = signature,
            ["x-corvane-analytics-bundle-identifier"] = SystemInfoHelper.BundleIdentifier,
            ["x-corvane-analytics-app-version-name"] = SystemInfoHelper.BundleShortVersion,
            ["x-corvane-analytics-app-version-code"] = SystemInfoHelper.BundleVersion,
        };
}
