namespace GlowTrail.Tests.Support;

/// <summary>Finds a folder of the repository (such as "content/tables") upwards from a test's output.</summary>
public static class RepositoryFolder
{
    public static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"{relative} was not found above the test output.");
    }
}
