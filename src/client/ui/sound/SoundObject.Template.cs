using GlowTrail.Engine;

namespace Quorval;

public sealed partial class SoundObject
{
    public const string TemplatePath = "SoundObject";

    /// <summary>One voice: an audio source and the component that plays on it.</summary>
    internal static Node Template()
    {
        var node = new Node("SoundObject");
        var voice = node.AddComponent<SoundObject>();
        voice.audioSource = node.AddComponent<AudioSource>();
        return node;
    }
}
