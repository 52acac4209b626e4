using System.Text;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.General;
using CorvaneModules.CrossPromotion.Hub;
using CorvaneModules.Requests;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UrlCaching;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests.Marketing.CrossPromotion;

/// <summary>The ad server as the test scripts it: each request is kept, and answered a frame later with the next reply.</summary>
internal sealed class ScriptedAdServer : ICorvaneRequest
{
    /// <summary>An answer's text, an error of the exchange, or null for a time-out.</summary>
    public Queue<(string? Text, string? Error)?> Replies { get; } = [];

    public List<(string Url, string Body, Dictionary<string, string> Headers)> Requests { get; } = [];

    public void Reply(string text) => Replies.Enqueue((text, null));

    public IEnumerator Run(string url, Action<IWebRequest?> callback, RequestPriority priority) =>
        throw new NotSupportedException();

    public IEnumerator Run(string url, WebForm form, Action<IWebRequest?> callback, RequestPriority priority) =>
        throw new NotSupportedException();

    public IEnumerator Run(string url, string postData, Action<IWebRequest?> callback, RequestPriority priority) =>
        throw new NotSupportedException();

    /// <summary>
    /// Only the parameter order differs from the overload below, so both end in the same record of
    /// requests.
    /// </summary>
    public IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        RequestPriority priority,
        Action<IWebRequest?> callback
    ) => Run(url, postData, headers, callback, priority);

    public IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        Action<IWebRequest?> callback,
        RequestPriority priority
    )
    {
        // An iterator's body runs only when it is stepped, so a request is kept once its coroutine
        // starts, not when Run is called.
        Requests.Add((url, postData, headers));
        yield return null;
        // An empty queue and a queued null both end as a null callback, the time-out. A queued
        // error still gives an exchange, with empty text if none was set.
        var reply = Replies.Count > 0 ? Replies.Dequeue() : null;
        callback(reply is { } answer ? new Exchange(url, answer.Text ?? "", answer.Error) : null);
    }

    private sealed class Exchange(string url, string text, string? error) : IWebRequest
    {
        public string? Error => error;
        public string Text => text;
        public string Url => url;
        public bool IsDone => true;
        public byte[] Bytes => Encoding.UTF8.GetBytes(text);
        public IReadOnlyDictionary<string, string> ResponseHeaders => new Dictionary<string, string>();

        public IEnumerator WaitForCompletion()
        {
            yield break;
        }

        public void Dispose() { }
    }
}

internal sealed class FixedTier : IDeviceTier
{
    public event Action<Tier> TierChanged = delegate { };

    public Tier GetTier() => new(Tier.TierType.Normal, Passmark: 2400);

    public void SetTierAndQuit(Tier.TierType tier) => TierChanged(new(tier));

    public void UseDefaultTierAndQuit() { }
}

/// <summary>A file cache in memory whose downloads end when the test lets them.</summary>
internal sealed class MemoryUrlCache : IUrlCacher
{
    public HashSet<string> Files { get; } = [];
    public List<string> Started { get; } = [];
    public List<string> Deleted { get; } = [];
    public bool Fails { get; set; }
    public bool Hold { get; set; }

    public bool IsCached(string url) => Files.Contains(url);

    /// <summary>
    /// The URL is noted before the wait, so a test can see a download that is still held. Fails is
    /// read after the wait, so the outcome can be chosen while Hold is true; a failed download
    /// leaves Files as it was.
    /// </summary>
    public IEnumerator Cache(string url, EnumeratorResult<bool> success)
    {
        Started.Add(url);
        while (Hold)
            yield return null;
        success.value = !Fails;
        if (!Fails)
            Files.Add(url);
    }

    public string GetCachePath(string url) => "/cache/" + url;

    public List<string> GetAllCached() => [.. Files];

    public void Delete(string path)
    {
        Deleted.Add(path);
        // Undoes GetCachePath by cutting the prefix, so "/cache/icon-a" removes "icon-a". A path
        // shorter than the prefix throws.
        Files.Remove(path["/cache/".Length..]);
    }

    public Texture LoadTextureFromCache(string url) => new(1, 1);
}

/// <summary>
/// Keeps the value as JSON text and not as an object, so each Load decodes a separate instance and
/// a test sees only what survives encoding. Text stays null until the first Save, and Load then
/// falls back to a new T.
/// </summary>
internal sealed class MemoryObject<T> : ILocalStorageObject<T>
    where T : new()
{
    public string? Text { get; set; }

    public void Save(T? data) => Text = JsonSerializer.Encode(data);

    public bool Exists() => Text != null;

    public T Load() => JsonSerializer.Decode<T>(Text) ?? new T();

    public void Delete() => Text = null;
}

/// <summary>A configuration at hand, as the retriever would hold it after a fetch.</summary>
internal sealed class FixedGeneralData(CrossPromotionGeneralData data) : IGeneralDataRetriever
{
    public CrossPromotionGeneralData Data { get; } = data;

    public CrossPromotionGeneralData GetGeneralData() => Data;

    public List<IHubGame> GetAllCachedHubGames() => [];

    public string[] GetAllInstalledGames() => [];

    /// <summary>
    /// Any type other than Interstitial gets the rewarded limit, undefined values included.
    /// </summary>
    public int GetMaxAdsPerSession(AdType type) =>
        type == AdType.Interstitial
            ? Data.CrossPromotionClientConfiguration.MaxInterstitialAdsPerSession
            : Data.CrossPromotionClientConfiguration.MaxRewardedAdsPerSession;
}
