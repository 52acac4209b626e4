namespace Orvelind.Engine;

/// <summary>
/// A hash of a text that is the same in every process and on every device, for what is stored, sent or seeded;
/// <c>string.GetHashCode()</c> changes with each start of the process.
/// </summary>
public static class StableHash
{
    // Published bundle lists store this, so it can never change.
    public static int Of(string text)
    {
        unchecked
        {
            int even = 0x15051505,
                odd = even;
            for (var i = 0; i < text.Length; i++)
                if (i % 2 == 0)
                    even = (even * 33) ^ text[i];
                else
                    odd = (odd * 33) ^ text[i];
            return even + odd * 0x5D588B65;
        }
    }
}
