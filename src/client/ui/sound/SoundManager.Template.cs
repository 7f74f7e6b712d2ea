using GlowTrail.Engine;

namespace Quorval;

public sealed partial class SoundManager
{
    public const string TemplatePath = "SoundManager";

    /// <summary>The manager: the music source on its own child, and the node that holds the voices made later.</summary>
    private static Node Template()
    {
        var root = new Node("SoundManager");
        var manager = root.AddComponent<SoundManager>();
        var bgm = new Node("BGM");
        manager.bgmSource = bgm.AddComponent<AudioSource>();
        manager.bgmSource.Loop = true;
        var pool = new Node("SoundSourcePool");
        manager.soundSourcePool = pool;
        return root.With(bgm, pool);
    }

    /// <summary>Registers the manager's and the voice's templates under their paths.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(TemplatePath, Template);
        Templates.Register(SoundObject.TemplatePath, SoundObject.Template);
    }
}
