namespace Orvelind.Engine.Text;

/// <summary>A component that shows words, so that the driver can read the screen and find things on it as a player does.</summary>
public interface IShownText
{
    /// <summary>The text without markup; empty while none of it can be seen.</summary>
    string ShownText { get; }

    /// <summary>
    /// The text without markup as it would show were everything around it on: a row that a list turned off, out of
    /// its window, still holds its words. Empty when the text itself is off.
    /// </summary>
    string HeldText { get; }

    /// <summary>The middle of the text in the world.</summary>
    Vector3 ShownAt { get; }
}
