using SkiaSharp;

namespace GlowTrail.Engine;

/// <summary>What a renderer draws with: a shader, a main picture and a tint.</summary>
public sealed class Material(Shader? shader, string? shaderName = null)
{
    /// <summary>The shader, or null when its name was not installed.</summary>
    public Shader? Shader { get; set; } = shader;

    /// <summary>The name the shader is known by, kept when the shader itself is missing.</summary>
    public string? ShaderName { get; set; } = shaderName ?? shader?.Name;

    public SKImage? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A copy that can take its own picture without changing this one.</summary>
    public Material Clone() => new(Shader, ShaderName) { MainTexture = MainTexture, Color = Color };
}
