/*
 * Tests how prerequisites are fetched, retried and expired, with the test class itself as
 * provider, checker and resolver. A test fills declared and calls Pass, which builds a new system,
 * registers the class and runs the resolving to its end. Fetched identifiers collect in onDevice,
 * and the log of fetches and deletions is what the tests compare.
 */
using CorvaneModules.Prerequisites;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class PrerequisiteTests : FreshStaticState, IPrerequisitesProvider, IPrerequisiteResolver
{
    private readonly List<IPrerequisite> declared = [];
    private readonly HashSet<string> onDevice = [];
    private readonly List<string> log = [];

    [Fact]
    public void APrerequisiteWaitsForItsDependenciesAndAFailureStopsNothingElse()
    {
        var scene = new Prerequisite("scene");
        // The dependency is a separate object that matches the declared atlas only by its
        // identifier.
        scene.AddDependency(new Prerequisite("atlas"));
        declared.AddRange([new Prerequisite("broken"), scene, new Prerequisite("atlas")]);

        // The scene is declared before the atlas but is left out of the first pass. The second
        // pass tries the broken one again and then fetches the scene.
        Assert.Equal(["fetch broken", "fetch atlas"], Pass(TimeSpan.MaxValue));
        Assert.Equal(["fetch broken", "fetch scene"], Pass(TimeSpan.MaxValue));
    }

    [Fact]
    public void WhatHasExpiredIsDeletedUnlessItWasJustFetchedAgain()
    {
        using var clock = new Orvelind.Testing.StoppedClock();
        var month = TimeSpan.FromDays(30);
        declared.AddRange([new Prerequisite("idle"), new Prerequisite("lost")]);
        Pass(month);

        // Exactly at the limit nothing expires, and this pass does not renew the age either: one
        // second later "idle" is deleted.
        clock.Advance(month.TotalSeconds);
        Assert.Empty(Pass(month));
        clock.Advance(1);
        // No longer on the device, "lost" is fetched again, which saves it from the deletion that
        // its age would bring.
        onDevice.Remove("lost");
        Assert.Equal(["fetch lost", "delete idle"], Pass(month));
    }

    IEnumerable<IPrerequisite> IPrerequisitesProvider.GetAllPrerequisites() => declared;

    IEnumerable<IPrerequisite> IPrerequisitesProvider.GetPrerequisitesForContext(string context) => declared;

    string IPrerequisiteChecker.GetId() => "test";

    Type IPrerequisiteChecker.PrerequisiteType() => typeof(Prerequisite);

    bool IPrerequisiteChecker.IsFulfilled(IPrerequisite prerequisite) =>
        onDevice.Contains(prerequisite.GetIdentifier());

    IEnumerator IPrerequisiteResolver.Resolve(IPrerequisite prerequisite, EnumeratorResult<bool> result)
    {
        var id = prerequisite.GetIdentifier();
        log.Add($"fetch {id}");
        yield return null;
        // "broken" fails before Add is reached, so it stays unfulfilled and is tried in the next
        // pass too.
        result.value = id != "broken" && onDevice.Add(id);
    }

    void IPrerequisiteResolver.DeleteAsset(string prerequisiteId) => log.Add($"delete {prerequisiteId}");

    T? IPrerequisiteResolver.LoadAsset<T>(IPrerequisite prerequisite)
        where T : class => null;

    /// <summary>Each pass is a start of its own, so what it remembers has been through the preferences.</summary>
    private List<string> Pass(TimeSpan expiry)
    {
        // The same list is returned from each pass, so a result has to be compared before the next
        // call clears it.
        log.Clear();
        var prerequisites = new PrerequisitesSystemBuilder(new RecordedAnalytics(), new(expiry)).Build().Prerequisites;
        // The class fits both overloads of Register, and the casts choose between them.
        prerequisites.Register((IPrerequisitesProvider)this);
        prerequisites.Register((IPrerequisiteChecker)this);
        new Fiber(prerequisites.ResolvePrerequisites(), FiberBucket.Manual).StepUntilTerminated();
        return log;
    }
}
