using Orvelind.Engine.Web;

namespace CorvaneModules.AppCenterCrashes.Utilities;

/// <summary>Posts a body and gives back the reply's text, or what went wrong.</summary>
public interface IPostRequestRunner
{
    IEnumerator DoRequest(
        string url,
        byte[] body,
        IReadOnlyDictionary<string, string> headers,
        EnumeratorResult<string> text,
        EnumeratorResult<string> error
    );
}

/// <summary>Posts through the engine's web requests.</summary>
public sealed class PostRequestRunner : IPostRequestRunner
{
    public IEnumerator DoRequest(
        string url,
        byte[] body,
        IReadOnlyDictionary<string, string> headers,
        EnumeratorResult<string> text,
        EnumeratorResult<string> error
    )
    {
        using var request = WebRequest.Post(url, body, headers);
        while (!request.IsDone)
            yield return null;
        text.value = request.Text;
        // An error status comes back as an error text too.
        error.value = request.Error ?? "";
    }
}
