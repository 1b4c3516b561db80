namespace Tessaro.Tools.Art;

/// <summary>The table's rings and star: white for tinting, so one picture serves the turn clock and the all-in and win pulses.</summary>
public static class TableMarks
{
    public const string Ring = "ImagesNew/Gameplay/ring";
    public const string Star = "ImagesNew/Gameplay/star";
    public const int RingSize = 128;
    public const int StarSize = 32;

    /// <summary>Writes the ring and the star.</summary>
    public static void Write(AssetWriter output)
    {
        var ring = new Svg(RingSize, RingSize);
        ring.Circle(64, 64, 59, "none", stroke: "#fff", strokeWidth: 7);
        output.Sprite(Ring, ring);

        var star = new Svg(StarSize, StarSize);
        star.Circle(16, 16, 9, star.Radial("glow", 0.5, 0.5, 0.5, (0, "#fff", 0.9), (1, "#fff", 0)));
        star.Path("M16 2 L18.4 13.6 L30 16 L18.4 18.4 L16 30 L13.6 18.4 L2 16 L13.6 13.6 Z", "#fff");
        output.Sprite(Star, star);
    }
}
