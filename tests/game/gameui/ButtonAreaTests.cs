/*
 * Checks how a button area model gives registered buttons to the areas of their category. The
 * constructor mounts the built content and then builds a fresh model for each test, since the
 * button order is read from that content's configuration. Button makes a template to register and
 * Push puts a new area on the model. The tests then look at which button exists, where it hangs in
 * the scene and which callbacks ran.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

public sealed class ButtonAreaTests : FreshStaticState
{
    private readonly IButtonAreaModel model;

    public ButtonAreaTests()
    {
        BuiltContent.Mount();
        var configuration = new ConfigurationSystemBuilder(new SystemInfo()).Build().ConfigurationManager;
        model = new ButtonAreaSystemBuilder(EconomyRig.Idle<IUIController>(), configuration).Build().Model;
    }

    [Fact]
    public void OneButtonFollowsTheTopAreaAndGoesWithTheLast()
    {
        List<ButtonAreaButton> live = [];
        // The list mirrors the buttons that exist: the first callback adds one when it is made and
        // the second takes it out when it goes. Assert.Single on the list therefore proves that
        // two areas share one button.
        model.RegisterButton("Lives", Button("Heart"), live.Add, button => live.Remove(button), null);
        var (lower, upper) = (Push("Lives"), Push("Lives"));
        Assert.Same(upper.Transform, Assert.Single(live).Transform.Parent);

        // Destroying the area, without popping it, must not take the button along: it has to move
        // to the lower area and stay alive.
        upper.SceneObject.DestroyNow();
        Assert.True(Assert.Single(live).IsAlive());
        Assert.Same(lower.Transform, live[0].Transform.Parent);

        model.PopArea(lower);
        Assert.Empty(live);
    }

    [Fact]
    public void ConfiguredButtonsComeFirst()
    {
        // Registered in the reverse of the expected order for the two boosters, so registration
        // order alone could not pass.
        foreach (var id in (string[])["Other", "BoosterMagic", "BoosterRocket"])
            model.RegisterButton("PreGameBoosters", Button(id), null, null, null);

        Assert.Equal(
            ["BoosterRocket", "BoosterMagic", "Other"],
            Push("PreGameBoosters")
                .GetAllInChildren<ButtonAreaExternallyConfiguredPriority>()
                .Select(button => button.Id)
        );
    }

    [Fact]
    public void ButtonsThatArriveLaterTakeTheirConfiguredPlacesBesideTheAreasOwnChildren()
    {
        var area = Push("PreGameBoosters");
        var own = new SceneObject("Own");
        own.Transform.SetParent(area.Transform, keepWorld: false);

        // The area is already pushed, so each button must be slotted among existing children.
        // "Own" has no priority component and is reported by its name.
        foreach (var id in (string[])["Other", "BoosterMagic", "BoosterRocket"])
            model.RegisterButton("PreGameBoosters", Button(id), null, null, null);

        Assert.Equal(
            ["Own", "BoosterRocket", "BoosterMagic", "Other"],
            area.Transform.Children.Select(child =>
                child.SceneObject.Get<ButtonAreaExternallyConfiguredPriority>()?.Id ?? child.Name
            )
        );
    }

    [Fact]
    public void AViewsButtonsAreCopiedAheadOnceForEachRegistrationThatWouldMakeOne()
    {
        var shared = Button("Booster");
        var (alone, shown) = (Button("Badge"), Button("Lives"));
        List<ButtonAreaButton> created = [];
        model.RegisterButton("PreGameBoosters", shared, created.Add, null, null);
        // The second registration of the same template is deliberate: it must get a spare of its
        // own.
        model.RegisterButton("PreGameBoosters", shared, created.Add, null, null);
        model.RegisterButton("LevelStartFeatures", alone, created.Add, null, null);
        model.RegisterButton("Lives", shown, created.Add, null, null);
        Push("Lives");
        var view = SceneObject.CreateTemplate("View");
        foreach (var category in (string[])["PreGameBoosters", "LevelStartFeatures", "Lives"])
        {
            var area = new SceneObject(category, view.Transform).Add<ButtonArea>();
            area.Category = category;
        }
        // Pushing "Lives" has already made one button. Clearing the list leaves only what
        // preparing and showing the view create.
        created.Clear();

        model.PrepareButtonsFor(view);
        // ToList fixes the set now. The spares become active when the areas take them, so a query
        // run later would no longer find them.
        var spares = SceneLoop.Roots.Where(root => !root.ActiveSelf).ToList();
        Assert.Equal(["Booster(Clone)", "Booster(Clone)", "Badge(Clone)"], spares.Select(spare => spare.Name));

        // The view's areas take them as it shows; the live button moves into its area instead.
        var copy = Template.Copy(view);
        foreach (var area in copy.GetAllInChildren<ButtonArea>())
            model.PushArea(area);
        Assert.Equal(spares, created.Take(3).Select(button => button.SceneObject));
        // Three, not four: "Lives" already has its live button, so no new one is made for it.
        Assert.Equal(3, created.Count);
        Assert.All(spares, spare => Assert.True(spare.ActiveInHierarchy));
    }

    private static ButtonAreaButton Button(string id)
    {
        // The id serves twice: as the object's name, seen in "Booster(Clone)", and as the key that
        // the ordering tests read back.
        var template = SceneObject.CreateTemplate(id);
        template.Add<ButtonAreaExternallyConfiguredPriority>().Id = id;
        return template.Add<ButtonAreaButton>();
    }

    private ButtonArea Push(string category)
    {
        var area = new SceneObject(category).Add<ButtonArea>();
        area.Category = category;
        model.PushArea(area);
        return area;
    }
}
