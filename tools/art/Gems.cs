namespace Tessaro.Tools.Art;

/// <summary>A cut gem seen from the front, drawn in flat facets.</summary>
public static class Gems
{
    /// <summary>A gem of width w centred on (x, y), light and dark tones of its colour.</summary>
    public static void Cut(Svg doc, double x, double y, double w, string light, string dark)
    {
        var h = w * 0.9;
        string P(params double[] pts)
        {
            var sb = new System.Text.StringBuilder("M");
            for (var i = 0; i < pts.Length; i += 2)
            {
                sb.Append(i == 0 ? "" : "L").Append(Svg.N(x + pts[i] * w)).Append(' ').Append(Svg.N(y + pts[i + 1] * h));
            }

            return sb.Append('Z').ToString();
        }

        doc.Path(P(-0.5, -0.2, -0.28, -0.5, 0.28, -0.5, 0.5, -0.2, 0, 0.55), "#000", 0.25, extra: " transform=\"translate(1.5 3)\"");
        doc.Path(P(-0.5, -0.2, -0.28, -0.5, 0.28, -0.5, 0.5, -0.2, 0, 0.55), dark);
        doc.Path(P(-0.28, -0.5, 0.28, -0.5, 0.18, -0.2, -0.18, -0.2), Palette.Mix(light, "#ffffff", 0.45));
        doc.Path(P(-0.5, -0.2, -0.28, -0.5, -0.18, -0.2), light);
        doc.Path(P(0.5, -0.2, 0.28, -0.5, 0.18, -0.2), Palette.Mix(light, dark, 0.4));
        doc.Path(P(-0.5, -0.2, -0.18, -0.2, 0, 0.55), Palette.Mix(light, dark, 0.3));
        doc.Path(P(-0.18, -0.2, 0.18, -0.2, 0, 0.55), light);
        doc.Path(P(0.18, -0.2, 0.5, -0.2, 0, 0.55), dark);
        doc.Path(P(-0.2, -0.44, -0.08, -0.44, -0.3, -0.22), "#fff", 0.7);
    }
}
