using System.Globalization;
using System.Text;

namespace Tessaro.Tools.Art;

/// <summary>Builds one SVG document as text, with invariant number formatting and named gradients.</summary>
public sealed class Svg
{
    private readonly StringBuilder _defs = new();
    private readonly StringBuilder _body = new();
    private readonly HashSet<string> _ids = [];
    private readonly double _width;
    private readonly double _height;
    private readonly string _viewBox;

    /// <summary>A document of the given natural size whose user space is the given view box.</summary>
    public Svg(double width, double height, double minX, double minY, double viewWidth, double viewHeight)
    {
        _width = width;
        _height = height;
        _viewBox = $"{N(minX)} {N(minY)} {N(viewWidth)} {N(viewHeight)}";
    }

    /// <summary>A document whose user space matches its size, origin top left.</summary>
    public Svg(double width, double height) : this(width, height, 0, 0, width, height)
    {
    }

    /// <summary>Formats a number the way SVG wants it: invariant, at most three decimals, no trailing zeros.</summary>
    public static string N(double value)
    {
        var rounded = Math.Round(value, 3);
        if (rounded == 0)
        {
            rounded = 0; // avoids "-0"
        }

        return rounded.ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>Appends raw markup to the drawing.</summary>
    public Svg Raw(string markup)
    {
        _body.Append(markup).Append('\n');
        return this;
    }

    /// <summary>Defines a vertical (or given-direction) linear gradient once and returns its fill reference.</summary>
    public string Linear(string id, string top, string bottom, double x2 = 0, double y2 = 1)
    {
        if (_ids.Add(id))
        {
            _defs.Append($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">")
                .Append($"<stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>\n");
        }

        return $"url(#{id})";
    }

    /// <summary>Defines a linear gradient with several stops (offset, colour, opacity).</summary>
    public string LinearStops(string id, double x2, double y2, params (double Offset, string Color, double Opacity)[] stops)
    {
        if (_ids.Add(id))
        {
            _defs.Append($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">");
            foreach (var (offset, color, opacity) in stops)
            {
                _defs.Append($"<stop offset=\"{N(offset)}\" stop-color=\"{color}\" stop-opacity=\"{N(opacity)}\"/>");
            }

            _defs.Append("</linearGradient>\n");
        }

        return $"url(#{id})";
    }

    /// <summary>Defines a radial gradient (bounding-box units) once and returns its fill reference.</summary>
    public string Radial(string id, double cx, double cy, double r, params (double Offset, string Color, double Opacity)[] stops)
    {
        if (_ids.Add(id))
        {
            _defs.Append($"<radialGradient id=\"{id}\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\">");
            foreach (var (offset, color, opacity) in stops)
            {
                _defs.Append($"<stop offset=\"{N(offset)}\" stop-color=\"{color}\" stop-opacity=\"{N(opacity)}\"/>");
            }

            _defs.Append("</radialGradient>\n");
        }

        return $"url(#{id})";
    }

    /// <summary>Defines a clip path from raw shape markup once and returns its reference.</summary>
    public string Clip(string id, string shapes)
    {
        if (_ids.Add(id))
        {
            _defs.Append($"<clipPath id=\"{id}\">{shapes}</clipPath>\n");
        }

        return $"url(#{id})";
    }

    /// <summary>Opens a group with an optional transform, opacity and clip.</summary>
    public Svg Open(string? transform = null, double opacity = 1, string? clip = null)
    {
        var sb = new StringBuilder("<g");
        if (transform is not null)
        {
            sb.Append($" transform=\"{transform}\"");
        }

        if (opacity < 1)
        {
            sb.Append($" opacity=\"{N(opacity)}\"");
        }

        if (clip is not null)
        {
            sb.Append($" clip-path=\"{clip}\"");
        }

        return Raw(sb.Append('>').ToString());
    }

    /// <summary>Closes the last opened group.</summary>
    public Svg Close() => Raw("</g>");

    /// <summary>A translate, rotate and scale transform.</summary>
    public static string T(double x, double y, double rotate = 0, double scale = 1)
    {
        var s = $"translate({N(x)} {N(y)})";
        if (rotate != 0)
        {
            s += $" rotate({N(rotate)})";
        }

        if (scale != 1)
        {
            s += $" scale({N(scale)})";
        }

        return s;
    }

    /// <summary>A filled path, optionally stroked.</summary>
    public Svg Path(string d, string fill, double opacity = 1, string? stroke = null, double strokeWidth = 1, double strokeOpacity = 1, string extra = "")
        => Raw($"<path d=\"{d}\" fill=\"{fill}\"{Paint(opacity, stroke, strokeWidth, strokeOpacity)}{extra}/>");

    /// <summary>A stroked path without fill, round caps and joins.</summary>
    public Svg Line(string d, string stroke, double width, double opacity = 1, string extra = "")
        => Raw($"<path d=\"{d}\" fill=\"none\" stroke=\"{stroke}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{(opacity < 1 ? $" stroke-opacity=\"{N(opacity)}\"" : "")}{extra}/>");

