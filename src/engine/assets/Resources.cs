using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Assets;

/// <summary>Sprites, sprite sheets, sounds, texts and UI templates by resource path, loaded once and kept.</summary>
/// <remarks>
/// Paths are relative to the asset folder, with '/' and without extension ("images/Popup/Avatar/avatar3").
/// Nothing here throws for a missing resource: it is logged once and listed in <see cref="Missing"/>.
/// Main thread only, apart from the reading ahead that <see cref="Prepare"/> starts.
/// </remarks>
public sealed class Resources
{
    // Small sprites of every path share its pages, so that screens draw from a few textures.
    private readonly SpriteAtlas _atlas;

    private const string TextsFile = "texts/en.json";

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip?> _sounds = new(StringComparer.Ordinal);
    private readonly ILogger _logger;

    // Drawings read ahead by Prepare, by file: null while not yet read; removed once the main thread takes the file.
    private readonly ConcurrentDictionary<string, SKPicture?> _read = new(StringComparer.Ordinal);
    private TaskCompletionSource? _prepared;

    /// <summary>Resources under the folder <paramref name="root"/>, whose sprites go onto <paramref name="gpu"/> when
    /// it has a context.</summary>
    public Resources(string root, ILoggerFactory? logs = null, Gpu? gpu = null)
    {
        _atlas = new SpriteAtlas(gpu ?? new Gpu());
        Root = System.IO.Path.GetFullPath(root);
        _logger = (logs ?? NullLoggerFactory.Instance).CreateLogger("Assets");
        Missing = new MissingLog(_logger);
        Texts = new Texts(System.IO.Path.Combine(Root, TextsFile), Missing, _logger);
        Templates = new Templates(Missing, _logger);
    }

    /// <summary>The asset folder.</summary>
    public string Root { get; }

    /// <summary>The resources asked for and not found.</summary>
    public MissingLog Missing { get; }

    /// <summary>The localized texts.</summary>
    public Texts Texts { get; }

    /// <summary>The UI templates.</summary>
    public Templates Templates { get; }

    /// <summary>Gets the vector parser and the fonts ready; see <see cref="Sprite.Warm"/> and <see cref="FontLibrary.Warm"/>.</summary>
    public static void Warm()
    {
        Assets.Sprite.Warm();
        FontLibrary.Warm();
    }

    /// <summary>Starts reading every vector sprite of the asset folder on a thread of its own, so that a screen or dialog
    /// opened later finds its drawings read and opens without a pause; a sprite asked for first is read where it is asked.</summary>
    /// <returns>The reading, which ends when every file was read or taken.</returns>
    public Task Prepare()
    {
        if (_prepared is not null)
            return _prepared.Task;
        _prepared = new TaskCompletionSource();
        var done = _prepared;
        string[] files = Directory.Exists(Root)
            ? Directory.GetFiles(Root, "*.svg", SearchOption.AllDirectories)
            : [];
        foreach (var file in files)
            _read.TryAdd(file, null);
        var thread = new Thread(() =>
        {
            foreach (var file in files)
            {
                // A file the main thread took in the meantime, or one it takes while this reads, is left to it.
                if (!_read.TryGetValue(file, out var slot) || slot is not null)
                    continue;
                SKPicture? drawing = null;
                try
                {
                    drawing = Assets.Sprite.ParseSvg(file);
                }
                catch (Exception)
                {
                    // The main thread reads it again where it is asked for, and reports it there.
                }
                if (drawing is null || !_read.TryUpdate(file, drawing, null))
                    drawing?.Dispose();
            }
            done.SetResult();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Sprite reader",
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>The sprite at <paramref name="path"/> (an .svg, else a .png); a missing one is a stand-in that draws nothing.</summary>
    public Sprite Sprite(string path)
    {
        if (_sprites.TryGetValue(path, out var sprite))
            return sprite;
        sprite = LoadSprite(path) ?? Assets.Sprite.Missing(path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The sprite sheet in the folder <paramref name="path"/>: its files "0" to "N" in number order.</summary>
    public IReadOnlyList<Sprite> Sheet(string path)
    {
        if (_sheets.TryGetValue(path, out var sheet))
            return sheet;
        sheet = LoadSheet(path);
        _sheets[path] = sheet;
        return sheet;
    }

    /// <summary>The sound at <paramref name="path"/> (a .wav), or null when missing (logged once).</summary>
    public SoundClip? Sound(string path)
    {
        if (_sounds.TryGetValue(path, out var clip))
            return clip;
        clip = null;
        if (Resolve(path, ".wav") is { } file)
        {
            try
            {
                clip = WavDecoder.Decode(path, File.ReadAllBytes(file));
            }
            catch (Exception error) when (error is InvalidDataException or IOException)
            {
                Missing.Report("sound", path, error);
            }
        }
        else
            Missing.Report("sound", path);
        _sounds[path] = clip;
        return clip;
    }

    private Sprite? LoadSprite(string path)
    {
        try
        {
            if (Resolve(path, ".svg") is { } svg)
            {
                if (_read.TryRemove(System.IO.Path.GetFullPath(svg), out var read) && read is not null)
                    return Assets.Sprite.FromParsed(path, read, _atlas);
                return Assets.Sprite.LoadSvg(path, svg, _atlas);
            }
            if (Resolve(path, ".png") is { } png)
                return Assets.Sprite.LoadBitmap(path, png);
        }
        catch (Exception error)
        {
            Missing.Report("sprite", path, error);
            return null;
        }
        Missing.Report("sprite", path);
        return null;
    }

    private IReadOnlyList<Sprite> LoadSheet(string path)
    {
        string? folder = Resolve(path, "");
        if (folder is null || !Directory.Exists(folder))
        {
            Missing.Report("sheet", path);
            return [];
        }
        var numbers = new SortedSet<int>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            string ext = System.IO.Path.GetExtension(file);
            if ((ext == ".svg" || ext == ".png") &&
                int.TryParse(System.IO.Path.GetFileNameWithoutExtension(file), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int number))
                numbers.Add(number);
        }
        if (numbers.Count == 0)
        {
            Missing.Report("sheet", path);
            return [];
        }
        // A gap in the numbers would shift every later sprite: it gets a missing stand-in at its index. A frame is
        // the same sprite as the one asked for by its own path, so that it is read and rastered once.
        var sprites = new Sprite[numbers.Max + 1];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = Sprite($"{path}/{i}");
        return sprites;
    }

    /// <summary>The file of a resource path with an extension, or null when absent or outside the asset folder.</summary>
    private string? Resolve(string path, string extension)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path))
            return null;
        string full = System.IO.Path.Combine(Root, path + extension);
        if (extension.Length == 0)
            return Directory.Exists(full) ? full : null;
        return File.Exists(full) ? full : null;
    }
}
