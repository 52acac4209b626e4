/*
 * Answers two routes that list A/B tests, each picking tests by its own key, the definition hash
 * or the id. List reads the tests and Assign adds the device's group, which is computed from a
 * hash on every call and not stored.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service;

/// <summary>Puts each device in one group of every test in ab-tests.json, by the groups' weights and always the same.</summary>
internal sealed class AbTests(ServedFiles served) : IArea
{
    public void Map(Routes routes)
    {
        routes.Game(
            "/game/v1/ab-tests/get",
            Access.Device,
            call => List(call, "definitionHash", call.Body.Texts("supportedHashes"))
        );
        routes.Game("/game/v1/ab-tests/info", Access.Device, call => List(call, "_id", call.Body.Texts("ids")));
    }

    private static JsonObject Assign(JsonObject test, string deviceId)
    {
        var groups = test.Tables("groups").ToList();
        var hash = BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(test.Text("_id") + deviceId)));
        // The ticket falls in a range as wide as each group's weight. With weights 1 and 3, ticket
        // 0 gives the first group, and 1 to 3 the second. The weights must add up to more than
        // zero, and changing them or the order can move devices.
        var ticket = hash % groups.Sum(Weight);
        var assigned = test.Only("_id", "publishId", "definitionVersion", "definitionHash", "definitionName");
        assigned["group"] = groups
            .First(group => (ticket -= Weight(group)) < 0)
            .Only("_id", "name", "control", "config");
        return assigned;

        static long Weight(JsonObject group) => group.OptionalNumber("weight") ?? 1;
    }

    private JsonObject List(GameCall call, string key, List<string> wanted) =>
        new()
        {
            ["tests"] = served
                .Read("ab-tests.json")
                .Tables("tests")
                .Where(test => wanted.Contains(test.Text(key)))
                .Select(test => Assign(test, call.DeviceId))
                .ToJsonArray(),
        };
}
