namespace GlowTrail.Engine;

/// <summary>
/// A named way of drawing a material's picture. The engine's shaders are registered by name; a
/// material loaded from elsewhere looks its shader up again by that name.
/// </summary>
public sealed class Shader(string name)
{
    private static readonly Dictionary<string, Shader> s_installed = new(StringComparer.Ordinal);

    static Shader()
    {
        StaticState.Register(InstallDefaults);
        InstallDefaults();
    }

    /// <summary>Draws the picture as it is, tinted by the material's colour.</summary>
    public const string Default = "Unlit/Transparent Colored";

    public string Name { get; } = name;

    /// <summary>The installed shader of that name, or null.</summary>
    public static Shader? Find(string name) => s_installed.GetValueOrDefault(name);

    public static Shader Install(string name)
    {
        var shader = new Shader(name);
        s_installed[name] = shader;
        return shader;
    }

    private static void InstallDefaults()
    {
        s_installed.Clear();
        Install(Default);
    }

    public override string ToString() => $"Shader \"{Name}\"";
}
