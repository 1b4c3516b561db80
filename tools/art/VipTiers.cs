namespace Tessaro.Tools.Art;

/// <summary>The VIP tier pictures t1 to t8: a gem medallion whose stone and trim grow richer with the tier.</summary>
public static class VipTiers
{
    public const string Prefix = "images/Popup/Vip/t";

    // Stone light and dark: bronze, silver, gold, emerald, sapphire, ruby, amethyst, diamond.
    private static readonly (string Light, string Dark)[] Stones =
    [
        ("#f3b985", "#9a4f24"),
        ("#ffffff", "#8f99b2"),
        (Palette.GoldTop, Palette.GoldBottom),
        ("#6ff0b0", "#0e7a4a"),
        ("#7fc4ff", "#1f4fc0"),
        ("#ff8a8a", "#b0142c"),
        ("#d2a8ff", "#5426b8"),
        ("#e8fbff", "#4fb8e8"),
    ];

    /// <summary>The number of tiers drawn.</summary>
    public static int Count => Stones.Length;

    /// <summary>Writes t1 to t8.</summary>
    public static void Write(AssetWriter output)
    {
        for (var tier = 1; tier <= Stones.Length; tier++)
        {
            output.Sprite($"{Prefix}{tier}", Medallion(tier));
        }
    }

    private static Svg Medallion(int tier)
    {
        var (light, dark) = Stones[tier - 1];
        var doc = new Svg(112, 112, -56, -56, 112, 112);
        var gold = Palette.Gold(doc);
        if (tier >= 6)
        {
            var wing = doc.Linear("wing", Palette.Mix(light, "#ffffff", 0.5), dark);
            doc.Path("M-26-10C-44-24-56-14-54 2C-48-4-44-4-40-2C-50 6-48 16-44 22C-40 14-34 12-28 12Z", wing);
            doc.Path("M26-10C44-24 56-14 54 2C48-4 44-4 40-2C50 6 48 16 44 22C40 14 34 12 28 12Z", wing);
        }

        // Octagonal rim; an offset dark copy stands in for a shadow.
        const string Octagon = "M-14-34H14L34-14V14L14 34H-14L-34 14V-14Z";
        doc.Open(Svg.T(1.5, 3)).Path(Octagon, "#000", 0.3).Close();
        doc.Path(Octagon, tier >= 3 ? gold : doc.Linear("rim", "#d9dde8", "#6a7390"));
        doc.Open(Svg.T(0, 0, 0, 0.8)).Path(Octagon, doc.Linear("stone", light, dark)).Close();
        doc.Path("M-11-27H11L27-11H-27Z", "#fff", 0.3);
        if (tier >= 4)
        {
            doc.Path("M-16-36L-16-50-8-42 0-54 8-42 16-50 16-36Z", gold, stroke: Palette.GoldDeep, strokeWidth: 1);
        }

        doc.Text(0, -4, "VIP", 13, tier == 2 || tier == 8 ? "#252c40" : "#fff", 800, letterSpacing: 1);
        doc.Text(0, 20, tier.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, tier == 2 || tier == 8 ? "#252c40" : "#fff", 800);

        // A ribbon across the foot carries the tier's pips.
        doc.Path("M-30 30H30L26 38 30 46H-30L-26 38Z", Palette.Special(doc));
        for (var i = 0; i < tier; i++)
        {
            doc.Open(Svg.T((i - (tier - 1) / 2.0) * 6.4, 38, 0, 0.28)).Path(Shapes.Star, Palette.GoldTop).Close();
        }

        return doc;
    }
}
