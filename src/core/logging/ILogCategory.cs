namespace CorvaneModules.CorvaneLogging;

/// <summary>A module's own log category.</summary>
public interface ILogCategory
{
    string CategoryName { get; }
}
