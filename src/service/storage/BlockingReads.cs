using System.Net.Sockets;
using System.Reflection;
using System.Runtime.InteropServices;
using Npgsql;

namespace Orvelind.Service;

/// <summary>
/// Gives a PostgreSQL connection's socket its blocking reads back, so that waiting for an answer is one system call.
/// </summary>
/// <remarks>
/// Npgsql opens its socket in non-blocking mode to time the connection out, then asks for blocking mode again; but on
/// Linux .NET keeps a descriptor non-blocking for good once it has been, and carries out every blocking call after that
/// itself: a receive that finds nothing yet, a wait on an event, the socket engine's thread woken by the answer, and
/// the caller's thread woken by that thread. The service reads and writes its pools' connections with blocking calls
/// alone (never an asynchronous one, which would wait on a descriptor that blocks), so once a connection is open its
/// descriptor is made blocking again: the caller's receive then sleeps in the system until the answer comes. Where the
/// socket cannot be reached the connection is left as Npgsql made it, which works as before.
/// </remarks>
internal static partial class BlockingReads
{
    private const int GetFlags = 3;
    private const int SetFlags = 4;
    private const int NonBlocking = 0x800;

    private static readonly Func<NpgsqlConnection, Socket?>? SocketOf = FindSocket();

    /// <summary>Whether connections' sockets can be reached here at all.</summary>
    public static bool Available => SocketOf is not null;

    /// <summary>Makes the open connection's socket block on its reads; true when it does.</summary>
    public static bool Apply(NpgsqlConnection connection)
    {
        if (SocketOf?.Invoke(connection) is not { SafeHandle: var handle })
            return false;
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            var descriptor = (int)handle.DangerousGetHandle();
            var flags = Control(descriptor, GetFlags, 0);
            if (flags < 0)
                return false;
            return (flags & NonBlocking) == 0 || Control(descriptor, SetFlags, flags & ~NonBlocking) == 0;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Whether the open connection's socket blocks on its reads, as the system has it.</summary>
    public static bool Blocks(NpgsqlConnection connection) =>
        SocketOf?.Invoke(connection) is { } socket
        && Control((int)socket.SafeHandle.DangerousGetHandle(), GetFlags, 0) is >= 0 and var flags
        && (flags & NonBlocking) == 0;

    /// <summary>The connection's socket, which Npgsql keeps in its physical connection; null where that is not so.</summary>
    private static Func<NpgsqlConnection, Socket?>? FindSocket()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var connector = typeof(NpgsqlConnection).GetProperty(
            "Connector",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
        var socket = connector?.PropertyType.GetField("_socket", BindingFlags.Instance | BindingFlags.NonPublic);
        if (connector is null || socket is null || socket.FieldType != typeof(Socket))
            return null;
        return connection => connector.GetValue(connection) is { } open ? socket.GetValue(open) as Socket : null;
    }

    [LibraryImport("libc.so.6", EntryPoint = "fcntl")]
    private static partial int Control(int descriptor, int command, int argument);
}
