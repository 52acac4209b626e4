/*
 * Copies a builder's text into a reusable character list, or returns it as a string.
 */
using System.Text;
using CorvaneModules.CollectionUtilities;

namespace CorvaneModules.Diagnostics;

/// <summary>Gets text out of a string builder.</summary>
public static class StringBuilderExtensions
{
    public static void SetFromStringBuilder(this BetterList<char> list, StringBuilder builder)
    {
        // Without this the new text would follow the old; an empty builder therefore leaves an
        // empty list.
        list.Clear();
        // Walking the chunks avoids making an intermediate string.
        foreach (var chunk in builder.GetChunks())
        foreach (var character in chunk.Span)
            list.Add(character);
    }

    public static string InternalString(this StringBuilder builder) => builder.ToString();
}
