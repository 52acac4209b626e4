/*
 * Turns presses of the world and country buttons into events and lights one button of the pair. A
 * press by itself lights nothing: the controller hears the event and calls the matching select
 * method. The buttons come from their instantiators on first use, so selecting one works even
 * before anything else has made them.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="ILeaderboardTabContent"/>
[Authored]
public class LeaderboardTabContent : TabContentWithListBase, ILeaderboardTabContent
{
    public UIInstantiator globalButtonInstantiator = null!;

    public UIInstantiator localButtonInstantiator = null!;

    public event Action GlobalPressed = delegate { };
    public event Action LocalPressed = delegate { };

    public RegionButton GlobalButton => Made(globalButtonInstantiator);

    public RegionButton LocalButton => Made(localButtonInstantiator);

    public void SelectGlobalButton()
    {
        GlobalButton.SetSelected();
        LocalButton.SetDeselected();
    }

    public void SelectLocalButton()
    {
        GlobalButton.SetDeselected();
        LocalButton.SetSelected();
    }

    /// <summary>
    /// Creates an instance where there is none yet, so later reads give the same button; an
    /// instance that is no RegionButton throws with the scene object's name.
    /// </summary>
    private static RegionButton Made(UIInstantiator instantiator)
    {
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance<RegionButton>()
            ?? throw new InvalidDataException($"{instantiator.SceneObject.Name} makes no region button");
    }

    /// <summary>Bound to the world button.</summary>
    public void Global(UIEvent? uiEvent) => GlobalPressed();

    /// <summary>Bound to the country button.</summary>
    public void Local(UIEvent? uiEvent) => LocalPressed();
}
