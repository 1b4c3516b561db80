using System.Text;

namespace Tessaro.Tools.Art;

/// <summary>Writes generated files under the repository's assets folder and remembers what it wrote.</summary>
public sealed class AssetWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly List<string> _written = [];

    /// <summary>A writer rooted at the given assets folder.</summary>
    public AssetWriter(string assetsRoot) => Root = assetsRoot;

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>Resource paths (without extension) written so far, in order.</summary>
    public IReadOnlyList<string> Written => _written;

    /// <summary>Finds the assets folder beside the solution file, walking up from the working directory.</summary>
    public static AssetWriter ForRepository()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tessaro.slnx")))
        {
            dir = dir.Parent;
        }

        if (dir is null)
        {
            throw new InvalidOperationException("Run from inside the repository: Tessaro.slnx was not found above the working directory.");
        }

        return new AssetWriter(Path.Combine(dir.FullName, "assets"));
    }

    /// <summary>Writes a sprite at its resource path plus ".svg".</summary>
    public void Sprite(string resourcePath, Svg doc)
    {
        var full = FullPath(resourcePath + ".svg");
        File.WriteAllText(full, doc.ToString(), Utf8);
        _written.Add(resourcePath);
    }

    /// <summary>Writes raw bytes at a path relative to the assets folder.</summary>
    public void Bytes(string relativePath, byte[] bytes)
    {
        File.WriteAllBytes(FullPath(relativePath), bytes);
    }

    /// <summary>The absolute path of a file under the assets folder, its folder created.</summary>
    public string FullPath(string relativePath)
    {
        var full = Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
