/*
 * Developer console commands that work through one shared static client and do nothing while it is
 * unset. One sends a single tampered configuration request on its own fiber and logs how the
 * server answered. The other flips a flag on the client, which then alters each later ad server
 * request until it is switched off.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.CrossPromotion.Cloud.CloudInterface;

/// <summary>Console commands that show the ad server refusing requests that were changed after they were signed.</summary>
public sealed class AdServerCommandHandler : BaseCommandHandler
{
    static AdServerCommandHandler() => StaticState.Register(typeof(AdServerCommandHandler), () => Client = null);

    internal static AdServerCloudInterface? Client { get; set; }

    [CommandHandler(
        Name = "CrossPromotion.SendTampered",
        Description = "Sends the ad server a configuration request whose body was changed after it was signed"
    )]
    public static void SendTampered()
    {
        if (Client is not { } client)
            return;
        var response = new Response();
        // The same response object goes to the request, which fills it, and to the report, which
        // reads it.
        _ = new Fiber(Report(client.SendTamperedConfigRequest(response), response));
    }

    [CommandHandler(
        Name = "CrossPromotion.Tamper",
        Description = "on: the game's own ad server requests are changed after they were signed; off: sent as signed"
    )]
    public static void Tamper(string mode)
    {
        if (Client is not { } client)
            return;
        // The match is exact: "on" switches tampering on, while "off", "On" or any other text
        // switches it off.
        client.TamperAfterSigning = mode == "on";
        Log(
            client.TamperAfterSigning
                ? "Ad server requests are changed after they were signed"
                : "Ad server requests are sent as they were signed"
        );
    }

    private static IEnumerator Report(IEnumerator request, Response response)
    {
        // The response is filled only once the request has ended, so nothing may read it before
        // this yield.
        yield return request;
        var error = response.data?["clientError"] as string ?? "";
        Log(
            response.Success
                ? "The ad server took a tampered request."
                : $"The ad server refused a tampered request: {(int)response.ReturnCode} {error}"
        );
    }
}
