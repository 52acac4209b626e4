using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.MainLevels;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 10: adds the player's level to every event.</summary>
    private void LoadLevelEventDecorator()
    {
        Result<IAnalytics>().RegisterDecorator(new MainLevelsEventDecorator(mainLevels.MainLevelsManager));
    }
}
