/*
 * Runs the one art command named by the first argument and turns the outcome into an exit code: 0
 * when the work is done, 2 when the arguments fit no command.
 */
namespace Tessaro.Tools.Art;

/// <summary>Entry point: generates the sprite families, the sounds, or contact sheets for review.</summary>
public static class Program
{
    /// <summary>Runs the command named by the first argument.</summary>
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        switch (command)
        {
            case "sprites":
                var output = AssetWriter.ForRepository();
                Sprites.WriteAll(output);
                Console.WriteLine($"{output.Written.Count} sprites written under {output.Root}");
                return 0;
            case "sounds":
                var sounds = AssetWriter.ForRepository();
                var count = SoundBank.WriteAll(sounds);
                Console.WriteLine($"{count} sounds written under {sounds.Root}");
                return 0;
            // The length guard is part of the match, so "sheet" without a folder falls to the
            // usage message instead of failing on args[1].
            case "sheet" when args.Length > 1:
                ContactSheet.WriteAll(AssetWriter.ForRepository(), args[1]);
                return 0;
            case "png" when args.Length > 3:
                // The picture is rendered before the target is opened, so a bad size or a failed
                // render throws and leaves an existing file untouched.
                File.WriteAllBytes(args[2], SvgRaster.RenderPng(args[1], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture)));
                return 0;
            default:
                Console.Error.WriteLine("usage: sprites | sounds | sheet <output folder> | png <svg file> <png file> <size>");
                return 2;
        }
    }
}
