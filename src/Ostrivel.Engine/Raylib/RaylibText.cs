/*
 * Loads the font for drawing and measuring text. The constructor asks fontconfig for a file and
 * falls back to raylib's built-in font; Advance then measures from that same font, so layout
 * matches the glyphs drawn.
 */
using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

/// <summary>The UI font: DejaVu Sans found through fontconfig, else the device's built-in font. Advances are cached.</summary>
internal sealed unsafe class RaylibText : ITextMeasurer, IDisposable
{
    /// <summary>
    /// Glyphs are rasterised at this pixel size and scaled to the size asked for.
    /// </summary>
    private const int AtlasSize = 96;
    /// <summary>
    /// Advances at font size 1, so one entry per codepoint serves any size.
    /// </summary>
    private readonly Dictionary<int, float> _unitAdvance = [];
    /// <summary>
    /// Set only for a font loaded here; the built-in one belongs to raylib and is not unloaded.
    /// </summary>
    private readonly bool _owned;

    public RaylibText(EngineLog log)
    {
        var path = FindFont("DejaVu Sans");
        if (path is not null)
        {
            var codepoints = BuildCodepoints();
            Font = RL.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(Font) && Font.Texture.Id != 0)
            {
                _owned = true;
                var texture = Font.Texture;
                // Mipmaps must exist before trilinear filtering can use them. The call changes the
                // texture struct, so the copy is written back into Font.
                RL.GenTextureMipmaps(ref texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                Font = Font with { Texture = texture };
                return;
            }
        }
        log.Warning("DejaVu Sans not found through fontconfig; using the built-in font");
        Font = RL.GetFontDefault();
    }

    public Font Font { get; }

    public float LineHeight => 1.2f;

    public float Advance(int codepoint, float fontSize)
    {
        if (!_unitAdvance.TryGetValue(codepoint, out var unit))
        {
            var index = RL.GetGlyphIndex(Font, codepoint);
            var glyph = Font.Glyphs[index];
            // A glyph without an advance uses its atlas width. An advance of 48 at base size 96
            // gives 0.5, so size 20 returns 10.
            unit = (glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width) / Font.BaseSize;
            _unitAdvance[codepoint] = unit;
        }
        return unit * fontSize;
    }

    public void Dispose()
    {
        if (_owned)
        {
            RL.UnloadFont(Font);
        }
    }

    /// <summary>
    /// Only codepoints listed here get into the atlas: printable ASCII, 160 to 383 for accented
    /// Latin, and selected symbols. The gap from 127 to 159 holds control characters.
    /// </summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x2605, 0x265A, 0x265B, 0x265C, 0x265D, 0x265E, 0x265F]);
        return [.. list];
    }

    private static string? FindFont(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // fc-match prints its closest match, so the result counts only if the file exists and
            // ends in .ttf.
            return File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when fc-match cannot be started, for instance because it is not installed;
            // the caller then uses the built-in font.
            return null;
        }
    }
}
