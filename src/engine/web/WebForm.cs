using System.Net.Http.Headers;

namespace Orvelind.Engine.Web;

/// <summary>The body of a form post: URL-encoded while it holds only text, multipart once it holds a file.</summary>
public sealed class WebForm
{
    private readonly string boundary = Guid.NewGuid().ToString("N");
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Content, string FileName, string MediaType)> files = [];

    public string ContentType =>
        files.Count == 0 ? "application/x-www-form-urlencoded" : $"multipart/form-data; boundary={boundary}";

    public void AddField(string name, string value) => fields.Add(new(name, value));

    public void AddFile(
        string name,
        byte[] content,
        string? fileName = null,
        string mediaType = "application/octet-stream"
    ) => files.Add((name, content, fileName ?? name + ".dat", mediaType));

    /// <summary>The exact bytes that are sent, the same on every call, so that they can be signed.</summary>
    public byte[] ToBytes()
    {
        using HttpContent content = files.Count == 0 ? new FormUrlEncodedContent(fields) : ToMultipart();
        using var bytes = new MemoryStream();
        content.CopyTo(bytes, null, CancellationToken.None);
        return bytes.ToArray();
    }

    private MultipartFormDataContent ToMultipart()
    {
        var form = new MultipartFormDataContent(boundary);
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        foreach (var (name, content, fileName, mediaType) in files)
            form.Add(
                new ByteArrayContent(content) { Headers = { ContentType = MediaTypeHeaderValue.Parse(mediaType) } },
                name,
                fileName
            );
        return form;
    }
}
