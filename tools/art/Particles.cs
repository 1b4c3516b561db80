namespace Tessaro.Tools.Art;

/// <summary>The nice-hand particles (a card fan, a star, a diamond gem), the ticket particle and the gold coin beside it.</summary>
public static class Particles
{
    public const string TypePrefix = "images/Effect/type";
    public const string Ticket = "images/Lobby/ticket";
    public const string Coin = "images/Lobby/coin";

    /// <summary>The ticket outline: a strip with a notch in each end.</summary>
    public const string TicketPath = "M-17-10H17V-4A4 4 0 0 0 17 4V10H-17V4A4 4 0 0 0-17-4Z";

    /// <summary>Writes type1 to type3 and the ticket.</summary>
    public static void Write(AssetWriter output)
    {
        output.Sprite(TypePrefix + "1", CardFan());
        output.Sprite(TypePrefix + "2", GoldStar());
        output.Sprite(TypePrefix + "3", DiamondGem());
        output.Sprite(Ticket, TicketPicture());
        output.Sprite(Coin, CoinPicture());
    }

    // One gold coin, as the lobby's gold balance shows it: a gold disc with a sunk rim and a diamond struck in it.
    private static Svg CoinPicture()
    {
        var doc = new Svg(60, 60, -15, -15, 30, 30);
        doc.Circle(0.6, 1.2, 14, "#000", 0.25);
        doc.Circle(0, 0, 14, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 0.6);
        doc.Circle(0, 0, 10, "none", stroke: Palette.GoldDeep, strokeWidth: 1.5);
        doc.Open(Svg.T(0, 0, 0, 0.55)).Path(Shapes.Diamond, Palette.GoldDeep).Close();
        return doc;
    }

    private static Svg CardFan()
    {
        var doc = new Svg(96, 96, -48, -48, 96, 96);
        foreach (var (rot, rank, suit) in new[] { (-22.0, "A", 3), (0.0, "K", 0), (22.0, "Q", 2) })
        {
            doc.Open($"rotate({Svg.N(rot)} 0 40) " + Svg.T(0, -4, 0, 0.62));
            doc.Rect(-36, -50, 76, 106, 8, "#000", 0.25);
            Shapes.CardFace(doc, rank, suit);
            doc.Close();
        }

        return doc;
    }

    private static Svg GoldStar()
    {
        var doc = new Svg(96, 96, -48, -48, 96, 96);
        doc.Open(Svg.T(1, 3, 0, 4.2)).Path(Shapes.Star, "#000", 0.25).Close();
        doc.Open(Svg.T(0, 0, 0, 4.2)).Path(Shapes.Star, Palette.Gold(doc), stroke: Palette.GoldDeep, strokeWidth: 0.5).Close();
        doc.Open(Svg.T(0, 0, 0, 2.2)).Path(Shapes.Star, "#fff", 0.3).Close();
        Chips.Sparkle(doc, 32, -30, 9);
        Chips.Sparkle(doc, -34, 26, 6);
        return doc;
    }

    private static Svg DiamondGem()
    {
        var doc = new Svg(96, 96, -48, -48, 96, 96);
        Gems.Cut(doc, 0, 2, 40, "#ff6b7d", "#b0142c");
        Chips.Sparkle(doc, 30, -32, 8);
        return doc;
    }

    private static Svg TicketPicture()
    {
        var doc = new Svg(88, 60, -22, -15, 44, 30);
        doc.Open(Svg.T(0.8, 1.6)).Path(TicketPath, "#000", 0.3).Close();
        doc.Path(TicketPath, Palette.Special(doc), stroke: "#fff", strokeWidth: 0.6, strokeOpacity: 0.5);
        doc.Line("M7-8V8", "#fff", 1, 0.8, " stroke-dasharray=\"2 2\"");
        doc.Open(Svg.T(-5, 0, 0, 0.55)).Path(Shapes.Star, Palette.GoldTop).Close();
        doc.Path("M-16-9H16V-6H-16Z", "#fff", 0.18);
        return doc;
    }
}
