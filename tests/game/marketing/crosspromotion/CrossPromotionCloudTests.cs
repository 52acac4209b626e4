/*
 * Tests the ad server client, and the rewarded video and interstitial clouds built on it, against
 * scripted replies. A test queues a reply in ScriptedAdServer, starts one of the coroutines and
 * lets Run drive it to its end, then checks the filled Response or EnumeratorResult and the
 * request that the server kept. The reply must be queued before Run, because a request that finds
 * the queue empty is answered as a time-out. The stamped request time lives in a MemoryObject,
 * from which a second handler can read it back.
 */
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.Analytics;
using CorvaneModules.CrossPromotion.Cloud;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.RequestState;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>
/// The ad server's client signs the exact text it sends with the ad server's own key, reads every kind of answer into
/// a record or none, reports the failures that are not the network's, and stamps a type's request time only on an
/// answer without a failure.
/// </summary>
public sealed class CrossPromotionCloudTests : FreshStaticState
{
    private static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so queued replies, kept requests
    /// and recorded events don't carry over from one case to the next.
    /// </summary>
    private readonly ScriptedAdServer server = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly AdServerCloudInterface client;

    public CrossPromotionCloudTests()
    {
        // The current store is static and outlives this instance, so a new one is set before the
        // client is built.
        PreferenceStore.Current = new();
        client = new AdServerCloudInterface(server, new FixedTier(), new SystemInfo());
    }

    [Fact]
    public void AnAdRequestIsSignedOverItsPathAndTheExactBodyThatIsSent()
    {
        server.Reply("{\"returnCode\":0}");
        Run(client.CrossPromotionAdRewardedVideo([], 14, new Response()));

        var (url, body, headers) = Assert.Single(server.Requests);
        Assert.Equal(AdServerCloudInterface.SERVER_URL + "/api/ad/rewarded/request-v3", url);
        // The expected value is worked out here and not by the client's own method: the secret is
        // the key, and the message is the path without the server's address, followed directly by
        // the body. The body must be the text as sent, since encoding it again could change it and
        // so the signature.
        var expected = Convert.ToHexStringLower(
            HMACSHA256.HashData(
                Encoding.UTF8.GetBytes(AdServerCloudInterface.SECRET),
                Encoding.UTF8.GetBytes("/api/ad/rewarded/request-v3" + body)
            )
        );
        Assert.Equal(expected, headers["x-corvane-signature"]);
        Assert.Matches("^[0-9a-f]{64}$", headers["x-corvane-signature"]);
        Assert.Equal("corvane", headers["x-corvane-secret-id"]);
        Assert.Equal("true", headers["x-client"]);
        Assert.Equal("application/json", headers["Content-Type"]);
        // The user progress puts 14 in the body, so the replacement changes the signed text; a
        // signature that ignored the body would come out equal and fail here.
        Assert.NotEqual(
            expected,
            AdServerCloudInterface.ComputeRequestSignature(
                AdServerCloudInterface.SECRET,
                "/api/ad/rewarded/request-v3",
                body.Replace("14", "15", StringComparison.Ordinal)
            )
        );

        var sent = JsonText.ParseTable(body)!;
        Assert.Empty((ArrayList)sent["installedApps"]!);
        Assert.Equal(14d, Convert.ToDouble(sent["userProgress"], System.Globalization.CultureInfo.InvariantCulture));
        foreach (
            var key in new[]
            {
                "screenDpi",
                "screenWidth",
                "screenHeight",
                "passmark",
                "performanceTier",
                "systemMemorySize",
                "graphicsMemorySize",
                "deviceId",
                "packageName",
                "versionCode",
                "versionName",
                "platform",
            }
        )
            Assert.True(sent.ContainsKey(key), key);
        Assert.Equal("Normal", sent["performanceTier"]);
        Assert.Equal("Android", sent["platform"]);
    }

