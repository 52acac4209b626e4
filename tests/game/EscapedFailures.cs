using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Sdk;

[assembly: Orvelind.Game.Tests.EscapedFailures]

namespace Orvelind.Game.Tests;

/// <summary>
/// Fails the test during which a failure escaped where no assertion sees it: out of a fiber, a routine or a component's
/// callback (the scene loop only logs it), out of a thread or an unobserved task, or into the crash alert. Such a failure otherwise shows up later, in
/// another test, as a tap that does nothing or a line that stays empty.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class EscapedFailures : BeforeAfterTestAttribute
{
    private const string CrashAlertTitle = "Unexpected Error";

    private static readonly ConcurrentQueue<string> Escaped = [];
    private static string running = "";
    private static Exception? lastLogged;

    [ModuleInitializer]
    internal static void Watch()
    {
        EngineLog.Recorded += line =>
        {
            if (line.Exception is not { } exception)
                return;
            lastLogged = exception;
            // The engine logs an exception only where it escaped a fiber, a routine, a component's callback or a
            // drawing hook, and the game answers each of them with the crash alert.
            Add(exception is FiberCtrl.FiberUnhandledException ? "A fiber failed" : "A callback failed", exception);
        };
        AppDomain.CurrentDomain.UnhandledException += (_, args) => Add("A thread failed", args.ExceptionObject);
        // Only a collection finds such a task, so it may have failed in any earlier test.
        TaskScheduler.UnobservedTaskException += (_, args) =>
            Add("A failed task, perhaps of an earlier test, was found unobserved", args.Exception);
        Application.Shell = new CrashAlertWatch(Application.Shell);
    }

    public override void Before(MethodInfo methodUnderTest)
    {
        running = $"{methodUnderTest.DeclaringType?.FullName}.{methodUnderTest.Name}";
        // A test that starts from fresh statics has a new shell by now.
        if (Application.Shell is not CrashAlertWatch)
            Application.Shell = new CrashAlertWatch(Application.Shell);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        running = "";
        List<string> failures = [];
        while (Escaped.TryDequeue(out var failure))
            failures.Add(failure);
        if (failures.Count > 0)
            throw new XunitException(string.Join("\n\n", failures));
    }

    private static void Add(string what, object cause)
    {
        var during = running.Length > 0 ? $"during {running}" : "between two tests";
        var text = $"{what} {during}, on thread {Environment.CurrentManagedThreadId}:\n{cause}";
        Escaped.Enqueue(text);
        // Also where it cannot be lost: one between two tests, such as in a test's clean-up, fails the next test.
        Console.Error.WriteLine(text);
    }

    /// <summary>Passes everything on, and notes the alert that the game shows before it quits after a crash.</summary>
    private sealed class CrashAlertWatch(ISystemShell shell) : ISystemShell
    {
        public string Clipboard
        {
            get => shell.Clipboard;
            set => shell.Clipboard = value;
        }

        public bool OpenInBrowser(Uri address) => shell.OpenInBrowser(address);

        public bool TryAsk(string title, string message, IReadOnlyList<string> buttons, out string? pressed)
        {
            if (title == CrashAlertTitle)
                Add(
                    "The crash alert was shown",
                    $"{Environment.StackTrace}\nafter the last exception that was logged: {lastLogged}"
                );
            return shell.TryAsk(title, message, buttons, out pressed);
        }

        public void Notify(string title, string message) => shell.Notify(title, message);

        public void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked) =>
            shell.PickFile(title, extensions, picked);
    }
}
