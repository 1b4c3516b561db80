namespace Tessaro.Tools.Art;

/// <summary>The colours of the game's look, shared by every sprite family.</summary>
public static class Palette
{
    public const string RoomTop = "#27357a";
    public const string RoomBottom = "#080b1f";
    public const string PanelTop = "#253070";
    public const string PanelBottom = "#161d4a";
    public const string Well = "#080b1f";
    public const string GoTop = "#3ed488";
    public const string GoBottom = "#14925a";
    public const string NeutralTop = "#4aa3ff";
    public const string NeutralBottom = "#1f5fd0";
    public const string StopTop = "#f2635f";
    public const string StopBottom = "#b72a36";
    public const string GoldTop = "#ffe08a";
    public const string GoldBottom = "#e09a1f";
    public const string GoldDeep = "#a86a0c";
    public const string GoldInk = "#3a2405";
    public const string SpecialTop = "#a06bff";
    public const string SpecialBottom = "#5426b8";
    public const string Text = "#ffffff";
    public const string Muted = "#a9b3e0";
    public const string Amount = "#ffd66b";
    public const string CardFace = "#fbfaf5";
    public const string CardRed = "#d6283b";
    public const string CardBlack = "#171b2e";
    public const string ChipRed = "#d6283b";
    public const string ChipBlue = "#2f8fe0";
    public const string ChipGreen = "#1fa571";
    public const string ChipViolet = "#8e5ee8";
    public const string ChipGold = "#e0a83c";
    public const string ChipBlack = "#2a2f45";
    public const string Ink = "#0b1030";

    /// <summary>Fill reference of the gold gradient in the given document.</summary>
    public static string Gold(Svg doc) => doc.Linear("gold", GoldTop, GoldBottom);

    /// <summary>Fill reference of the go (green) gradient.</summary>
    public static string Go(Svg doc) => doc.Linear("go", GoTop, GoBottom);

    /// <summary>Fill reference of the neutral (blue) gradient.</summary>
    public static string Neutral(Svg doc) => doc.Linear("neutral", NeutralTop, NeutralBottom);

    /// <summary>Fill reference of the stop (red) gradient.</summary>
    public static string Stop(Svg doc) => doc.Linear("stop", StopTop, StopBottom);

    /// <summary>Fill reference of the special (violet) gradient.</summary>
    public static string Special(Svg doc) => doc.Linear("special", SpecialTop, SpecialBottom);

    /// <summary>Fill reference of the panel gradient.</summary>
    public static string Panel(Svg doc) => doc.Linear("panel", PanelTop, PanelBottom);

    /// <summary>Mixes two #rrggbb colours; t is the share of the second.</summary>
    public static string Mix(string a, string b, double t)
    {
        int P(string s, int i) => Convert.ToInt32(s.Substring(1 + i * 2, 2), 16);
        var parts = Enumerable.Range(0, 3).Select(i => (int)Math.Round(P(a, i) * (1 - t) + P(b, i) * t));
        return "#" + string.Concat(parts.Select(p => p.ToString("x2", System.Globalization.CultureInfo.InvariantCulture)));
    }

}
