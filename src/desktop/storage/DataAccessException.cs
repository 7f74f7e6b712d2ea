namespace GlowTrail.Desktop;

/// <summary>
/// A file or folder of the game's data that this account may not open. Nothing of the data is
/// changed: the game says where the file is and stops, rather than taking the file for a damaged
/// save and setting it aside.
/// </summary>
public sealed class DataAccessException(string path, Exception inner)
    : Exception($"{path} cannot be opened: this account may not read or write it ({inner.Message})", inner)
{
    public string Path { get; } = path;
}
