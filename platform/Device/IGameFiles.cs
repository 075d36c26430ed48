namespace Parlour.Platform;

/// <summary>
/// Small files that games keep for themselves, by plain name, in a folder of the app's data. Either step may throw an
/// <see cref="IOException"/> or be refused.
/// </summary>
public interface IGameFiles
{
    /// <summary>Null if there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file whole, or leaves it as it was.</summary>
    void Write(string name, byte[] contents);
}
