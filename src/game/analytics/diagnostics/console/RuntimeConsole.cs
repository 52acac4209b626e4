using System.Reflection;
using CorvaneModules.Reflection;

namespace CorvaneModules.RuntimeConsole;

/// <summary>A console that can be given commands marked with <see cref="ConsoleCommand"/>.</summary>
public interface IRuntimeConsole
{
    void RegisterCommands(IEnumerable<ConsoleCommand> commands);
}

/// <summary>The console of a build without one: it takes the commands and does nothing with them.</summary>
public sealed class NullRuntimeConsole : IRuntimeConsole
{
    public void RegisterCommands(IEnumerable<ConsoleCommand> commands) { }
}

/// <summary>Hands marked commands to the developer console, each under its context and name.</summary>
public sealed class TouchConsoleRuntimeConsole : IRuntimeConsole
{
    public void RegisterCommands(IEnumerable<ConsoleCommand> commands)
    {
        foreach (var command in commands)
            DeveloperConsole.Register(
                command.CommandContext + "." + command.CommandName,
                command.CommandDescription,
                command.MethodInfo ?? throw new ArgumentException("A command must name its method.", nameof(commands))
            );
    }
}

/// <summary>Finds the methods marked with <see cref="ConsoleCommand"/>, which must belong to static classes.</summary>
public sealed class CommandCollector(IAssembliesScanner assembliesScanner)
{
    public IEnumerable<ConsoleCommand> Collect()
    {
        var query = new QueryObject
        {
            AssemblyFilter = AssemblyFilter.Runtime,
            HasAttributes = [typeof(ConsoleCommand)],
            BindingFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
        };
        foreach (var method in assembliesScanner.GetMethods(query).Select(found => found.MethodInfo))
        {
            var container = method.DeclaringType!;
            if (!(container.IsAbstract && container.IsSealed))
                throw new InvalidOperationException(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "{0} is not static. ConsoleCommandContainers must be static!",
                        container
                    )
                );
            foreach (var command in method.GetCustomAttributes<ConsoleCommand>(inherit: false))
            {
                command.MethodInfo = method;
                yield return command;
            }
        }
    }
}
