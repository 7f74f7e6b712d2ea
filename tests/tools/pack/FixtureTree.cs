namespace GlowTrail.Tools.Pack.Tests;

/// <summary>A content folder of a few sources in a fresh temporary folder, with the packer's output and cache beside it.</summary>
public sealed class FixtureTree : IDisposable
{
    public FixtureTree()
    {
        Root = Directory.CreateTempSubdirectory("pack-test-").FullName;
        Directory.CreateDirectory(Content);
    }

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    public string Out => Path.Combine(Root, "resources");

    public string Cache => Path.Combine(Root, "cache");

    public FixtureTree With(string relative, string text)
    {
        var file = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    /// <summary>Seals tables by reversing their bytes: enough to show that the step calls its seal.</summary>
    public PackResult Pack(params string[] install) => Packer.Run(new PackOptions(Content, Out, Cache)
    {
        InstallDirs = install,
        SealTable = static b => [.. b.Reverse()],
        OpenTable = static b => [.. b.Reverse()],
    });

    public void Dispose()
    {
        Engine.StaticState.ResetAll();
        Directory.Delete(Root, recursive: true);
    }

    public const string Button = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="40" data-border="10 8 12 6">
          <rect x="0" y="0" width="60" height="40" rx="8" fill="#ffd84a"/>
        </svg>
        """;

    public const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30"><rect width="30" height="30" fill="#352215"/></svg>
        """;

    /// <summary>A sine at 0.5 held for 0.3 s at full sustain, then a 0.1 s release.</summary>
    public const string Beep = """
        instrument tone
          wave sine 0.5
          envelope 0 0 1 0.1
        note tone 0 A4 0.3
        """;

    /// <summary>A rig of one bone whose slot shows the picture "ui/button".</summary>
    public const string Rig = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "face", "bone": "root", "attachment": "face" } ],
          "skins": { "default": { "attachments": { "face": { "face": { "picture": "ui/button" } } } } }
        }
        """;

    public const string Terms = "Key\tEN\tKO\nbtn_ok\tOK\t확인\nbtn_no\tNo\t아니요\n";
}
