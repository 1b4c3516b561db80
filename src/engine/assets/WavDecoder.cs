/*
 * Walks the chunks of a RIFF file held in memory and turns its first data chunk into a clip of
 * interleaved 16-bit samples. The format chunk has to come before it, since the channel count and
 * rate read there carry over in locals to the step that cuts the data into frames. Chunks with
 * other ids are stepped over by their size, and nothing after the data chunk is read.
 */
using System.Buffers.Binary;

namespace Tessaro.Engine.Assets;

/// <summary>Reads RIFF WAVE files of 16-bit PCM, mono or stereo, into sound clips.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const int BitsPerSample = 16;
    private const int HeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int MinFormatSize = 16;
    /// <summary>
    /// In an extensible format chunk the sub-format identifier starts here, and its first two bytes
    /// hold the actual format code.
    /// </summary>
    private const int SubFormatOffset = 24;

    /// <summary>Decodes <paramref name="data"/>, naming the clip <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">Not a WAVE of 16-bit PCM with one or two channels.</exception>
    public static SoundClip Decode(string path, ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        int channels = 0, sampleRate = 0;
        bool haveFormat = false;
        int offset = HeaderSize;
        while (offset + ChunkHeaderSize <= data.Length)
        {
            var id = data.Slice(offset, 4);
            // Kept as a long, so a size above int.MaxValue stays positive and the sum compared
            // with the data's length can't overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + ChunkHeaderSize;
            if (body + size > data.Length)
                size = data.Length - body; // a truncated last chunk: take what is there
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < MinFormatSize)
                    throw new InvalidDataException("The format chunk is too short.");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                // An extensible chunk too short to hold a sub-format keeps its 0xFFFE code and is
                // refused below.
                if (format == FormatExtensible && chunk.Length >= SubFormatOffset + 2)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[SubFormatOffset..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // Past this check channels is 1 or 2, so the frame size that divides the data is
                // never zero.
                if (format != FormatPcm || bits != BitsPerSample || channels is < 1 or > 2 || sampleRate <= 0)
                    throw new InvalidDataException($"Only 16-bit PCM, mono or stereo, is read (format {format}, {bits} bits, {channels} channels).");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new InvalidDataException("The data chunk comes before the format chunk.");
                int frameBytes = 2 * channels;
                // The division drops an incomplete last frame: 10 bytes of stereo, at 4 bytes a
                // frame, give 2 frames and so 4 samples.
                var samples = new short[chunk.Length / frameBytes * channels];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(2 * i)..]);
                return new SoundClip(path, samples, channels, sampleRate);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("No data chunk.");
    }
}
