using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Makes the body and the headers of one attempt at a request.</summary>
public interface IRequestBuilder
{
    Hashtable GetRequestBody(ICloudDto record, string endpoint);

    string GetPostData(Hashtable body);

    /// <summary>Signs the post data as it is sent, written once by <see cref="GetPostData"/>.</summary>
    Dictionary<string, string> GetHeaders(AuthenticationMode mode, string endpoint, string postData);
}

/// <inheritdoc cref="IRequestBuilder"/>
public sealed class RequestBuilder(
    IRequestMetaDataDecoratorRegistry metaDataDecorators,
    IRequestSignature signature,
    IRequestBodyPartFactory parts,
    IContextDecorator contextDecorator
) : IRequestBuilder
{
    public Hashtable GetRequestBody(ICloudDto record, string endpoint)
    {
        var body = JsonSerializer.ObjectToHashtable(record);
        var nonce = parts.GetNonceBodyPart();
        AddAll(body, JsonSerializer.ObjectToHashtable(nonce));

        // The record's own context is copied, not added to: it belongs to the caller and is needed again for a retry.
        var context = JsonSerializer.ObjectToHashtable(parts.GetContextBodyPart(nonce).Context);
        AddAll(context, contextDecorator.GetContextDecorationData());
        AddAll(context, (Hashtable?)body[ContextBodyPart.Key] ?? []);
        body[ContextBodyPart.Key] = context;

        foreach (var decorator in metaDataDecorators.GetProviders(endpoint))
            body[decorator.GetMetaDataKey()] = decorator.GetMetaDataValue(endpoint);
        return body;
    }

    public string GetPostData(Hashtable body) => JsonText.Write(body);

    public Dictionary<string, string> GetHeaders(AuthenticationMode mode, string endpoint, string postData)
    {
        Dictionary<string, string> headers = new() { ["Content-Type"] = "application/json" };
        if (mode != AuthenticationMode.None)
            headers["x-cloud-signature"] = signature.Calculate(endpoint, postData, mode);
        return headers;
    }

    private static void AddAll(Hashtable target, Hashtable entries)
    {
        foreach (DictionaryEntry entry in entries)
            target.Add(entry.Key, entry.Value);
    }
}
