using System.Globalization;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Writes down where a drive pressed, frame by frame, and what the player held at its end, so that two drives with one
/// seed can be held side by side. Each start of the game on a script of several adds to the same file.
/// </summary>
public sealed class TapRecord : IDisposable
{
    private readonly StreamWriter writer;
    private readonly GameDriver driver;

    public TapRecord(string path, GameDriver driver)
    {
        writer = new StreamWriter(path, append: true) { AutoFlush = true };
        this.driver = driver;
        driver.Pressing += Write;
    }

    public void Dispose()
    {
        driver.Pressing -= Write;
        writer.WriteLine($"holds {Holdings.ReadCore()?.Brief ?? "nothing yet"}");
        writer.Dispose();
    }

    private void Write(Vector2 point) =>
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Time.Frame} {point.X:0.#} {point.Y:0.#}"));
}
