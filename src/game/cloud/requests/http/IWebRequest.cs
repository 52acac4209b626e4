using Orvelind.Engine.Web;

namespace CorvaneModules.Requests;

/// <summary>One exchange with a server.</summary>
public interface IWebRequest : IDisposable
{
    /// <summary>Null when the exchange had no error.</summary>
    string? Error { get; }
    string Text { get; }
    string Url { get; }
    bool IsDone { get; }
    byte[] Bytes { get; }
    IReadOnlyDictionary<string, string> ResponseHeaders { get; }

    IEnumerator WaitForCompletion();
}

/// <summary>Starts exchanges: a GET for an address alone, otherwise a POST.</summary>
public interface IWebRequestFactory
{
    IWebRequest CreateRequest(string url);

    IWebRequest CreateRequest(string url, WebForm form);

    IWebRequest CreateRequest(string url, string postData);

    IWebRequest CreateRequest(string url, string postData, Dictionary<string, string> headers);
}
