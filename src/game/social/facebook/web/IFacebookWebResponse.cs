using Orvelind.Engine.Graphics;

namespace CorvaneModules.Facebook;

/// <summary>What one Graph exchange answered; an error text when it failed.</summary>
public interface IFacebookWebResponse
{
    void SetErrorData(string? error);

    bool HasError();

    string? ErrorData();
}

/// <summary>A Graph reply read as a JSON object.</summary>
public interface IFacebookJsonResponse : IFacebookWebResponse
{
    /// <summary>Null when the reply was no JSON object.</summary>
    Hashtable? Body { get; }

    void SetText(string? text);
}

/// <summary>A downloaded picture.</summary>
public interface IFacebookImageResponse : IFacebookWebResponse
{
    void SetBytes(byte[]? bytes);

    /// <summary>Null when nothing was downloaded.</summary>
    Texture? LoadAsTexture();
}

/// <summary>One raw Graph exchange, run once.</summary>
public interface IFacebookWebRequest<out T>
{
    IEnumerator Execute();

    T Response();

    bool DidError();
}

/// <summary>Several Graph calls sent in one exchange.</summary>
public interface IFacebookBatchRequest : IFacebookWebRequest<List<FacebookJsonResponse>>
{
    void AddRequest(string relativeUrl);
}

/// <summary>Makes the raw Graph exchanges.</summary>
public interface IFacebookWebRequestFactory
{
    IFacebookWebRequest<IFacebookJsonResponse> CreateJSONRequest(string url);

    /// <summary>Takes the current access token now.</summary>
    IFacebookBatchRequest CreateBatchRequest(string baseUrl, string[] requests);

    IFacebookWebRequest<IFacebookImageResponse> CreateImageRequest(string url);
}
