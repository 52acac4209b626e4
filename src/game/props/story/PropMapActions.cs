using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Plays every choose step of a simulated script at once.</summary>
public sealed class MapActionChooseSimulator(IMapController mapController)
{
    public void Simulate(IMapAction action) => (action as MapActionChoose)?.ChooseAutomatically(mapController);
}
