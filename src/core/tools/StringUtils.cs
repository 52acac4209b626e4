namespace CorvaneModules.RuntimeTools;

/// <summary>Cleans text that a player typed.</summary>
public static class StringUtils
{
    /// <summary>Removes every character outside the Basic Multilingual Plane, which is where most emoji are.</summary>
    public static string StripEmojis(string? text) =>
        string.Concat((text ?? "").Where(unit => !char.IsSurrogate(unit)));

    /// <summary>
    /// Whether a text shows anything: spaces, format characters such as the zero-width space, control characters,
    /// marks that only combine with a letter before them and the few letters drawn as blanks leave a name that nobody
    /// can see or tell apart from another. The service judges a name by the same rule.
    /// </summary>
    public static bool HasVisibleCharacter(string? text) => Orvelind.Service.VisibleText.In(text);
}
