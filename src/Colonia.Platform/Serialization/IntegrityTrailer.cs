using System.Buffers.Binary;
using System.IO.Hashing;

namespace Colonia.Platform.Serialization;

/// <summary>
/// Eight bytes behind a serialization stream's message end: a tag and the CRC-32 of every byte before them.
/// Readers of the format stop at the message end, so a file with the trailer stays readable by any of them.
/// </summary>
public static class IntegrityTrailer
{
    public const int Size = 8;

    private static ReadOnlySpan<byte> Tag => "CRC:"u8;

    /// <summary>Writes through <paramref name="write"/> into <paramref name="target"/>, then the trailer of what was written.</summary>
    public static void Write(Stream target, Action<Stream> write)
    {
        using var summed = new SummingStream(target);
        write(summed);
        Span<byte> trailer = stackalloc byte[Size];
        Tag.CopyTo(trailer);
        BinaryPrimitives.WriteUInt32LittleEndian(trailer[Tag.Length..], summed.Sum.GetCurrentHashAsUInt32());
        target.Write(trailer);
    }

    /// <summary>Whether the file ends in a trailer, which must then match.</summary>
    public static bool IsPresent(ReadOnlySpan<byte> file) => file.Length >= Size && file[^Size..].StartsWith(Tag);

    /// <summary>
    /// Refuses a file whose trailer does not match what precedes it. A file without one is accepted, as older
    /// files have none or hold leftover bytes behind the message end; but exactly <see cref="Size"/> bytes behind
    /// the message end are a trailer even when its tag is damaged.
    /// </summary>
    public static void Check(ReadOnlySpan<byte> file, long messageEnd)
    {
        if (IsPresent(file))
        {
            var stored = BinaryPrimitives.ReadUInt32LittleEndian(file[^(Size - Tag.Length)..]);
            if (Crc32.HashToUInt32(file[..^Size]) != stored)
            {
                throw new InvalidDataException("The file's checksum does not match its content: it was damaged after it was written.");
            }
        }
        else if (file.Length - messageEnd == Size)
        {
            throw new InvalidDataException("The file's checksum trailer is damaged.");
        }
    }

    /// <summary>Passes writes through and sums them.</summary>
    private sealed class SummingStream(Stream inner) : Stream
    {
        public Crc32 Sum { get; } = new();

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Sum.Append(buffer);
            inner.Write(buffer);
        }

        public override void WriteByte(byte value) => Write([value]);

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
