namespace CorvaneModules.RuntimeConsole;

/// <summary>
/// The developer console's table of commands. The marked ones are found by a look over every type of the game, which
/// costs tens of milliseconds and megabytes, so it waits for the console's first use; a command registered before
/// then, as each offer family's is at start, is held and merged in when the look runs.
/// </summary>
public sealed class ConsoleCommands(Func<Dictionary<string, DeveloperConsole.Command>> findMarked)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, DeveloperConsole.Command> registered = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, DeveloperConsole.Command>? all;

    /// <summary>Whether the marked commands have been looked for.</summary>
    public bool Found => Volatile.Read(ref all) is not null;

    /// <summary>Every command by name in any letter case, the marked ones found now if they were not yet.</summary>
    public Dictionary<string, DeveloperConsole.Command> All
    {
        get
        {
            if (Volatile.Read(ref all) is { } found)
                return found;
            lock (gate)
            {
                if (all is null)
                {
                    var marked = findMarked();
                    // A registered command stands over a marked one of its name, as when it was registered after.
                    foreach (var (name, command) in registered)
                        marked[name] = command;
                    registered.Clear();
                    Volatile.Write(ref all, marked);
                }
                return all;
            }
        }
    }

    /// <summary>Adds the command, or puts it in place of the one of its name, without looking for the marked ones.</summary>
    public void Add(DeveloperConsole.Command command)
    {
        lock (gate)
        {
            if (all is null)
                registered[command.Name] = command;
            else
                all[command.Name] = command;
        }
    }
}
