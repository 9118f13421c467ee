/*
 * Copies a texture onto a whole render texture through a material's shader, with blending off so
 * the shader's output replaces what the target held.
 */
using System.Numerics;
using Ostrivel.Engine.World;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

internal sealed partial class RaylibGraphics
{
    public void Blit(Texture source, RenderTexture target, World.Material material)
    {
        var (device, flipped) = DeviceTexture(source);
        var targetDevice = (RenderTexture2D)target.Handle!;
        var shader = ShaderFor(material.Shader);
        ApplyParameters(shader, material);
        // Samples past the edge repeat the border instead of wrapping round to the far side.
        RL.SetTextureWrap(device, TextureWrap.Clamp);

        RL.BeginTextureMode(targetDevice);
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(shader.Material.Shader);
        // A negative height makes raylib flip the rows of render textures, which are stored bottom
        // row first.
        var from = new Rectangle(0, 0, device.Width, flipped ? -device.Height : device.Height);
        RL.DrawTexturePro(device, from, new Rectangle(0, 0, target.Width, target.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        // Queued quads take the state in force when they are flushed, so flush before blending
        // returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();
    }
}
