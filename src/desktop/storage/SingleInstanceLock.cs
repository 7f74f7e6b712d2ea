namespace GlowTrail.Desktop;

/// <summary>
/// An exclusive lock on a file in the data folder, held for the whole run, so that a second copy
/// of the game cannot write the same save. The system drops it when the process ends, however it ends.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream _file;

    private SingleInstanceLock(FileStream file) => _file = file;

    /// <summary>The lock, or null when another process holds it; a folder this account may not write is a <see cref="DataAccessException"/>.</summary>
    public static SingleInstanceLock? TryAcquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
                writer.Write(Environment.ProcessId);
            file.Flush();
            return new SingleInstanceLock(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataAccessException(path, e);
        }
    }

    public void Dispose() => _file.Dispose();
}
