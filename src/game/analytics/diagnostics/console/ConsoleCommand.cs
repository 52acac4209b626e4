using System.Reflection;

namespace CorvaneModules.RuntimeConsole;

/// <summary>Marks a method of a static class as a command that a runtime console can be given.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ConsoleCommand(string commandContext, string commandName, string commandDescription) : Attribute
{
    public string CommandContext => commandContext;

    public string CommandName => commandName;

    public string CommandDescription => commandDescription;

    /// <summary>The marked method, filled in by whoever collects the commands.</summary>
    public MethodInfo? MethodInfo { get; set; }
}
