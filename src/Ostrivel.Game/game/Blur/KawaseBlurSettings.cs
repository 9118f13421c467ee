using Ostrivel.Engine.World;

namespace Ostrivel.Game.Blur;

/// <summary>How the blur pass runs; the defaults blur lightly at full size and publish the result.</summary>
public sealed record KawaseBlurSettings
{
    /// <summary>The material whose shader takes one blur step, reading the float "_offset"; null for the built-in one.</summary>
    public Material? BlurMaterial { get; init; }

    public int BlurPasses { get; init; } = 1;

    /// <summary>The blur works at 1 / downsample of the source size.</summary>
    public int Downsample { get; init; } = 1;

    /// <summary>Writes the blurred picture back into the source instead of publishing it.</summary>
    public bool CopyToFramebuffer { get; init; }

    /// <summary>The name the blurred picture is published under.</summary>
    public string TargetName { get; init; } = "_blurTexture";
}
