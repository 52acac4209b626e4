namespace Orvelind.Service.Tests;

/// <summary>A service of its own on a scratch folder for each test; a fault that the service swallowed fails the test.</summary>
public abstract class ServiceRig : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    protected readonly List<Exception> faults = [];

    protected GameService service = null!;

    protected string Folder => folder.FullName;

    /// <summary>The service's clock; the real one unless a test needs to move it.</summary>
#pragma warning disable RS0030
    protected virtual TimeProvider Clock => TimeProvider.System;
#pragma warning restore RS0030

    public async Task InitializeAsync() =>
        service = await GameService.Start(
            TestStorage.Options(folder.FullName) with
            {
                OnFault = faults.Add,
                Clock = Clock,
            }
        );

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
        Assert.Empty(faults);
    }
}
