using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace GlowTrail.Desktop.Tests;

/// <summary>
/// A save or a data folder that this account may not open is told as such, with its place, and
/// nothing in the folder changes: it is not a damaged save to ask about or set aside.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataAccessTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly List<string> _denied = [];

    public void Dispose()
    {
        foreach (var path in _denied)
            Allow(path);
        _folder.Dispose();
    }

    /// <summary>
    /// Makes <paramref name="path"/> one this account may not open for writing: by its mode, or,
    /// for an account that every mode lets through, by the file system's immutable flag.
    /// </summary>
    private void Deny(string path)
    {
        _denied.Add(path);
        if (Environment.UserName == "root")
            Run("chattr", "+i", path);
        else
            File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.None);
    }

    private static void Allow(string path)
    {
        if (Environment.UserName == "root")
            Run("chattr", "-i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(" ", arguments)}: {process.StandardError.ReadToEnd()}");
    }

    private string[] Listing() => [.. Directory.EnumerateFileSystemEntries(_folder.Path).Order()];

    [Fact]
    public void A_save_this_account_may_not_open_is_named_and_left_as_it_is()
    {
        using (SaveFile.Open(_folder.Path))
        {
        }
        SqliteConnection.ClearAllPools();
        var save = _folder.File(SaveFile.FileName);
        var bytes = File.ReadAllBytes(save);
        var listing = Listing();
        Deny(save);

        var e = Assert.Throws<DataAccessException>(() => SaveFile.Open(_folder.Path).Dispose());
        Assert.Equal(save, e.Path);
        Assert.Contains(save, e.Message);
        Allow(save);
        _denied.Clear();
        Assert.Equal(bytes, File.ReadAllBytes(save));
        Assert.Equal(listing, Listing());
    }

    [Fact]
    public void A_data_folder_this_account_may_not_write_is_named_and_nothing_is_made_in_it()
    {
        Deny(_folder.Path);
        var e = Assert.Throws<DataAccessException>(() => SingleInstanceLock.TryAcquire(_folder.Path));
        Assert.Equal(_folder.File(SingleInstanceLock.FileName), e.Path);
        Assert.Empty(Listing());
    }
}
