using CorvaneModules.CorvaneCloud;
using Orvelind.Engine.Web;

namespace CorvaneModules.Requests;

/// <summary>Sends web requests; each routine ends after its callback, which gets null after a time-out.</summary>
public interface ICorvaneRequest
{
    IEnumerator Run(string url, Action<IWebRequest?> callback, RequestPriority priority);

    IEnumerator Run(string url, WebForm form, Action<IWebRequest?> callback, RequestPriority priority);

    IEnumerator Run(string url, string postData, Action<IWebRequest?> callback, RequestPriority priority);

    IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        Action<IWebRequest?> callback,
        RequestPriority priority
    );

    IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        RequestPriority priority,
        Action<IWebRequest?> callback
    );
}

/// <summary>The life of every request, each known by the id of its call.</summary>
public interface IRequestEvents
{
    event Action<Guid> RequestEnteredQueue;

    event Action<Guid> RequestStarted;

    event Action<Guid, IWebRequest> RequestCompleted;

    event Action<Guid, IWebRequest> RequestTimedOut;
}
