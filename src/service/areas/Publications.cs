using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>The versioned things that every player gets alike: the bundle list and the bundles.</summary>
internal sealed class Publications(ServedFiles served, TimeProvider clock) : IArea
{
    internal static JsonObject UpToDate => new() { ["returnCode"] = (int)ReturnCode.AlreadyLatestVersion };

    public void Map(Routes routes)
    {
        routes.Game("/game/v1/asset-bundles/get", Access.Device, BundleList);
        routes.Raw("/files/", SendFile);
    }

    // Any other version is out of date, not only a lower one: a list's version may be a hash of it.
    private JsonObject BundleList(GameCall call) =>
        served.Read("bundles.json") is { } list && list.OptionalNumber("version") != call.Body.Number("version")
            ? list
            : UpToDate;

    private Task SendFile(HttpContext http)
    {
        if (served.Find(http.Request.Path.Value![1..]) is not { } path)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = new FileInfo(path).Length;
        if (HttpMethods.IsHead(http.Request.Method))
            return Task.CompletedTask;
        return FilePacing.Read(served) is { } pacing
            ? pacing.Send(http, path, clock, () => FilePacing.Read(served) is not null)
            : http.Response.SendFileAsync(path);
    }
}
