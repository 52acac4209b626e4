using CorvaneModules.Foundation;

namespace Moravel.Wardrobes;

/// <summary>The logics of the story's outfit steps.</summary>
public sealed record WardrobeRurezeSystem(IWardrobeMapActionLogicFactory MapActionLogicFactory) : ISystem;

/// <summary>Ties the wardrobe to the story: forced outfits end with their task, and outfit steps get their logics.</summary>
public sealed class WardrobeRurezeBuilder(CorvaneModules.RurezeStory.IStoryEvents storyEvents, WardrobeSystem wardrobe)
    : SystemBuilder<WardrobeRurezeSystem>
{
    public override WardrobeRurezeSystem Build()
    {
        storyEvents.TaskEnded += _ => wardrobe.ForcedModel.Clear();
        return new(
            new WardrobeMapActionLogicFactory(
                wardrobe.Model,
                wardrobe.ForcedModel,
                wardrobe.WardrobeGetter,
                wardrobe.FlowFactory
            )
        );
    }
}
