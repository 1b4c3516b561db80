using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;
using SkiaSharp;

namespace Tessaro.Engine.Drawing;

/// <summary>The game's typeface in its weights, and the system fonts that stand in for glyphs it lacks.</summary>
public static class FontLibrary
{
    private const string BundleFile = "fonts/Avalonia.Fonts.Inter.dll";

    private static readonly Lazy<IReadOnlyDictionary<FontWeight, SKTypeface>> Faces = new(Load);
    private static readonly Dictionary<(int Codepoint, FontWeight Weight), SKTypeface?> FallbackCache = [];
    private static readonly Lock FallbackLock = new();
    private static readonly Dictionary<int, SKTypeface?> EmojiCache = [];
    // The language tag of emoji: a system whose plain choice for a pictograph is a monochrome face finds its colour
    // face by it.
    private static readonly string[] EmojiLanguage = ["und-Zsye"];
    private const int WarmEmoji = 0x1F600;
    // The system faces found so far, by weight, each with a font to look up its glyphs.
    private static readonly List<(SKTypeface Face, FontWeight Weight, SKFont Probe)> StandIns = [];

    /// <summary>The game's typeface in <paramref name="weight"/>.</summary>
    public static SKTypeface Get(FontWeight weight) => Faces.Value[weight];

    /// <summary>A system typeface that has a glyph for <paramref name="codepoint"/>, or null when none has.</summary>
    public static SKTypeface? Fallback(int codepoint, FontWeight weight)
    {
        lock (FallbackLock)
        {
            if (FallbackCache.TryGetValue((codepoint, weight), out var known))
                return known;
            var found = Standing(codepoint, weight);
            if (found is null)
            {
                var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
                found = SKFontManager.Default.MatchCharacter(null, style, null, codepoint);
                if (found is not null && !HasGlyph(found, codepoint))
                    found = null;
                if (found is not null && !StandIns.Exists(s => s.Face == found && s.Weight == weight))
                    StandIns.Add((found, weight, new SKFont(found)));
            }
            FallbackCache[(codepoint, weight)] = found;
            return found;
        }
    }

    /// <summary>Reads the game's typeface and asks the system for its colour emoji face once, drawing one of its
    /// pictures: the first screen that shows a player's emoji is not held up by the search and the face's reading.</summary>
    public static void Warm()
    {
        _ = Faces.Value;
        if (Emoji(WarmEmoji) is not { } face)
            return;
        using var font = new SKFont(face, 40);
        using var blob = SKTextBlob.Create(char.ConvertFromUtf32(WarmEmoji), font);
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint();
        if (blob is not null && surface is not null)
            surface.Canvas.DrawText(blob, 0, 48, paint);
    }

    /// <summary>A system typeface that draws <paramref name="codepoint"/> as a colour emoji, or null when none does.</summary>
    public static SKTypeface? Emoji(int codepoint)
    {
        lock (FallbackLock)
        {
            if (EmojiCache.TryGetValue(codepoint, out var known))
                return known;
            var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, EmojiLanguage, codepoint);
            if (found is not null && !HasGlyph(found, codepoint))
                found = null;
            EmojiCache[codepoint] = found;
            return found;
        }
    }

    // A letter or mark of a script is first looked for in the faces already standing in at its weight, so that one
    // script keeps to one face and the system's font search, slow on a first screen full of names in many scripts,
    // is made only for what no such face has. Symbols and pictographs keep the system's choice, often a colour face.
    private static SKTypeface? Standing(int codepoint, FontWeight weight)
    {
        if (!Rune.IsValid(codepoint) || Rune.GetUnicodeCategory(new Rune(codepoint)) is not (
                System.Globalization.UnicodeCategory.OtherLetter or System.Globalization.UnicodeCategory.UppercaseLetter
                or System.Globalization.UnicodeCategory.LowercaseLetter or System.Globalization.UnicodeCategory.ModifierLetter
                or System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark))
            return null;
        foreach (var (face, faceWeight, probe) in StandIns)
            if (faceWeight == weight && probe.GetGlyph(codepoint) != 0)
                return face;
        return null;
    }

    /// <summary>True when <paramref name="typeface"/> has a glyph for <paramref name="codepoint"/>.</summary>
    public static bool HasGlyph(SKTypeface typeface, int codepoint)
    {
        using var font = new SKFont(typeface);
        return font.GetGlyph(codepoint) != 0;
    }

    private static IReadOnlyDictionary<FontWeight, SKTypeface> Load()
    {
        var files = ReadBundle(Path.Combine(AppContext.BaseDirectory, BundleFile));
        var faces = new Dictionary<FontWeight, SKTypeface>();
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            string name = $"/Assets/Inter-{weight}.ttf";
            if (!files.TryGetValue(name, out var bytes))
                throw new InvalidDataException($"The typeface bundle lacks {name}.");
            faces[weight] = SKTypeface.FromData(SKData.CreateCopy(bytes))
                            ?? throw new InvalidDataException($"{name} is not a typeface.");
        }
        return faces;
    }

    /// <summary>Reads the files of the bundle's one embedded resource without loading the assembly.</summary>
    /// <remarks>
    /// The resource holds an index (its length, a version, a count, then name, offset and size of each file)
    /// followed by the files' data, offsets counted from the end of the index.
    /// </remarks>
    internal static Dictionary<string, byte[]> ReadBundle(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var resource = metadata.GetManifestResource(metadata.ManifestResources.First());
        var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
        var block = pe.GetSectionData(directory.RelativeVirtualAddress + (int)resource.Offset);
        var reader = block.GetReader();
        int length = reader.ReadInt32();
        var data = reader.ReadBytes(length);

        using var input = new BinaryReader(new MemoryStream(data), Encoding.UTF8);
        int indexLength = input.ReadInt32();
        long indexStart = input.BaseStream.Position;
        input.ReadInt32(); // version
        int count = input.ReadInt32();
        var entries = new List<(string Name, int Offset, int Size)>(count);
        for (int i = 0; i < count; i++)
            entries.Add((input.ReadString(), input.ReadInt32(), input.ReadInt32()));
        long dataStart = indexStart + indexLength;
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, offset, size) in entries)
            files[name] = data.AsSpan((int)(dataStart + offset), size).ToArray();
        return files;
    }
}
