using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>
/// The privacy policy and the terms of service, which the game fetches and shows itself, since a browser cannot reach
/// the service inside the game. The installation's own pages (`served/legal/` in its data folder) hide the defaults.
/// </summary>
internal sealed partial class LegalPages(ServedFiles served) : IArea
{
    public const string Root = "/legal/";

    public void Map(Routes routes) => routes.Raw(Root, Serve);

    private Task Serve(HttpContext http)
    {
        var name = http.Request.Path.Value![Root.Length..];
        if (
            !(HttpMethods.IsGet(http.Request.Method) || HttpMethods.IsHead(http.Request.Method))
            || !PageName().IsMatch(name)
            || served.Find("legal/" + name) is not { } path
        )
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.ContentLength = new FileInfo(path).Length;
        return HttpMethods.IsHead(http.Request.Method) ? Task.CompletedTask : http.Response.SendFileAsync(path);
    }

    [GeneratedRegex("^[a-z0-9-]+\\.html$")]
    private static partial Regex PageName();
}
