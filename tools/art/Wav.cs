namespace Tessaro.Tools.Art;

/// <summary>Encodes samples as a 16-bit PCM mono WAV file.</summary>
public static class Wav
{
    public const int SampleRate = 44100;

    /// <summary>The WAV bytes of samples in [-1, 1]; values beyond are clamped.</summary>
    public static byte[] Encode(float[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            var clamped = Math.Clamp(s, -1f, 1f);
            w.Write((short)Math.Round(clamped * 32767));
        }

        w.Flush();
        return stream.ToArray();
    }
}
