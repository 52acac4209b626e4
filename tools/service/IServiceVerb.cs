using System.CommandLine;

namespace Orvelind.Tools.Service;

/// <summary>One subcommand of <c>./dev service</c>, which finds every one by this interface.</summary>
public interface IServiceVerb
{
    /// <param name="data">The service's folder, an option of <c>./dev service</c> itself.</param>
    Command Describe(Option<string> data);
}
