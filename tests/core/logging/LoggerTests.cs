/*
 * Checks which log messages pass the level and category filters, and how a full log file is rolled
 * over.
 */
using CorvaneModules.CorvaneLogging;

namespace Orvelind.Core.Tests;

public sealed class LoggerTests
{
    [Fact]
    public void OnlyAcceptedMessagesAreBuilt()
    {
        // Messages are passed as functions, so a rejected one that was built anyway throws here.
        static string Never() => throw new InvalidOperationException();
        List<string> lines = [];
        var logger = new Logger { LogLevel = Level.Warning };
        // No transport is attached yet, so nothing could receive it.
        logger.Error(Category.Ads, Never);
        logger.AddTransport(new LineTransport(lines.Add, Level.Trace));
        logger.DisableCategory("Ads");
        logger.Info(Category.AdMob, Never);
        logger.Error(Category.Ads, Never);
        logger.SetDisabledCategories([]);
        logger.Error(Category.Ads, () => "no fill");
        Assert.Equal(["[Error] Ads: no fill"], lines);
    }

    [Fact]
    public void AFullLogFileBecomesThePreviousOne()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (var file = new LogFile(Path.Combine(folder.FullName, "game.log"), maxBytes: 10))
            Array.ForEach(["one", "two", "three"], file.WriteLine);
        // Every line exceeds 10 bytes, so each starts a new file; only the current and previous
        // ones remain, and "one" is gone.
        var lastWords = folder
            .GetFiles()
            .OrderBy(file => file.Name)
            .Select(file => File.ReadAllText(file.FullName).Split(' ')[^1].Trim());
        Assert.Equal(["three", "two"], lastWords);
        folder.Delete(recursive: true);
    }
}
