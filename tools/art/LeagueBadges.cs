namespace Tessaro.Tools.Art;

/// <summary>The 20 league badges: a numbered shield whose metal rises bronze, silver, gold, diamond in bands of five.</summary>
public static class LeagueBadges
{
    public const string Prefix = "ImagesNew/Popup/leagues/badge/";

    /// <summary>Where the seats' badges go: the shield and its number alone, the number large enough to read on a seat.</summary>
    public const string SeatPrefix = "ImagesNew/Popup/leagues/seat/";
    public const int Count = 20;

    private static readonly Metal[] Metals =
    [
        new("#f3b985", "#9a4f24", "#5b2a10", "#4a1f08"),
        new("#ffffff", "#8f99b2", "#59627a", "#252c40"),
        new(Palette.GoldTop, Palette.GoldBottom, Palette.GoldDeep, Palette.GoldInk),
        new("#d9c2ff", "#5426b8", "#3a1684", "#ffffff"),
    ];

    /// <summary>Writes badges 1 to 20.</summary>
    public static void Write(AssetWriter output)
    {
        for (var n = 1; n <= Count; n++)
        {
            output.Sprite($"{Prefix}{n}", Badge(n));
            output.Sprite($"{SeatPrefix}{n}", SeatBadge(n));
        }
    }

    // The seat's badge: the same shield in its metal, tight round it, with no laurels, wings or stars, so that at a
    // seat's small size the number still reads.
    private static Svg SeatBadge(int league)
    {
        var metal = Metals[(league - 1) / 5];
        var doc = new Svg(60, 68, -15, -17, 30, 34);
        var face = doc.Linear("metal", metal.Light, metal.Dark);
        var rim = doc.Linear("rim", Palette.Mix(metal.Light, "#ffffff", 0.4), metal.Deep);
        doc.Open(Svg.T(0, 0, 0, 0.98)).Path(Shapes.Shield, rim).Close();
        doc.Open(Svg.T(0, 0, 0, 0.86)).Path(Shapes.Shield, face).Close();
        doc.Path("M-11.5-8.5L0-12.7 11.5-8.5V-2C4.5-3.5-4.5-3.5-11.5-2Z", "#fff", 0.22);
        doc.Text(0, 6.4, league.ToString(System.Globalization.CultureInfo.InvariantCulture), league >= 10 ? 15 : 17, metal.Ink);
        return doc;
    }

    private static Svg Badge(int league)
    {
        var band = (league - 1) / 5;
        var step = (league - 1) % 5 + 1;
        var metal = Metals[band];
        var doc = new Svg(88, 96, -22, -24, 44, 48);
        var face = doc.Linear("metal", metal.Light, metal.Dark);
        var rim = doc.Linear("rim", Palette.Mix(metal.Light, "#ffffff", 0.4), metal.Deep);

        if (band >= 3)
        {
            // Diamond leagues get wings behind the shield.
            var wing = doc.Linear("wing", "#9ee8ff", "#4a7be0");
            doc.Path("M-12-8C-18-12-22-8-22-2C-20-4-18-4-16-3C-20 0-20 4-19 7C-17 4-15 3-13 3C-15 6-15 9-13 12Z", wing);
            doc.Path("M12-8C18-12 22-8 22-2C20-4 18-4 16-3C20 0 20 4 19 7C17 4 15 3 13 3C15 6 15 9 13 12Z", wing);
        }
        else if (band == 2)
        {
            // Gold leagues carry laurels.
            for (var k = 0; k < 4; k++)
            {
                var y = 8 - k * 6;
                doc.Ellipse(-16 + k * 0.6, y, 2.2, 4.2, "#e0a83c", extra: $" transform=\"rotate({-30 + k * 8} {Svg.N(-16 + k * 0.6)} {y})\"");
                doc.Ellipse(16 - k * 0.6, y, 2.2, 4.2, "#e0a83c", extra: $" transform=\"rotate({30 - k * 8} {Svg.N(16 - k * 0.6)} {y})\"");
            }
        }

        // Offset translucent copy stands in for a drop shadow.
        doc.Open(Svg.T(0, 1.6, 0, 1.12)).Path(Shapes.Shield, "#000", 0.3).Close();
        doc.Open(Svg.T(0, 0, 0, 1.12)).Path(Shapes.Shield, rim).Close();
        doc.Open(Svg.T(0, 0, 0, 0.98)).Path(Shapes.Shield, face).Close();
        doc.Path("M-13-9.5L0-14.5 13-9.5V-2C5-4-5-4-13-2Z", "#fff", 0.22);
        if (band >= 1)
        {
            doc.Open(Svg.T(0, 0, 0, 0.84)).Path(Shapes.Shield, "none", stroke: metal.Deep, strokeWidth: 0.9, strokeOpacity: 0.55).Close();
        }

        if (band >= 3)
        {
            doc.Path("M0-23L4-19 0-15-4-19Z", "#9ee8ff", stroke: "#fff", strokeWidth: 0.6);
        }
        else if (band == 2)
        {
            doc.Path("M-5-16L-5-21-2.5-18.5 0-22 2.5-18.5 5-21 5-16Z", Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 0.5);
        }

        doc.Text(0, 5.6, league.ToString(System.Globalization.CultureInfo.InvariantCulture), league >= 10 ? 14 : 16, metal.Ink);

        // Stars for the step within the band: one to five.
        for (var s = 0; s < step; s++)
        {
            var x = (s - (step - 1) / 2.0) * 5.2;
            doc.Open(Svg.T(x, 21, 0, 0.24)).Path(Shapes.Star, Palette.Amount, stroke: "#5b3a05", strokeWidth: 2).Close();
        }

        return doc;
    }

    private sealed record Metal(string Light, string Dark, string Deep, string Ink);
}
