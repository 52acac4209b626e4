/*
 * Wraps a mode's text in a value type that converts to and from string implicitly and compares by
 * exact text. No check is made against the constants, so any string is accepted.
 */
namespace BootPresentation;

/// <summary>The modes that the intro tutorials' test may give its "TutorialTestMode" setting.</summary>
public readonly struct IntroTutorialsVersionSetup(string value) : IEquatable<IntroTutorialsVersionSetup>
{
    public const string CONTROL_VERSION = "Control";
    public const string STAR_START_VERSION = "StartWithStar";
    public const string PLAY_LEVEL_VERSION = "PlayLevelFirst";

    /// <summary>
    /// Null in a default instance, which runs no constructor; the conversion to string passes that
    /// null on, while ToString gives "".
    /// </summary>
    private readonly string value = value;

    public static implicit operator IntroTutorialsVersionSetup(string value) => new(value);

    public static implicit operator string(IntroTutorialsVersionSetup setup) => setup.value;

    public static bool operator ==(IntroTutorialsVersionSetup left, IntroTutorialsVersionSetup right) =>
        left.Equals(right);

    public static bool operator !=(IntroTutorialsVersionSetup left, IntroTutorialsVersionSetup right) =>
        !left.Equals(right);

    /// <summary>
    /// Case counts: "control" does not equal "Control". Two null values are equal.
    /// </summary>
    public bool Equals(IntroTutorialsVersionSetup other) => string.Equals(value, other.value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is IntroTutorialsVersionSetup other && Equals(other);

    /// <summary>
    /// Combine accepts null, and its seed differs between processes, so do not store the result.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(value);

    public override string ToString() => value ?? "";
}
