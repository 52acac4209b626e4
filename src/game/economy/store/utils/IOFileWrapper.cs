namespace CorvaneModules.InAppPurchase.Utils;

/// <summary>The few file reads of the purchase module, behind an interface so that tests can stand in for the disk.</summary>
public interface IIOFileWrapper
{
    bool Exists(string path);
    byte[] ReadAllBytes(string path);
}

public sealed class IOFileWrapper : IIOFileWrapper
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
}
