namespace Tessaro.Tools.Art;

/// <summary>The game's 22 sound effects, each synthesised from a fixed seed so every run writes the same bytes.</summary>
public static class SoundBank
{
    public const string Folder = "Audios/Effect/";

    /// <summary>The effects by clip name.</summary>
    public static readonly (string Name, Func<float[]> Make)[] Effects =
    [
        ("click_button", ClickButton),
        ("card_appear", CardAppear),
        ("card_flip", CardFlip),
        ("check", Check),
        ("clap", Clap),
        ("close", Close),
        ("scroll", Scroll),
        ("deal_card", DealCard),
        ("fold", Fold),
        ("open_card", OpenCard),
        ("over_time", OverTime),
        ("raise", Raise),
        ("turn", Turn),
        ("warning", Warning),
        ("win_chip", WinChip),
        ("sendgift", SendGift),
        ("bonus", Bonus),
        ("slot_spin", SlotSpin),
        ("to_mega", ToMega),
        ("win_chip_current", WinChipCurrent),
        ("win_chip_total", WinChipTotal),
        ("lucky_bonus_chip", LuckyBonusChip),
    ];

    /// <summary>Writes every effect as a WAV file; returns how many.</summary>
    public static int WriteAll(AssetWriter output)
    {
        foreach (var (name, make) in Effects)
        {
            output.Bytes(Folder + name + ".wav", Wav.Encode(make()));
        }

        return Effects.Length;
    }

