/*
 * Rasterises each vector icon onto a transparent square canvas and saves it as a PNG named after
 * the icon. Run reads the options, settles the output folder, then looks up the drawing for each
 * name and passes it to Write. Exit code 2 means bad arguments or no folder, 1 a name without a
 * drawing, and 0 success. Icons written before a failing name stay on disk.
 */
using Ostrivel.Desktop.Icons;
using Ostrivel.Game.Framework.Ui;
using SkiaSharp;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>render icons [--out &lt;folder&gt;] [--size &lt;pixels&gt;]</c>: rasterises the vector icons, anti-aliased, into
/// PNG files (content/Images/Icons of the repository by default), one per icon the game loads.
/// </summary>
public static class RenderIconsCommand
{
    private const int DefaultSize = 256;

    public static int Run(string[] args)
    {
        string? output = null;
        var size = DefaultSize;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                // The value is checked inside the guard, so "--size 8" or "--size big" matches no
                // case and ends in default, which reports "--size" itself as the unexpected
                // argument.
                case "--size" when i + 1 < args.Length && int.TryParse(args[i + 1], out var pixels) && pixels is >= 16 and <= 2048:
                    size = pixels;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"ostrivel render icons: unexpected argument '{args[i]}'");
                    Console.Error.WriteLine("usage: ostrivel render icons [--out <folder>] [--size <16..2048>]");
                    return 2;
            }
        }

        output ??= DefaultFolder();
        if (output is null)
        {
            Console.Error.WriteLine("ostrivel render icons: not inside the repository (no Ostrivel.slnx above the current folder); give --out <folder>");
            return 2;
        }

        Directory.CreateDirectory(output);
        // The union covers both sides: a name that only the game lists stops the run below, while
        // one that only has a drawing is still rendered. Distinct keeps shared names from being
        // written twice.
        foreach (var name in UiIcons.All.Concat(IconArt.All.Keys).Distinct())
        {
            if (!IconArt.All.TryGetValue(name, out var draw))
            {
                Console.Error.WriteLine($"ostrivel render icons: the game loads icon '{name}', which has no drawing");
                return 1;
            }

            var path = Path.Combine(output, name + ".png");
            Write(draw, size, path);
            Console.WriteLine($"{path} ({size}x{size})");
        }

        return 0;
    }

    private static void Write(Action<SKCanvas> draw, int size, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Cannot make a {size}x{size} drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Drawings are laid out on a square of IconArt.Size units, and this stretches it to the
        // pixel size. The cast matters: integer division would give 0 for any size smaller than
        // IconArt.Size.
        canvas.Scale(size / (float)IconArt.Size);
        draw(canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static string? DefaultFolder()
    {
        // Parent is null at the file system root, which ends the climb and gives null.
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ostrivel.slnx")))
            {
                return Path.Combine(folder.FullName, "content", "Images", "Icons");
            }
        }

        return null;
    }
}
