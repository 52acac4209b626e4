namespace Orvelind.Service;

/// <summary>Hands out configuration.json to a device whose configuration is older; `./dev service publish` writes it.</summary>
internal sealed class Configuration(ServedFiles served) : IArea
{
    public void Map(Routes routes) => routes.Game("/game/v3/configuration/get", Access.Device, Get);

    private JsonObject Get(GameCall call) =>
        served.Read("configuration.json") is { } configuration
        && configuration.OptionalNumber("Version") > (call.Body.OptionalNumber("version") ?? 0)
            ? new() { ["configuration"] = configuration }
            : Publications.UpToDate;
}
