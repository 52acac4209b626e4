/*
 * Registers a decorator with the analytics service, built on the main levels' manager and
 * therefore possible only after stage 7.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.MainLevels;

namespace Moravel.Booting;

/// <summary>Stage 10: adds the player's level to every event.</summary>
internal sealed class Stage10LevelEventDecorator(Boot boot, Stage07StoryAndMap.Built storyAndMap) : BootStage(boot)
{
    public void Load()
    {
        Result<IAnalytics>().RegisterDecorator(new MainLevelsEventDecorator(storyAndMap.MainLevels.MainLevelsManager));
    }
}
