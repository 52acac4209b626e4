using System.Text;

namespace Corvane;

/// <summary>Text encoding that a module can be handed a substitute for.</summary>
public interface ICorvaneEncoding
{
    byte[] Utf8GetBytes(string text);
}

/// <summary>The system's UTF-8 encoding.</summary>
public sealed class CorvaneEncoding : ICorvaneEncoding
{
    public byte[] Utf8GetBytes(string text) => Encoding.UTF8.GetBytes(text);
}
