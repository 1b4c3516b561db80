/*
 * Tests how a world finds, decodes, caches and reports its assets. Each test gets a new temporary
 * root and a world bound to it; Write puts files there before the resource that needs them is
 * asked for, and results are read through the world's Resources, Texts, Templates and Audio.
 * Problems show up in two places that the tests compare: the Missing list and the entries of the
 * shared TestLog. The later tests turn to templates and the placing of nodes in a scene.
 */
using System.Buffers.Binary;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// One flat colour at 40×20, so a pixel read from the middle at any scale must be exactly
    /// #ffd66b.
    /// </summary>
    private const string Chip = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ffd66b"/></svg>""";

    private readonly string _root = Directory.CreateTempSubdirectory("tessaro-assets-").FullName;
    private readonly TestLog _log = new();
    private readonly World _world;

    /// <summary>
    /// The root is still empty at this point, so each test must write its files before it asks for
    /// them.
    /// </summary>
    public ResourcesTests()
    {
        _world = Worlds.Create(_log);
        _world.UseAssets(_root);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Takes a path relative to the root and creates the folders on the way.
    /// </summary>
    private void Write(string path, string text)
    {
        string file = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private void Write(string path, byte[] bytes)
    {
        string file = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>A WAVE file of 16-bit PCM, with an odd-sized chunk before the data to test the padding.</summary>
    private static byte[] Wav(int channels, int rate, short[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Stands in for the RIFF size, which is known only once the whole file has been written.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, with two bytes to a sample: 44100 × 2 channels × 2 = 176400.
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("LIST"u8);
        // The size field says 3 although four bytes follow: RIFF pads odd chunks to an even length
        // without counting the pad. A reader that skips only three would miss the "data" chunk.
        w.Write(3);
        w.Write("abc\0"u8); // three bytes and the pad byte
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
            w.Write(s);
        w.Flush();
        var bytes = stream.ToArray();
        // Fills in the RIFF size, which leaves out the first 8 bytes: the "RIFF" tag and the size
        // field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    [Fact]
    public void Missing_resources_are_logged_once_listed_and_never_thrown()
    {
        var r = _world.Resources;
        // The second pass asks for the same things again and must add nothing to the list or the
        // log.
        for (int i = 0; i < 2; i++)
        {
            Assert.True(r.Sprite("images/Gameplay/nothing").IsMissing);
            Assert.Null(r.Sound("Audios/Effect/nothing"));
            Assert.Equal("NoSuchKey", r.Texts.Get("NoSuchKey"));
            Assert.Equal("Prefabs/Dialog/DialogNothing", r.Templates.Instantiate("Prefabs/Dialog/DialogNothing").Name);
            Assert.Empty(r.Sheet("images/Gameplay/nosheet"));
            _world.Audio.Play("Audios/Effect/nothing");
        }
        // A path that climbs out of the asset root counts as missing, and drawing it gives null
        // rather than an exception.
        Assert.Null(r.Sprite("../outside").Raster(10, 10));

        // The list is in the order of first asking. The text file has its own entry, ahead of the
        // key, because the first text lookup is what tries to read it.
        Assert.Equal(
            ["sprite images/Gameplay/nothing", "sound Audios/Effect/nothing", $"texts {Path.Combine(_root, "texts/en.json")}",
             "text NoSuchKey", "template Prefabs/Dialog/DialogNothing", "sheet images/Gameplay/nosheet", "sprite ../outside"],
            r.Missing.Entries);
        // One warning per entry: a repeat in the log would make the counts differ.
        Assert.Equal(r.Missing.Entries.Count, _log.Problems.Count());
    }

    [Fact]
    public void An_svg_sprite_has_its_natural_size_and_is_rasterised_once_per_size_bucket()
    {
        Write("images/Gameplay/chip.svg", Chip);
        Resources.Warm();
        var chip = _world.Resources.Sprite("images/Gameplay/chip");
        // The sprite is cached by path, so both calls give the same object.
        Assert.Same(chip, _world.Resources.Sprite("images/Gameplay/chip"));
        Assert.Equal(new System.Numerics.Vector2(40, 20), chip.Size);

        var natural = chip.Raster(40, 20)!.Value;
        Assert.Equal((40f, 20f), (natural.Width, natural.Height));
        var doubled = chip.Raster(80, 40)!.Value;
        Assert.Equal((80f, 40f), (doubled.Width, doubled.Height));
        using var pixels = SkiaSharp.SKBitmap.FromImage(doubled.Image);
        // The picture may be a part of a larger image, so the sampled point is counted from
        // Source's corner and not from the image's.
        Assert.Equal(new SkiaSharp.SKColor(0xff, 0xd6, 0x6b), pixels.GetPixel((int)doubled.Source.Left + 40, (int)doubled.Source.Top + 20));

        // A press scale of 0.95 falls in the bucket of the natural size: no new raster.
        Assert.Equal(natural.Source, chip.Raster(38, 19)!.Value.Source);
        // A smaller size may be served by a somewhat larger picture, but never by one narrower
        // than asked.
        Assert.True(chip.Raster(30, 15)!.Value.Width >= 30);
        // Four sizes were asked for after the natural one and its double were counted in: 40, 80,
        // 38 and 30 wide. The 38 shares the natural picture, which leaves three.
        Assert.Equal(3, chip.CachedImages);
        Assert.Empty(_world.Resources.Missing.Entries);
    }

    [Fact]
    public async Task Drawings_read_ahead_draw_as_read_on_asking_and_a_broken_one_is_still_reported_where_asked()
    {
        Write("images/Gameplay/chip.svg", Chip);
        Write("images/Gameplay/broken.svg", "<svg");
        var r = _world.Resources;
        // Asked for before Prepare, so this copy is read on demand and serves as the measure for
        // the one read ahead.
        var asked = r.Sprite("images/Gameplay/chip");
        await r.Prepare().WaitAsync(TimeSpan.FromSeconds(20));
        // Written after Prepare has finished, so it can't have been read ahead; asking for it must
        // still find it.
        Write("images/Gameplay/late.svg", Chip);

        // A second world over the same folder has its own resources, in which nothing has been
        // asked for before Prepare.
        var other = Worlds.Create(_log);
        other.UseAssets(_root);
        await other.Resources.Prepare().WaitAsync(TimeSpan.FromSeconds(20));
        var ahead = other.Resources.Sprite("images/Gameplay/chip");
        Assert.Equal(asked.Size, ahead.Size);
        var image = ahead.Raster(40, 20)!.Value;
        using (var pixels = SkiaSharp.SKBitmap.FromImage(image.Image))
            Assert.Equal(new SkiaSharp.SKColor(0xff, 0xd6, 0x6b), pixels.GetPixel((int)image.Source.Left + 20, (int)image.Source.Top + 10));
        Assert.False(r.Sprite("images/Gameplay/late").IsMissing);
        // Reading ahead must not hide the failure: the broken drawing is reported in this world,
        // where it is asked for, and listed once.
        Assert.True(other.Resources.Sprite("images/Gameplay/broken").IsMissing);
        Assert.Equal(["sprite images/Gameplay/broken"], other.Resources.Missing.Entries);
    }

    [Fact]
    public void A_size_passed_through_in_frames_draws_from_a_neighbour_and_is_rastered_once_it_holds()
    {
        Write("images/Gameplay/chip.svg", Chip);
        var chip = _world.Resources.Sprite("images/Gameplay/chip");
        var natural = chip.RasterForFrame(1)!.Value;

        // Half the size, one octave down: drawn from the natural picture while it moves.
        chip.Ready(0.5f);
        // The same source rectangle as the natural picture and a count of one show that no new
        // picture was made for the passing size.
        Assert.Equal(natural.Source, chip.RasterForFrame(0.5f)!.Value.Source);
        Assert.Equal(1, chip.CachedImages);

        // Held there, it gets a picture of its own, and a size with no neighbour is rastered at once.
        for (int frame = 0; frame < 40; frame++)
            chip.Ready(0.5f);
        // At scale 0.5 the 40×20 chip now has its own 20×10 picture.
        Assert.Equal((20f, 10f), (chip.RasterForFrame(0.5f)!.Value.Width, chip.RasterForFrame(0.5f)!.Value.Height));
        Assert.Equal((160f, 80f), (chip.RasterForFrame(4)!.Value.Width, chip.RasterForFrame(4)!.Value.Height));
        // One picture each for the scales 1, 0.5 and 4.
        Assert.Equal(3, chip.CachedImages);
    }

    [Fact]
    public void Pictures_readied_for_a_frame_arrive_whole_and_a_large_one_drawn_in_bands_matches_one_drawn_in_one_piece()
    {
        // A gradient, a blurred disc and a diagonal line cross every band boundary of the large picture.
        const string backdrop = """
            <svg xmlns="http://www.w3.org/2000/svg" width="640" height="360">
              <defs>
                <radialGradient id="g"><stop offset="0" stop-color="#2a7"/><stop offset="1" stop-color="#013"/></radialGradient>
                <filter id="b"><feGaussianBlur stdDeviation="6"/></filter>
              </defs>
              <rect width="640" height="360" fill="url(#g)"/>
              <circle cx="320" cy="180" r="150" fill="#fc4" filter="url(#b)"/>
              <path d="M0 360 L640 0" stroke="#fff" stroke-width="3"/>
            </svg>
            """;
        Write("images/backdrop.svg", backdrop);
        Write("images/Gameplay/chip.svg", Chip);
        var large = _world.Resources.Sprite("images/backdrop");
        var chip = _world.Resources.Sprite("images/Gameplay/chip");

        // Ready announces the scale for the coming frame and RasterForFrame then fetches the
        // picture. At scale 2 the 640×360 drawing becomes 1280×720.
        large.Ready(2);
        chip.Ready(1);
        var small = chip.RasterForFrame(1)!.Value;
        var drawn = large.RasterForFrame(2)!.Value;
        Assert.Equal((40f, 20f), (small.Width, small.Height));
        using (var pixels = SkiaSharp.SKBitmap.FromImage(small.Image))
            Assert.Equal(new SkiaSharp.SKColor(0xff, 0xd6, 0x6b), pixels.GetPixel((int)small.Source.Left + 20, (int)small.Source.Top + 10));
        Assert.Equal((1280f, 720f), (drawn.Width, drawn.Height));
        // One picture per sprite: the bands of the large one must end up as a single cached image.
        Assert.Equal(2, chip.CachedImages + large.CachedImages);

        // The yardstick: the same SVG drawn in one piece by the library itself, at the same scale
        // and in the platform's pixel format, so the bytes can be compared one to one.
        using var svg = new Svg.Skia.SKSvg();
        var picture = svg.FromSvg(backdrop)!;
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720, SkiaSharp.SKImageInfo.PlatformColorType, SkiaSharp.SKAlphaType.Premul));
        surface.Canvas.Clear(SkiaSharp.SKColors.Transparent);
        surface.Canvas.Scale(2);
        surface.Canvas.DrawPicture(picture);
        using var whole = surface.Snapshot();
        using var expected = SkiaSharp.SKBitmap.FromImage(whole);
        using var actual = SkiaSharp.SKBitmap.FromImage(drawn.Image);
        // A band in the wrong rows, or a seam left blank, differs wholly; edges anti-aliased from another origin
        // differ by a few steps, along the line only.
        var want = expected.GetPixelSpan();
        var got = actual.GetPixelSpan();
        int differing = 0, largest = 0;
        // Compares single channel bytes, not pixels, and keeps both the number that differ and the
        // largest difference.
        for (int i = 0; i < want.Length; i++)
        {
            int difference = Math.Abs(want[i] - got[i]);
            differing += difference > 0 ? 1 : 0;
            largest = Math.Max(largest, difference);
        }
        Assert.InRange(largest, 0, 32);
        // The limit counts bytes: 1280 × 720 × 4 = 3,686,400, so at most 36,864 may differ.
        Assert.InRange(differing, 0, want.Length / 100);
    }

    [Fact]
    public void A_sheet_is_its_numbered_files_in_number_order_and_a_png_is_read_too()
    {
        // Each file gets its own width, 40 for number 0 up to 51 for number 11, so the order can
        // be read from the sizes. Numbers 10 and 11 matter: sorted as text they would come before
        // 2.
        for (int i = 0; i <= 11; i++)
            Write($"images/Gameplay/cardall/{i}.svg", Chip.Replace("width=\"40\"", $"width=\"{40 + i}\""));
        Write("images/Gameplay/cardall/notes.txt", "ignored");
        using (var bitmap = new SkiaSharp.SKBitmap(3, 5))
        using (var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            Write("images/Popup/Avatar/avatar3.png", data.ToArray());

        var sheet = _world.Resources.Sheet("images/Gameplay/cardall");

        Assert.Equal(12, sheet.Count);
        Assert.Equal([.. Enumerable.Range(40, 12)], sheet.Select(s => (int)s.Size.X));
        Assert.Equal("images/Gameplay/cardall/10", sheet[10].Path);
        // The sheet and a direct request share one cache, so no second copy of the card is loaded.
        Assert.Same(sheet[10], _world.Resources.Sprite("images/Gameplay/cardall/10"));
        var avatar = _world.Resources.Sprite("images/Popup/Avatar/avatar3");
        Assert.Equal(new System.Numerics.Vector2(3, 5), avatar.Size);
        // A bitmap of 3×5 must still give a picture when asked for at a hundred times its size.
        Assert.NotNull(avatar.Raster(300, 500));
        Assert.Empty(_world.Resources.Missing.Entries);
    }

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_wav_decodes_to_its_samples(int channels, int rate)
    {
        // Holds both ends of the 16-bit range, zero and small values of either sign. Six values
        // divide evenly into one or two channels.
        short[] samples = [0, short.MaxValue, short.MinValue, -1, 1234, -1234];
        Write("Audios/Effect/click_button.wav", Wav(channels, rate, samples));

        var clip = _world.Resources.Sound("Audios/Effect/click_button")!;

        Assert.Equal(samples, clip.Samples);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        // Samples counts the values of all channels together: in stereo six values are three
        // moments, so the clip lasts 3 / 44100 s.
        Assert.Equal(6.0 / channels / rate, clip.Duration, 9);
    }

    [Fact]
    public void A_wav_that_is_not_16_bit_pcm_is_refused_and_reported_as_missing()
    {
        var eight = Wav(1, 8000, [1, 2]);
        // Offset 34 is 12 bytes of RIFF header, 8 of chunk header and 14 into the format fields.
        // The low byte comes first, so this turns 16 bits into 8.
        eight[34] = 8; // bits per sample
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("x", eight));
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("x", "RIFF...."u8.ToArray()));

        // The decoder throws when called directly; through Resources the same bytes give null and
        // an entry in the missing list.
        Write("Audios/Effect/bad.wav", eight);
        Assert.Null(_world.Resources.Sound("Audios/Effect/bad"));
        Assert.Equal(["sound Audios/Effect/bad"], _world.Resources.Missing.Entries);
    }

    [Fact]
    public void Texts_are_read_by_key_and_formatted_in_the_invariant_culture()
    {
        Write("texts/en.json", """{ "PlayAgain": "Play again", "Win": "You won {0:N0} chips at {1}", "Bad": "{5}", "Num": 3 }""");
        var texts = _world.Texts;
        Assert.Equal("Play again", texts.Get("PlayAgain"));
        // The N0 format gives 1,500 with a comma and the fraction keeps its point, whatever the
        // machine's own culture is.
        Assert.Equal("You won 1,500 chips at 2.5", texts.Format("Win", 1500, 2.5));
        Assert.Equal("{5}", texts.Format("Bad", 1)); // a text that does not fit is logged, not thrown
        // A value that is not a string does not count as a text, and it leaves the other keys in
        // the file readable.
        Assert.False(texts.Has("Num"));
        Assert.Empty(_world.Resources.Missing.Entries);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_each_time_and_a_failing_one_gives_an_empty_node()
    {
        _world.Templates.Register("Prefabs/Components/Card", () => new Node("Card").Add(new Node("Face"), new Node("Back")));
        _world.Templates.Register("Prefabs/Components/Broken", () => throw new InvalidOperationException("no"));

        var first = _world.Templates.Instantiate("Prefabs/Components/Card");
        var second = _world.Templates.Instantiate("Prefabs/Components/Card");
        var broken = _world.Templates.Instantiate("Prefabs/Components/Broken");

        Assert.NotSame(first, second);
        Assert.NotNull(second.Find("Face"));
        // The empty node carries the path it was asked for by, so the failure can be recognised in
        // the tree.
        Assert.Equal("Prefabs/Components/Broken", broken.Name);
        Assert.Empty(broken.Children);
        Assert.Contains(_log.Problems, p => p.Contains("Broken"));
    }

    /// <summary>
    /// Records that it was woken, so a test can tell whether Awake ran before Instantiate returned.
    /// </summary>
    private sealed class Face : Component
    {
        public bool Woke { get; private set; }

        protected override void Awake() => Woke = true;
    }

    [Fact]
    public void Instantiate_places_a_copy_and_gives_its_component_or_throws_and_places_nothing()
    {
        // Face sits on a child and not on the root, so the component has to be searched for in the
        // tree, and its node's parent is the placed card.
        _world.Templates.Register("Prefabs/Components/Card", () => new Node("Card").Add(new Node("Back"), new Node("Face").With(new Face())));
        _world.Templates.Register("Prefabs/Components/Blank", () => new Node("Blank"));
        _world.Templates.Register("Prefabs/Components/Broken", () => throw new FormatException("no"));
        var table = _world.Spawn(new Node("Table"));

        var placed = _world.Instantiate<Face>("Prefabs/Components/Card", table);
        var again = _world.Instantiate<Face>("Prefabs/Components/Card", table);
        Assert.NotSame(placed, again);
        Assert.Equal([placed.Node.Parent!, again.Node.Parent!], table.Children);
        Assert.True(placed.Woke); // woken before the caller goes on, as any node that joins an active parent
        var loose = _world.Instantiate<Face>("Prefabs/Components/Card", parent: null);
        // Without a parent the card becomes a root: Face's node has the card above it and nothing
        // above that. It still joins the same scene as the table.
        Assert.Null(loose.Node.Parent!.Parent);
        Assert.Same(table.Scene, loose.Node.Scene);

        // Three ways to fail: no such template, a template that throws, and one that builds a tree
        // without the component. The message names the path's last part, or in the last case the
        // component type.
        foreach (var (path, named) in new[]
        {
            ("Prefabs/Components/Nothing", "Nothing"),
            ("Prefabs/Components/Broken", "Broken"),
            ("Prefabs/Components/Blank", nameof(Face)),
        })
        {
            var error = Assert.Throws<InvalidOperationException>(() => _world.Instantiate<Face>(path, table));
            Assert.Contains(named, error.Message);
        }
        // The template's own exception is kept as the inner one, so its cause is not lost.
        Assert.IsType<FormatException>(
            Assert.Throws<InvalidOperationException>(() => _world.Instantiate<Face>("Prefabs/Components/Broken", table)).InnerException);
        // Only the two cards that succeeded are there; the loose one and the failed calls added
        // nothing to the table.
        Assert.Equal(2, table.Children.Count);
    }
}
