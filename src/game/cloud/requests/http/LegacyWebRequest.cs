/*
 * Lets CorvaneRequest drive the engine's WebRequest through IWebRequest. Each property reads the
 * engine's object anew, which is how polling IsDone sees progress, and Dispose passes on to it;
 * the factory makes one wrapper per exchange.
 */
using System.Text;
using Orvelind.Engine.Web;

namespace CorvaneModules.Requests;

/// <summary>An exchange carried by the engine, under way from the moment it is made.</summary>
public sealed class LegacyWebRequest(WebRequest request) : IWebRequest
{
    public string? Error => request.Error;
    public string Text => request.Text;
    public string Url => request.Url;
    public bool IsDone => request.IsDone;
    public byte[] Bytes => request.Bytes;
    public IReadOnlyDictionary<string, string> ResponseHeaders => request.ResponseHeaders;

    public void Dispose() => request.Dispose();

    /// <summary>
    /// Has no time limit of its own; CorvaneRequest polls IsDone itself so that it can stop
    /// waiting.
    /// </summary>
    public IEnumerator WaitForCompletion()
    {
        while (!IsDone)
            yield return null;
    }
}

/// <summary>Starts exchanges on the engine's web requests.</summary>
public sealed class LegacyWebRequestFactory : IWebRequestFactory
{
    public IWebRequest CreateRequest(string url) => new LegacyWebRequest(WebRequest.Get(url));

    public IWebRequest CreateRequest(string url, WebForm form) => new LegacyWebRequest(WebRequest.Post(url, form));

    public IWebRequest CreateRequest(string url, string postData) => CreateRequest(url, postData, []);

    /// <summary>
    /// The text is sent as UTF-8 bytes, so "é" takes two.
    /// </summary>
    public IWebRequest CreateRequest(string url, string postData, Dictionary<string, string> headers) =>
        new LegacyWebRequest(WebRequest.Post(url, Encoding.UTF8.GetBytes(postData), headers));
}
