using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Tessaro.Engine.Assets;

/// <summary>The English texts by key, read from one flat JSON object the first time one is asked for.</summary>
public sealed class Texts
{
    private readonly string _file;
    private readonly MissingLog _missing;
    private readonly ILogger _logger;
    private Dictionary<string, string>? _texts;

    internal Texts(string file, MissingLog missing, ILogger logger)
    {
        _file = file;
        _missing = missing;
        _logger = logger;
    }

    /// <summary>The text of <paramref name="key"/>; a missing one is logged once and the key itself is returned.</summary>
    public string Get(string key)
    {
        if (Load().TryGetValue(key, out var text))
            return text;
        _missing.Report("text", key);
        return key;
    }

    /// <summary>True when the key has a text.</summary>
    public bool Has(string key) => Load().ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}… filled in, in the invariant culture.</summary>
    public string Format(string key, params object?[] args)
    {
        string text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException error)
        {
            _logger.LogError(error, "The text {Key} does not fit its arguments", key);
            return text;
        }
    }

    private Dictionary<string, string> Load()
    {
        if (_texts is not null)
            return _texts;
        _texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(_file))
        {
            _missing.Report("texts", _file);
            return _texts;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_file));
            foreach (var entry in document.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String)
                    _texts[entry.Name] = entry.Value.GetString()!;
                else
                    _logger.LogWarning("The text {Key} is not a string", entry.Name);
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException)
        {
            _logger.LogError(error, "The texts in {File} could not be read", _file);
        }
        return _texts;
    }
}
