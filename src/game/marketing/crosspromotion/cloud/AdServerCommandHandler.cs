using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.CrossPromotion.Cloud.CloudInterface;

/// <summary>A console command that shows the ad server refusing a request that was changed after it was signed.</summary>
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
        _ = new Fiber(Report(client.SendTamperedConfigRequest(response), response));
    }

    private static IEnumerator Report(IEnumerator request, Response response)
    {
        yield return request;
        var error = response.data?["clientError"] as string ?? "";
        Log(
            response.Success
                ? "The ad server took a tampered request."
                : $"The ad server refused a tampered request: {(int)response.ReturnCode} {error}"
        );
    }
}
