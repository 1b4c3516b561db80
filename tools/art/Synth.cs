namespace Tessaro.Tools.Art;

/// <summary>A mono sample buffer with the few synthesis steps the effects are made of.</summary>
public sealed class Synth
{
    private const double Tau = Math.PI * 2;
    private ulong _state;

    /// <summary>A silent buffer of the given length; the seed makes its noise repeatable.</summary>
    public Synth(double seconds, ulong seed)
    {
        Samples = new float[(int)Math.Round(seconds * Wav.SampleRate)];
        _state = seed * 0x9E3779B97F4A7C15UL + 1;
    }

    /// <summary>The samples.</summary>
    public float[] Samples { get; }

    /// <summary>A repeatable uniform number in [0, 1).</summary>
    public double Random()
    {
        // xorshift64*: small, fast and the same on every machine.
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return ((_state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Adds a tone whose frequency glides from f0 to f1, with an attack and exponential decay.</summary>
    public Synth Tone(double start, double length, double f0, double f1, double gain, double attack = 0.003, double decay = 0.1, Wave wave = Wave.Sine)
    {
        var phase = 0.0;
        var n = (int)(length * Wav.SampleRate);
        var first = (int)(start * Wav.SampleRate);
        for (var i = 0; i < n && first + i < Samples.Length; i++)
        {
            var t = (double)i / Wav.SampleRate;
            var f = f0 + (f1 - f0) * (t / length);
            phase += Tau * f / Wav.SampleRate;
            var v = wave switch
            {
                Wave.Triangle => 2 / Math.PI * Math.Asin(Math.Sin(phase)),
                Wave.Soft => Math.Tanh(2.2 * Math.Sin(phase)) / Math.Tanh(2.2),
                _ => Math.Sin(phase),
            };
            Samples[first + i] += (float)(v * gain * Envelope(t, length, attack, decay));
        }

        return this;
    }

    /// <summary>Adds an FM bell: a carrier modulated at a non-integer ratio, the brightness dying faster than the tone.</summary>
    public Synth Bell(double start, double length, double freq, double gain, double ratio = 1.4, double index = 2.5, double decay = 0.35)
    {
        var n = (int)(length * Wav.SampleRate);
        var first = (int)(start * Wav.SampleRate);
        for (var i = 0; i < n && first + i < Samples.Length; i++)
        {
            var t = (double)i / Wav.SampleRate;
            var mod = index * Math.Exp(-t / (decay * 0.4)) * Math.Sin(Tau * freq * ratio * t);
            var v = Math.Sin(Tau * freq * t + mod);
            Samples[first + i] += (float)(v * gain * Envelope(t, length, 0.002, decay));
        }

        return this;
    }

    /// <summary>Adds noise through a band-pass filter whose centre glides from c0 to c1.</summary>
    public Synth Noise(double start, double length, double c0, double c1, double gain, double q = 1.2, double attack = 0.002, double decay = 0.05)
    {
        var n = (int)(length * Wav.SampleRate);
        var first = (int)(start * Wav.SampleRate);
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < n && first + i < Samples.Length; i++)
        {
            var t = (double)i / Wav.SampleRate;
            var centre = c0 * Math.Pow(c1 / c0, t / length);
            var w0 = Tau * Math.Min(centre, Wav.SampleRate * 0.45) / Wav.SampleRate;
            var alpha = Math.Sin(w0) / (2 * q);
            var a0 = 1 + alpha;
            var x = Random() * 2 - 1;
            var y = (alpha * x - alpha * x2 + 2 * Math.Cos(w0) * y1 - (1 - alpha) * y2) / a0;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            Samples[first + i] += (float)(y * gain * Envelope(t, length, attack, decay));
        }

        return this;
    }

    /// <summary>A short percussive click: a damped resonance struck by a burst of noise.</summary>
    public Synth Click(double start, double freq, double gain, double decay = 0.012)
    {
        Tone(start, decay * 6, freq, freq * 0.97, gain * 0.6, 0.0005, decay);
        return Noise(start, decay * 4, freq * 1.5, freq * 1.2, gain, 2, 0.0005, decay * 0.6);
    }

    /// <summary>Scales to the given peak (0.5 is about −6 dBFS) and fades both edges so nothing clicks.</summary>
    public float[] Finish(double peak = 0.5, double fadeIn = 0.002, double fadeOut = 0.012)
    {
        var max = Samples.Max(Math.Abs);
        var scale = max > 0 ? peak / max : 0;
        var inN = (int)(fadeIn * Wav.SampleRate);
        var outN = (int)(fadeOut * Wav.SampleRate);
        for (var i = 0; i < Samples.Length; i++)
        {
            var g = scale;
            if (i < inN)
            {
                g *= (double)i / inN;
            }

            var fromEnd = Samples.Length - 1 - i;
            if (fromEnd < outN)
            {
                g *= (double)fromEnd / outN;
            }

            Samples[i] = (float)(Samples[i] * g);
        }

        return Samples;
    }

    private static double Envelope(double t, double length, double attack, double decay)
    {
        var a = attack > 0 ? Math.Min(1, t / attack) : 1;
        var tail = Math.Min(1, (length - t) / 0.004); // never end a voice on a jump
        return a * Math.Exp(-t / decay) * Math.Max(0, tail);
    }
}
