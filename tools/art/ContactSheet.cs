/*
 * Groups the SVG files under the asset root by folder and draws each folder as a captioned grid,
 * saved as one PNG named after the folder's relative path. WriteAll does the whole run and uses
 * NaturalKey to put numbered sprites in counting order. It reads the SVGs from disk, so they have
 * to be written before it runs.
 */
using SkiaSharp;

namespace Tessaro.Tools.Art;

/// <summary>Renders every sprite folder as one PNG grid, for looking the families over.</summary>
public static class ContactSheet
{
    private const int Cell = 150;
    private const int Columns = 8;

    /// <summary>Writes one sheet per folder of sprites into the output folder.</summary>
    public static void WriteAll(AssetWriter assets, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        var groups = Directory.EnumerateFiles(assets.Root, "*.svg", SearchOption.AllDirectories)
            .GroupBy(f => Path.GetRelativePath(assets.Root, Path.GetDirectoryName(f)!))
            .OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            var files = group.OrderBy(NaturalKey, StringComparer.Ordinal).ToList();
            // Rounds up so that a part-filled last row still gets room: 12 files give (12 + 7) / 8
            // = 2 rows and a bitmap of 1200 by 336.
            var rows = (files.Count + Columns - 1) / Columns;
            var columns = Math.Min(files.Count, Columns);
            using var bitmap = new SKBitmap(columns * Cell, rows * (Cell + 18));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(new SKColor(0x1b, 0x24, 0x5a));
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var font = new SKFont(SKTypeface.Default, 12);
                for (var i = 0; i < files.Count; i++)
                {
                    var x = i % Columns * Cell;
                    // The extra 18 pixels under each cell hold the caption, so index 9 lands at x
                    // 150, y 168.
                    var y = i / Columns * (Cell + 18);
                    using var light = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0x10) };
                    canvas.DrawRect(x + 2, y + 2, Cell - 4, Cell - 4, light);
                    SvgRaster.DrawFitted(canvas, files[i], new SKRect(x + 6, y + 6, x + Cell - 6, y + Cell - 6));
                    canvas.DrawText(Path.GetFileNameWithoutExtension(files[i]), x + 6, y + Cell + 12, SKTextAlign.Left, font, paint);
                }
            }

            var name = group.Key.Replace(Path.DirectorySeparatorChar, '_') + ".png";
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(outputFolder, name), data.ToArray());
            Console.WriteLine(name);
        }
    }

    /// <summary>
    /// Pads the number so that ordinal order matches counting order: gift2 becomes gift0002 and
    /// sorts before gift10, which becomes gift0010. Digits are gathered from anywhere in the name
    /// and joined.
    /// </summary>
    private static string NaturalKey(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var digits = new string(name.Where(char.IsDigit).ToArray());
        var letters = new string(name.Where(c => !char.IsDigit(c)).ToArray());
        return letters + digits.PadLeft(4, '0');
    }
}
