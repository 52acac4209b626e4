using CorvaneModules.JSON;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.Facebook;

/// <inheritdoc cref="IFacebookWebResponse"/>
public class FacebookWebResponse : IFacebookWebResponse
{
    private string? error;

    public void SetErrorData(string? error) => this.error = error;

    public bool HasError() => !string.IsNullOrEmpty(error);

    public string? ErrorData() => error;
}

/// <inheritdoc cref="IFacebookJsonResponse"/>
public sealed class FacebookJsonResponse : FacebookWebResponse, IFacebookJsonResponse
{
    public Hashtable? Body { get; private set; }

    /// <summary>Text that is no JSON object leaves the body empty.</summary>
    public void SetText(string? text) => Body = JsonText.ParseTable(text);

    public void SetBody(Hashtable? table) => Body = table;
}

/// <inheritdoc cref="IFacebookImageResponse"/>
public sealed class FacebookImageResponse : FacebookWebResponse, IFacebookImageResponse
{
    private byte[]? bytes;

    public void SetBytes(byte[]? bytes) => this.bytes = bytes;

    public Texture? LoadAsTexture()
    {
        if (bytes is not { Length: > 0 })
            return null;
        // The texture takes the picture's own size; bytes that are no picture leave it a transparent pixel.
        var texture = new Texture(1, 1);
        texture.TryLoad(bytes);
        return texture;
    }
}
