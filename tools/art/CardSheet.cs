namespace Tessaro.Tools.Art;

/// <summary>The card sheet: picture n shows value n % 13 + 1 of suit n / 13, picture 52 is the back.</summary>
public static class CardSheet
{
    public const string Folder = "images/Gameplay/cardall";
    public const int Width = 76;
    public const int Height = 106;
    public const int BackIndex = 52;

    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>Writes pictures 0 to 52.</summary>
    public static void Write(AssetWriter output)
    {
        for (var n = 0; n <= BackIndex; n++)
        {
            output.Sprite($"{Folder}/{n}", Picture(n));
        }
    }

    /// <summary>One picture of the sheet.</summary>
    public static Svg Picture(int n)
    {
        var doc = new Svg(Width, Height, -38, -53, Width, Height);
        if (n == BackIndex)
        {
            Shapes.CardBack(doc);
        }
        else
        {
            Shapes.CardFace(doc, Ranks[n % 13], n / 13);
        }

        return doc;
    }
}
