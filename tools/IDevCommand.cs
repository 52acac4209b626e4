using System.CommandLine;

namespace Orvelind.Tools;

/// <summary>One verb of <c>./dev</c>. Every class that implements this is offered on the command line.</summary>
public interface IDevCommand
{
    Command Describe();
}
