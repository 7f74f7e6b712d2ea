namespace GlowTrail.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_variable_names_the_folder_and_a_relative_one_is_made_whole()
    {
        Assert.Equal(_folder.Path, DataFolder.Resolve(n => n == DataFolder.Variable ? _folder.Path : null));
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve(n => n == DataFolder.Variable ? "saves" : null));
    }

    [Fact]
    public void Without_it_the_folder_is_under_the_data_home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("/srv/data/GlowTrail", DataFolder.Resolve(n => n == "XDG_DATA_HOME" ? "/srv/data" : null));
            // A relative data home is not one, by the XDG rules.
            Assert.Equal(Path.Combine(home, ".local", "share", "GlowTrail"), DataFolder.Resolve(n => n == "XDG_DATA_HOME" ? "data" : null));
        }
        Assert.EndsWith(DataFolder.FolderName, DataFolder.Resolve(_ => null));
    }

    [Fact]
    public void A_new_folder_is_its_owners_alone()
    {
        var path = Path.Combine(_folder.Path, "nested", "GlowTrail");
        DataFolder.Create(path);
        Assert.True(Directory.Exists(path));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(path));
    }

    [Fact]
    public void The_lock_refuses_a_second_holder_until_the_first_lets_go()
    {
        using (var first = SingleInstanceLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(SingleInstanceLock.TryAcquire(_folder.Path));
        }
        using var again = SingleInstanceLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_device_identity_is_kept_and_a_damaged_one_is_made_anew()
    {
        var made = DeviceIdentity.LoadOrCreate(_folder.Path);
        Assert.Equal(made, DeviceIdentity.LoadOrCreate(_folder.Path));
        Assert.Matches("^[0-9a-f]{32}$", made.DeviceId);
        Assert.True(Guid.TryParse(made.AdvertisingId, out _));

        File.WriteAllText(_folder.File(DeviceIdentity.FileName), "{ \"deviceId\": ");
        var remade = DeviceIdentity.LoadOrCreate(_folder.Path);
        Assert.NotEqual(made.DeviceId, remade.DeviceId);
        Assert.Equal(remade, DeviceIdentity.LoadOrCreate(_folder.Path));
    }
}
