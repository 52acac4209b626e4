/*
 * Takes a portrait from a Facebook id or address to a widget. FacebookUserImageProvider starts
 * PortraitLoader, which asks the cache first and turns to PortraitWebRequester only on a miss.
 * Results come back through an EnumeratorResult that stays empty on failure, and the loader turns
 * that into one callback with either an error or a texture.
 */
using CorvaneModules.Facebook;
using CorvaneModules.UserImages;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.FacebookPortraits;

/// <summary>Downloads portraits from Facebook.</summary>
public interface IPortraitWebRequester
{
    IEnumerator RequestPortrait(string facebookId, EnumeratorResult<Texture> result);

    IEnumerator RequestPortraitByUrl(string url, EnumeratorResult<Texture> result);
}

/// <inheritdoc cref="IPortraitWebRequester"/>
public sealed class PortraitWebRequester(
    IFacebookRequestFactory facebookRequestFactory,
    IFacebookWebRequestFactory webRequestFactory
) : IPortraitWebRequester
{
    /// <summary>
    /// Two exchanges: the first asks for the picture's address, the second downloads it. An error,
    /// a missing address or a silhouette leaves the result empty, so the loader reports LoadError
    /// and the widget shows its default picture.
    /// </summary>
    public IEnumerator RequestPortrait(string facebookId, EnumeratorResult<Texture> result)
    {
        var data = facebookRequestFactory.CreateLoadPortraitRequest(facebookId);
        yield return data.Execute();
        // The default silhouette is not worth keeping: the player may choose a picture of their own later.
        if (data.GetResponse() is not { Error: null, Data: { IsSilouette: false, Url: { } url } })
            yield break;
        yield return RequestPortraitByUrl(url, result);
    }

    public IEnumerator RequestPortraitByUrl(string url, EnumeratorResult<Texture> result)
    {
        var image = webRequestFactory.CreateImageRequest(url);
        yield return image.Execute();
        // LoadAsTexture gives null when no bytes came, which counts as a failure here.
        if (!image.DidError() && image.Response().LoadAsTexture() is { } texture)
            result.value = texture;
    }
}

/// <summary>Loads portraits by Facebook id or address, from memory, disk or Facebook.</summary>
public interface IPortraitLoader
{
    IEnumerator LoadPortrait(string facebookId, Action<string?, Texture?>? callback);

    IEnumerator LoadPortraitUrl(string url, Action<string?, Texture?>? callback);
}

/// <inheritdoc cref="IPortraitLoader"/>
public sealed class PortraitLoader(IPortraitCache cache, IPortraitWebRequester webRequester) : IPortraitLoader
{
    public const string LoadError = "Error loading portrait";

    /// <summary>
    /// The id itself is the cache key, while LoadPortraitUrl uses the address, so one picture
    /// loaded both ways is stored under two keys.
    /// </summary>
    public IEnumerator LoadPortrait(string facebookId, Action<string?, Texture?>? callback) =>
        Load(facebookId, result => webRequester.RequestPortrait(facebookId, result), callback);

    public IEnumerator LoadPortraitUrl(string url, Action<string?, Texture?>? callback) =>
        Load(url, result => webRequester.RequestPortraitByUrl(url, result), callback);

    private IEnumerator Load(
        string key,
        Func<EnumeratorResult<Texture>, IEnumerator> download,
        Action<string?, Texture?>? callback
    )
    {
        Texture? portrait = null;
        // A cached portrait involves no yield, so the callback runs within the first step of the
        // fiber.
        if (cache.IsPortraitCached(key))
            portrait = cache.GetCachedPortrait(key);
        else
        {
            var downloaded = new EnumeratorResult<Texture>();
            yield return download(downloaded);
            portrait = downloaded.value;
            // Failures are not cached, so the next request for the key tries the download again.
            if (portrait is not null)
                cache.UpdateCachedPortraitAndSave(key, portrait);
        }
        // Just one of the two arguments is null: the error on success, the texture on failure.
        callback?.Invoke(portrait is null ? LoadError : null, portrait);
    }
}

/// <summary>Fills player pictures of the type "facebook" with the Facebook portrait of the id.</summary>
public sealed class FacebookUserImageProvider(IPortraitLoader portraitLoader) : IUserImageProvider
{
    public string Type => "facebook";

    public IEnumerator UpdateUserImage(string? id, IUserImageWidget widget)
    {
        widget.ShowLoading();
        Texture? portrait = null;
        // The callback fills the captured local before the yield resumes. A null or empty id skips
        // the loader and ends at the default picture.
        if (!string.IsNullOrEmpty(id))
            yield return portraitLoader.LoadPortrait(id, (_, texture) => portrait = texture);
        // The widget may have been destroyed during the download, so it is checked again before
        // anything is drawn on it.
        if (widget is not Component component || !component.IsAlive())
            yield break;
        if (portrait is not null)
            widget.ShowTexture(portrait);
        else
            widget.ShowDefault();
    }
}