    /// <summary>A circle.</summary>
    public Svg Circle(double cx, double cy, double r, string fill, double opacity = 1, string? stroke = null, double strokeWidth = 1, double strokeOpacity = 1, string extra = "")
        => Raw($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{Paint(opacity, stroke, strokeWidth, strokeOpacity)}{extra}/>");

    /// <summary>An ellipse.</summary>
    public Svg Ellipse(double cx, double cy, double rx, double ry, string fill, double opacity = 1, string? stroke = null, double strokeWidth = 1, double strokeOpacity = 1, string extra = "")
        => Raw($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Paint(opacity, stroke, strokeWidth, strokeOpacity)}{extra}/>");

    /// <summary>A rectangle with rounded corners.</summary>
    public Svg Rect(double x, double y, double w, double h, double rx, string fill, double opacity = 1, string? stroke = null, double strokeWidth = 1, double strokeOpacity = 1, string extra = "")
        => Raw($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"{fill}\"{Paint(opacity, stroke, strokeWidth, strokeOpacity)}{extra}/>");

    /// <summary>Text in Inter; anchor is start, middle or end.</summary>
    public Svg Text(double x, double y, string text, double size, string fill, int weight = 700, string anchor = "middle", double letterSpacing = 0, double opacity = 1)
    {
        var escaped = text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);
        return Raw($"<text x=\"{N(x)}\" y=\"{N(y)}\" font-family=\"Inter\" font-size=\"{N(size)}\" font-weight=\"{weight}\" fill=\"{fill}\" text-anchor=\"{anchor}\"{(letterSpacing != 0 ? $" letter-spacing=\"{N(letterSpacing)}\"" : "")}{(opacity < 1 ? $" fill-opacity=\"{N(opacity)}\"" : "")}>{escaped}</text>");
    }

    /// <summary>The finished document.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(_width)}\" height=\"{N(_height)}\" viewBox=\"{_viewBox}\">\n");
        if (_defs.Length > 0)
        {
            sb.Append("<defs>\n").Append(_defs).Append("</defs>\n");
        }

        sb.Append(_body).Append("</svg>\n");
        return sb.ToString();
    }

    private static string Paint(double opacity, string? stroke, double strokeWidth, double strokeOpacity)
    {
        var sb = new StringBuilder();
        if (opacity < 1)
        {
            sb.Append($" opacity=\"{N(opacity)}\"");
        }

        if (stroke is not null)
        {
            sb.Append($" stroke=\"{stroke}\" stroke-width=\"{N(strokeWidth)}\"");
            if (strokeOpacity < 1)
            {
                sb.Append($" stroke-opacity=\"{N(strokeOpacity)}\"");
            }
        }

        return sb.ToString();
    }
}
