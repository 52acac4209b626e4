namespace Corvane;

/// <summary>A clock that a module can be handed a substitute for.</summary>
public interface ICorvaneDateTime
{
    DateTime UtcNow { get; }
}

/// <summary>The device's clock.</summary>
public sealed class CorvaneDateTime : ICorvaneDateTime
{
    public DateTime UtcNow => Clock.UtcNow;
}
