/*
 * Checks how EndpointTable.Read turns the text of an endpoint file into rows and faults. Both
 * tests start from the same valid Row: one reads it whole and checks what is derived from it, the
 * other spoils it in one place and expects a single fault with its message, line and path.
 */
using Microsoft.CodeAnalysis.Text;
using Orvelind.Generators;

namespace Orvelind.Tools.Tests.Generators;

public sealed class EndpointTableTests
{
    private const string Row = """
        - request: TeamChatGetRequest
          path: /team/v1/chat/get
          mode: Device
          body: GetTeamChatParameters
          result: GetTeamChatResult
          summary: Reads the chat: whole, or since a message.
        """;

    [Fact]
    public void ARowGivesItsRequestAndItsOperation()
    {
        var table = EndpointTable.Read("teams/ChatEndpoints.yaml", SourceText.From("# The chat.\n\n" + Row + "\n"));

        Assert.Empty(table.Faults);
        var row = Assert.Single(table.Rows);
        Assert.Equal(
            ("/team/v1/chat/get", "Device", "GetTeamChatParameters", "GetTeamChatResult"),
            (row.Path, row.Mode, row.Body, row.Result)
        );
        // The summary holds a colon itself, so a line must be split at its first colon only.
        Assert.Equal("Reads the chat: whole, or since a message.", row.Summary);
        // The operation is "Create" before the request's name, and the sort key is the same
        // without the closing "Request".
        Assert.Equal("CreateTeamChatGetRequest", row.Operation);
        Assert.Equal("CreateTeamChatGet", row.SortKey);
        Assert.Equal("ChatEndpoints", table.Name);
    }

    [Theory]
    [InlineData("  path: /team/v1/chat/get\n", 1, "the endpoint lacks path")]
    [InlineData("  verb: POST\n", 7, "expected one of")]
    [InlineData("  mode: User\n", 7, "mode is given twice")]
    [InlineData("  result:\n", 7, "result is empty")]
    [InlineData("request: Stray\n", 7, "expected '- key: value'")]
    public void AFaultNamesItsLine(string change, int line, string message)
    {
        // The first case takes the row's path away; the others add a line below it.
        var text = change.StartsWith("  path", StringComparison.Ordinal)
            ? "\n" + Row.Replace(change.TrimEnd('\n') + "\n", "")
            : "\n" + Row + "\n" + change;

        var table = EndpointTable.Read("ChatEndpoints.yaml", SourceText.From(text));

        var fault = Assert.Single(table.Faults);
        Assert.StartsWith(message, fault.GetMessage(), StringComparison.Ordinal);
        Assert.Equal(line, fault.Location.GetLineSpan().StartLinePosition.Line);
        Assert.Equal("ChatEndpoints.yaml", fault.Location.GetLineSpan().Path);
    }
}
