using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class ViewReflectionTests : WidgetScene
{
    /// <summary>
    /// A view's templates may instance each other, as a frame holding a list whose rows hold the frame again would:
    /// reading ahead follows each template once, and one without a template is passed over.
    /// </summary>
    [Fact]
    public void ReadingAheadFollowsEachInstancedTemplateOnceAndEnds()
    {
        var view = SceneObject.CreateTemplate("View");
        view.Add<UIElement>();
        var frame = SceneObject.CreateTemplate("Frame");
        frame.Add<UISprite>();
        Instancing(view, frame);
        Instancing(frame, view);
        Instancing(frame, null);

        // Each template's tree is walked once: a second visit of the view would go round for good.
        ViewReflection.ReadAhead(view);
    }

    private static void Instancing(SceneObject parent, SceneObject? template)
    {
        var holder = SceneObject.CreateTemplate("Holder");
        holder.Transform.SetParent(parent.Transform, keepWorld: false);
        holder.Add<UIInstantiator>().Template = template;
    }
}
