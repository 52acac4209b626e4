using System.Net.Http.Headers;

namespace Orvelind.Engine.Web;

/// <summary>
/// The body of a form post: URL-encoded while it holds only text, multipart once it holds a binary part. A field is
/// given once; the one binary part is the last one given.
/// </summary>
public sealed class WebForm
{
    private readonly string boundary = Guid.NewGuid().ToString("N");
    private OrderedDictionary<string, string>? fields;

    /// <summary>The text fields in the order they were added; none before the first.</summary>
    public IReadOnlyDictionary<string, string>? Fields => fields;

    public BinaryData? BinaryData { get; private set; }

    public string ContentType =>
        BinaryData == null ? "application/x-www-form-urlencoded" : $"multipart/form-data; boundary={boundary}";

    /// <exception cref="ArgumentException">The form already has a field of that name.</exception>
    public void AddField(string key, string value)
    {
        fields ??= new(StringComparer.Ordinal);
        if (!fields.TryAdd(key, value))
            throw new ArgumentException($"The form already has a field '{key}'.", nameof(key));
    }

    /// <summary>Gives the form its binary part, in place of any given before.</summary>
    public void AddBinaryData(string fieldName, byte[] bytes, string fileName, string mimeType) =>
        BinaryData = new(fieldName, bytes, fileName, mimeType);

    /// <summary>The exact bytes that are sent, the same on every call, so that they can be signed.</summary>
    public byte[] ToBytes()
    {
        using HttpContent content =
            BinaryData == null ? new FormUrlEncodedContent(TextFields) : ToMultipart(BinaryData);
        using var bytes = new MemoryStream();
        content.CopyTo(bytes, null, CancellationToken.None);
        return bytes.ToArray();
    }

    private IEnumerable<KeyValuePair<string, string>> TextFields => fields ?? [];

    private MultipartFormDataContent ToMultipart(BinaryData binary)
    {
        var form = new MultipartFormDataContent(boundary);
        foreach (var (name, value) in TextFields)
            form.Add(new StringContent(value), name);
        form.Add(
            new ByteArrayContent(binary.Bytes)
            {
                Headers = { ContentType = MediaTypeHeaderValue.Parse(binary.MimeType) },
            },
            binary.FieldName,
            binary.FileName
        );
        return form;
    }
}

/// <summary>The one binary part of a <see cref="WebForm"/>.</summary>
public sealed record BinaryData(string FieldName, byte[] Bytes, string FileName, string MimeType);
