using System.Text;

namespace CorvaneModules.BriskUi;

/// <summary>Hands the text of a builder on through one reused buffer, so that printing allocates nothing.</summary>
public static class StringModifier
{
    public const int STRING_MAX_SIZE = 2048;

    /// <summary>
    /// Copies the start of the builder into <paramref name="str"/>, at most its length, and gives how much was copied. A NUL
    /// follows when there is room, for readers that stop at one.
    /// </summary>
    public static int CopyFromStringBuilder(char[] str, StringBuilder stringBuilder)
    {
        var count = Math.Min(stringBuilder.Length, str.Length);
        stringBuilder.CopyTo(0, str, 0, count);
        if (count < str.Length)
            str[count] = '\0';
        return count;
    }
}
