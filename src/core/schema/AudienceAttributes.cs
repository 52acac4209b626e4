/*
 * Two attributes that attach a list of development states or platforms to a property. Each checks
 * its list while the attribute object is built, so an empty list compiles and throws only when
 * reflection creates the attribute.
 */
namespace ConfigSchema;

/// <summary>The development states for which a property is declared.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DevelopmentStateAttribute(params DevelopmentStateAttribute.DevelopmentState[] developmentStates)
    : Attribute
{
    public enum DevelopmentState
    {
        Default,
        dev,
        prod,
    }

    /// <summary>
    /// Zero arguments give an array of length 0 and throw; one or more are kept in the order
    /// written.
    /// </summary>
    public IReadOnlyList<DevelopmentState> DevelopmentStates { get; } =
        developmentStates.Length > 0
            ? developmentStates
            : throw new ArgumentException("Amount of developmentStates can not be 0!");
}

/// <summary>The platforms for which a property is declared.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PlatformAttribute(params PlatformAttribute.Platform[] platforms) : Attribute
{
    public enum Platform
    {
        Default,
        ios,
        android,
        fireos,
        webgl,
        windows,
        osx,
    }

    public IReadOnlyList<Platform> Platforms { get; } =
        platforms.Length > 0 ? platforms : throw new ArgumentException("Amount of platforms can not be 0!");
}
