namespace GlowTrail.Desktop;

/// <summary>
/// The folder that holds the save, the log, the cache and the device identity: GLOWTRAIL_DATA when
/// set, else "GlowTrail" in the user's application-data folder (on Linux under XDG data home).
/// Made readable by its owner only.
/// </summary>
public static class DataFolder
{
    public const string Variable = "GLOWTRAIL_DATA";
    public const string FolderName = "GlowTrail";

    public static string Resolve(Func<string, string?> environment)
    {
        if (environment(Variable) is { Length: > 0 } chosen)
            return Path.GetFullPath(chosen);
        string root;
        if (OperatingSystem.IsLinux())
        {
            var xdg = environment("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        return Path.Combine(root, FolderName);
    }

    /// <summary>
    /// Creates the folder when missing; a new folder is the owner's alone. A folder this account
    /// may not open, or not make, is a <see cref="DataAccessException"/>, and nothing is changed.
    /// </summary>
    public static string Create(string path)
    {
        try
        {
            if (!Directory.Exists(path))
            {
                if (OperatingSystem.IsWindows())
                    Directory.CreateDirectory(path);
                else
                    Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            // Listing it shows a folder that may not be read before anything in it is opened.
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataAccessException(path, e);
        }
        return path;
    }
}