    private static double Note(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    // A soft, dry tick: the button gives way to anything else, so it stays small.
    private static float[] ClickButton() =>
        new Synth(0.06, 1).Tone(0, 0.05, 1900, 1500, 0.7, 0.0008, 0.008).Noise(0, 0.02, 4000, 3000, 0.5, 1.5, 0.0005, 0.004).Finish(0.4);

    // A card slides in from the shoe and lands.
    private static float[] CardAppear() =>
        new Synth(0.28, 2).Noise(0, 0.2, 900, 4200, 1, 0.9, 0.06, 0.2).Noise(0.19, 0.05, 2500, 1800, 1.2, 1.5, 0.001, 0.01).Tone(0.19, 0.06, 240, 180, 0.5, 0.001, 0.015).Finish();

    // Paper turned over: two quick snaps.
    private static float[] CardFlip() =>
        new Synth(0.16, 3).Noise(0, 0.05, 3000, 2200, 1, 1.3, 0.001, 0.012).Noise(0.055, 0.07, 1800, 1400, 1.3, 1.3, 0.001, 0.018).Finish(0.45);

    // Two knuckle knocks on the table.
    private static float[] Check()
    {
        var s = new Synth(0.24, 4);
        foreach (var t in new[] { 0.0, 0.1 })
        {
            s.Tone(t, 0.09, 210, 150, 1, 0.001, 0.02).Noise(t, 0.03, 900, 600, 0.6, 1, 0.0005, 0.006);
        }

        return s.Finish();
    }

    // A small crowd's applause: many hand claps thinning out.
    private static float[] Clap()
    {
        var s = new Synth(1.3, 5);
        for (var i = 0; i < 70; i++)
        {
            var t = Math.Pow(s.Random(), 1.6) * 1.1;
            var centre = 1100 + s.Random() * 900;
            s.Noise(t, 0.05, centre, centre * 0.8, 0.5 + s.Random() * 0.5, 1.1, 0.001, 0.011);
        }

        return s.Finish(0.45, 0.005, 0.1);
    }

    // A falling blip: something closes.
    private static float[] Close() =>
        new Synth(0.2, 6).Tone(0, 0.18, 880, 420, 1, 0.003, 0.06, Wave.Triangle).Finish(0.45);

    // The bet slider's detent: the smallest sound of all.
    private static float[] Scroll() =>
        new Synth(0.03, 7).Tone(0, 0.025, 3400, 3200, 0.6, 0.0005, 0.004).Noise(0, 0.01, 6000, 5000, 0.4, 2, 0.0003, 0.002).Finish(0.3);

    // A card thrown across the felt: a short swish, darker as it slows.
    private static float[] DealCard() =>
        new Synth(0.2, 8).Noise(0, 0.18, 5000, 1200, 1, 0.8, 0.008, 0.06).Noise(0.13, 0.04, 1500, 1200, 0.6, 1.2, 0.001, 0.01).Finish(0.45);

    // Cards pushed away: a downward swish and a soft thud.
    private static float[] Fold() =>
        new Synth(0.32, 9).Noise(0, 0.26, 2600, 500, 1, 0.7, 0.03, 0.1).Tone(0.18, 0.12, 120, 80, 0.8, 0.004, 0.04).Finish(0.45);

    // A card turned face up with a little lift.
    private static float[] OpenCard() =>
        new Synth(0.24, 10).Noise(0, 0.05, 2600, 2000, 1, 1.3, 0.001, 0.012).Tone(0.03, 0.2, Note(3), Note(10), 0.4, 0.01, 0.08, Wave.Triangle).Finish(0.45);

    // Clock ticks, one high and one low, a second in all: its ends are silent, so it loops without a seam.
    private static float[] OverTime()
    {
        var s = new Synth(1.0, 11);
        s.Click(0.01, 2400, 1).Tone(0.01, 0.12, 1200, 1150, 0.35, 0.001, 0.03);
        s.Click(0.51, 1700, 1).Tone(0.51, 0.12, 850, 820, 0.35, 0.001, 0.03);
        return s.Finish(0.45, 0.002, 0.002);
    }

    // Chips pushed in: a clatter of a few chips.
    private static float[] Raise()
    {
        var s = new Synth(0.5, 12);
        var t = 0.0;
        for (var i = 0; i < 9; i++)
        {
            s.Click(t, 3200 + s.Random() * 2200, 0.6 + s.Random() * 0.4, 0.01);
            t += 0.025 + s.Random() * 0.04;
        }

        return s.Finish();
    }

    // The own turn: a friendly rising two-note chime.
    private static float[] Turn() =>
        new Synth(0.6, 13).Bell(0, 0.45, Note(7), 0.8, 2, 1.2, 0.2).Bell(0.12, 0.48, Note(12), 0.9, 2, 1.2, 0.25).Finish(0.5, 0.002, 0.05);

    // An alert: two soft falling tones that ask for attention.
    private static float[] Warning() =>
        new Synth(0.55, 14).Tone(0, 0.2, Note(7), Note(7), 0.8, 0.008, 0.25, Wave.Soft).Tone(0.22, 0.3, Note(3), Note(3), 0.8, 0.008, 0.2, Wave.Soft).Finish(0.4, 0.002, 0.05);

    // A pot swept to the winner: a long run of chips with a bright shimmer on top.
    private static float[] WinChip()
    {
        var s = new Synth(0.95, 15);
        for (var i = 0; i < 30; i++)
        {
            s.Click(Math.Pow(s.Random(), 1.3) * 0.65, 3000 + s.Random() * 3000, 0.4 + s.Random() * 0.6, 0.01);
        }

        s.Bell(0.05, 0.8, Note(19), 0.25, 3.5, 1, 0.3);
        return s.Finish(0.5, 0.002, 0.08);
    }

    // A gift appears: a quick rising sparkle.
    private static float[] SendGift()
    {
        var s = new Synth(0.85, 16);
        int[] steps = [12, 16, 19, 24, 28];
        for (var i = 0; i < steps.Length; i++)
        {
            s.Bell(i * 0.07, 0.55, Note(steps[i]), 0.7, 3, 1.5, 0.18);
        }

        s.Noise(0, 0.5, 6000, 9000, 0.15, 2, 0.05, 0.2);
        return s.Finish(0.5, 0.002, 0.08);
    }

    // A bonus badge: a short brassy major fanfare.
    private static float[] Bonus()
    {
        var s = new Synth(1.2, 17);
        int[] steps = [3, 7, 10, 15];
        for (var i = 0; i < steps.Length; i++)
        {
            var length = i == steps.Length - 1 ? 0.8 : 0.16;
            s.Tone(i * 0.11, length, Note(steps[i]), Note(steps[i]), 0.6, 0.01, i == steps.Length - 1 ? 0.35 : 0.12, Wave.Soft);
            s.Tone(i * 0.11, length, Note(steps[i]) * 2, Note(steps[i]) * 2, 0.15, 0.01, 0.1);
        }

        s.Bell(0.33, 0.85, Note(27), 0.35, 3.5, 1, 0.3);
        return s.Finish(0.5, 0.002, 0.1);
    }

    // The reels: a fast ratchet that slows down, over a whirring band of noise.
    private static float[] SlotSpin()
    {
        var s = new Synth(1.5, 18);
        var t = 0.0;
        while (t < 1.35)
        {
            s.Click(t, 2600, 0.5, 0.006);
            t += 0.035 + Math.Pow(t / 1.35, 3) * 0.08;
        }

        s.Noise(0, 1.4, 700, 400, 0.35, 0.6, 0.1, 1.2);
        return s.Finish(0.45, 0.005, 0.1);
    }

    // The lucky bonus turns mega: a rising sweep that lands on a bright chord.
    private static float[] ToMega()
    {
        var s = new Synth(1.45, 19);
        s.Tone(0, 0.6, 180, 900, 0.5, 0.3, 10, Wave.Soft);
        s.Noise(0, 0.6, 400, 5000, 0.3, 0.9, 0.4, 10);
        s.Tone(0.6, 0.5, 70, 45, 0.9, 0.003, 0.15);
        foreach (var step in new[] { 3, 7, 10, 15 })
        {
            s.Bell(0.6, 0.84, Note(step + 12), 0.35, 2, 1.2, 0.35);
        }

        return s.Finish(0.5, 0.002, 0.1);
    }

    // A win step counted: two coin dings.
    private static float[] WinChipCurrent() =>
        new Synth(0.6, 20).Bell(0, 0.3, Note(14), 0.8, 3.5, 2, 0.12).Bell(0.09, 0.5, Note(19), 0.9, 3.5, 2, 0.18).Finish(0.5, 0.002, 0.05);

    // Chips credited: an arpeggio of bells over a cascade of chips.
    private static float[] WinChipTotal()
    {
        var s = new Synth(1.5, 21);
        int[] steps = [3, 7, 10, 15, 19, 22];
        for (var i = 0; i < steps.Length; i++)
        {
            s.Bell(i * 0.08, 1.4 - i * 0.08, Note(steps[i] + 12), 0.55, 2, 1.5, 0.35);
        }

        for (var i = 0; i < 26; i++)
        {
            s.Click(0.1 + s.Random() * 0.7, 3500 + s.Random() * 2500, 0.3 + s.Random() * 0.3, 0.009);
        }

        return s.Finish(0.5, 0.002, 0.15);
    }

    // A shower of coins: many tiny bells at scattered pitches.
    private static float[] LuckyBonusChip()
    {
        var s = new Synth(1.2, 22);
        for (var i = 0; i < 40; i++)
        {
            var t = s.Random() * 0.85;
            var pitch = 2000 + s.Random() * 2500;
            s.Bell(t, 0.3, pitch, 0.3 + s.Random() * 0.4, 2.76, 1.5, 0.07);
        }

        return s.Finish(0.5, 0.005, 0.12);
    }
}
