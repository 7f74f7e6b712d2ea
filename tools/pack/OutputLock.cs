namespace GlowTrail.Tools.Pack;

/// <summary>
/// Keeps two packer runs (parallel project builds) from writing the same folder at once: the
/// second waits for the first, then finds the result up to date.
/// </summary>
public sealed class OutputLock : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan s_retry = TimeSpan.FromMilliseconds(100);

    private readonly FileStream _file;

    private OutputLock(FileStream file) => _file = file;

    public static OutputLock Take(string outDir)
    {
        var path = $"{outDir}.lock";
        var deadline = DateTime.UtcNow + s_patience;
        while (true)
        {
            try
            {
                return new OutputLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(s_retry);
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
