using CorvaneModules.TeamTutorials;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The tab tutorials as the team bundle delivers them, through their whole entrance and exit.</summary>
public sealed class TeamTutorialViewTests : IDisposable
{
    private readonly ViewRig screen = new(540, 960);

    public void Dispose() => screen.Dispose();

    // The message and its Continue come after the dimming and leave before it, together: at no frame does one stand
    // without the other.
    [Theory]
    [InlineData("TeamTutorialsAssets/JoinTutorialView")]
    [InlineData("TeamTutorialsAssets/CreateTutorialView")]
    [InlineData("TeamTutorialsAssets/RankingTutorialView")]
    public void TheMessageAndItsContinueComeAndGoTogether(string path)
    {
        var view = Tutorial(path);
        var (box, button) = (view.messageBoxInstantiator, view.continueButton!);
        var seen = new List<(bool Box, bool Button)>();
        void Look() => seen.Add((box.GetInstance()?.ActiveInHierarchy ?? false, button.ActiveInHierarchy));

        screen.Views.ShowViewInstance(view);
        for (var frame = 0; frame < 60; frame++)
        {
            screen.Step();
            Look();
        }
        Assert.Equal((true, true), seen[^1]);
        view.Close(0);
        for (var frame = 0; frame < 60 && view.IsAlive(); frame++)
        {
            Look();
            screen.Step();
        }
        Assert.Contains((false, false), seen.Skip(60));
        Assert.All(seen, look => Assert.Equal(look.Box, look.Button));
    }

    private static TutorialView Tutorial(string path)
    {
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            "TeamAssets-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var copy = Template.Copy(bundle.Load<TutorialView>(path)!);
        bundle.Unload(destroyLoaded: false);
        return copy;
    }
}
