using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Booting;

/// <summary>
/// The scans of the game's types that the frame of the builders makes, begun on threads of their own as the game starts,
/// a few frames before that frame takes their answers: on the game's thread they took a quarter of that frame.
/// </summary>
public static class ScansAhead
{
    [RunAtStartup]
    public static void Begin()
    {
        ConstantsProvider.ScanAhead();
        ConfigurationTypesCollector.CollectAhead();
    }
}
