using System.Text;

namespace Orvelind.Engine;

/// <summary>A text or binary file of the content, exactly as it was written.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text)) { }

    private TextAsset()
        : this([]) { }

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);

    public override string ToString() => Text;
}
