namespace CorvaneModules.RuntimeTools;

/// <summary>Cleans text that a player typed.</summary>
public static class StringUtils
{
    /// <summary>Removes every character outside the Basic Multilingual Plane, which is where most emoji are.</summary>
    public static string StripEmojis(string? text) =>
        string.Concat((text ?? "").Where(unit => !char.IsSurrogate(unit)));
}