    [Fact]
    public void TheConfigurationRequestSendsTheDevicePartAlone()
    {
        server.Reply("{\"returnCode\":0}");
        Run(client.CrossPromotionAdConfig(new Response()));

        var (url, body, _) = Assert.Single(server.Requests);
        Assert.EndsWith("/api/ad/config-v3", url, StringComparison.Ordinal);
        // Sorting makes the check independent of the order in which the keys are written, and
        // comparing the whole list makes a surplus key fail, such as the screen sizes an ad
        // request carries.
        Assert.Equal(
            ["deviceId", "packageName", "platform", "versionCode", "versionName"],
            JsonText.ParseTable(body)!.Keys.Cast<string>().Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// A fractional code is cut toward zero, so -3.7 gives -3, and a code that is not a number
    /// gives -1. Code 0 without a request id gives no ad but still stamps the time, since having
    /// nothing to serve is not a failure. The two rows with code -10000 fail in the exchange itself
    /// and expect no client error event.
    /// </summary>
    public static TheoryData<string?, string?, int, string, bool, bool, bool> Answers =>
        new()
        {
            // answer, exchange error, code, error info, an ad, a client error, the time stamped
            { "{\"returnCode\":0}", null, 0, "errorInfo was not available in response data", false, false, true },
            {
                "{\"returnCode\":0,\"requestId\":\"r1\"}",
                null,
                0,
                "errorInfo was not available in response data",
                true,
                false,
                true
            },
            { "{\"returnCode\":-3.7,\"errorInfo\":\"no\"}", null, -3, "no", false, true, false },
            { "[1,2]", null, -1, "Unexpected error...", false, true, false },
            { "", null, -1, "Unexpected error...", false, true, false },
            {
                "{\"returnCode\":\"x\",\"requestId\":\"r1\"}",
                null,
                -1,
                "errorInfo was not available in response data",
                false,
                true,
                false
            },
            { null, null, -10000, "Request timed out...", false, false, false },
            { "", "connection refused", -10000, "connection refused", false, false, false },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EachAnswerGivesItsCodeItsRecordAndItsReports(
        string? text,
        string? error,
        int code,
        string errorInfo,
        bool anAd,
        bool aClientError,
        bool stamped
    )
    {
        // The time-out row queues nothing, because the server answers an empty queue with null; a
        // queued pair of nulls would instead give an exchange with empty text.
        if (text != null || error != null)
            server.Replies.Enqueue((text, error));
        var state = new MemoryObject<RequestState>();
        var clock = new SetClock(Now);
        var cloud = new RewardedVideoCloud(
            client,
            new CloudResponseParser(analytics),
            new RequestStateHandler(state),
            clock
        );
        var result = new EnumeratorResult<CrossPromotionAdMetaData?>();

        // This first exchange goes through the client alone, to show the code and the error text.
        // It uses up the queued reply, so the same one is queued again for the cloud.
        var response = new Response();
        Run(client.CrossPromotionAdRewardedVideo([], 1, response));
        Assert.Equal(code, (int)response.ReturnCode);
        Assert.Equal(errorInfo, response.ErrorInfo);

        if (text != null || error != null)
            server.Replies.Enqueue((text, error));
        Run(cloud.GetCrossPromotionAd([], 1, result));

        Assert.Equal(anAd, result.value != null);
        if (anAd)
            Assert.Equal(("r1", "", null), (result.value!.RequestId, result.value.CampaignId, result.value.AssetVideo));
        Assert.Equal(aClientError, analytics.Events.OfType<ClientErrorEvent>().Any());
        // A new handler over the same storage shows that the time was saved and not just held in
        // the cloud's handler; with nothing saved, the default state gives DateTime.MinValue.
        Assert.Equal(
            stamped ? Now : DateTime.MinValue,
            new RequestStateHandler(state).GetLastSuccessfulRequestTimestamp()
        );
    }

    [Fact]
    public void AResponseThatWasNeverFilledSaysSo()
    {
        var response = new Response();
        Assert.Equal("No response data available - errorInfo not available", response.ErrorInfo);
        Assert.Equal(CorvaneModules.CorvaneCloud.ReturnCode.UnexpectedError, response.ReturnCode);
    }

    [Fact]
    public void AServedAdMapsOntoItsRecordWithItsCreatives()
    {
        server.Reply(
            """
            {"returnCode":0,"requestId":"r9","campaignId":"pebble-post","packageName":"com.corvanegames.pebblepost",
             "adjustToken":"ppost1","adjustCreativeName":"rewarded-pebble-post","iTunesConnectId":"1",
             "assetImage":{"portrait":{"id":"i","url":"https://files.orvelind.localhost/a.png","name":"a.png","resolution":{"width":720,"height":1280}}},
             "assetVideo":{"portrait":{"id":"v","url":"https://files.orvelind.localhost/a.mp4","name":"a.mp4","resolution":{"width":360,"height":640},"duration":8000}}}
            """
        );
        var cloud = new InterstitialCloud(
            client,
            new CloudResponseParser(analytics),
            new RequestStateHandler(new MemoryObject<RequestState>()),
            new SetClock(Now)
        );
        var result = new EnumeratorResult<CrossPromotionAdMetaData?>();
        Run(cloud.GetCrossPromotionAd(["com.corvanegames.lanternreef"], 3, result));

        var ad = result.value!;
        Assert.Equal(("ppost1", "rewarded-pebble-post"), (ad.TrackerToken, ad.TrackerCreativeName));
        Assert.Equal("720x1280", ad.AssetImage!.Portrait!.AssetResolution.ToString());
        Assert.Equal(8000, ad.AssetVideo!.Portrait!.Duration);
        // The answer holds only a portrait video, so the landscape slot must stay null and not
        // become an empty creative.
        Assert.Null(ad.AssetVideo.Landscape);
        Assert.EndsWith("/api/ad/interstitial/request-v3", server.Requests[0].Url, StringComparison.Ordinal);
        Assert.Equal(
            "com.corvanegames.lanternreef",
            ((ArrayList)JsonText.ParseTable(server.Requests[0].Body)!["installedApps"]!)[0]
        );
    }

    /// <summary>
    /// Steps a coroutine by hand until Step returns false. The limit of 100 steps makes a routine
    /// that never ends fail the assertion instead of hanging the run; a scripted request needs few,
    /// as the server yields once before it answers.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var step = 0; step < 100 && fiber.Step(); step++) { }
        Assert.True(fiber.IsTerminated);
    }
}
