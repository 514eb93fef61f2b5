using System.Buffers;
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Rickety.Engine.Storage;

/// <summary>
/// One string in the MS-NRBF remoting binary format, as the saved manifest files hold it: a serialisation
/// header (root 1, header -1, version 1.0), a BinaryObjectString with object id 1, and MessageEnd.
/// The writer is ours (the framework no longer ships an NRBF writer); reading goes through System.Formats.Nrbf.
/// </summary>
public static class NrbfString
{
    private const byte SerializedStreamHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MessageEnd = 11;
    private const int HeaderLength = 17;

    /// <summary>The NRBF stream of one string, as the saved manifest files hold it.</summary>
    public static byte[] Encode(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var textLength = Encoding.UTF8.GetByteCount(value);
        var headLength = HeadLength(textLength);
        var bytes = new byte[headLength + textLength + 1];
        WriteHead(bytes, textLength);
        Encoding.UTF8.GetBytes(value, bytes.AsSpan(headLength));
        bytes[^1] = MessageEnd;
        return bytes;
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> with the NRBF stream of the UTF-8 text <paramref name="writeText"/>
    /// writes, the same bytes <see cref="Encode"/> gives for that text, without the text ever being a string.
    /// </summary>
    public static void Write(SaveBuffer buffer, Action<IBufferWriter<byte>> writeText)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(writeText);
        // Room for the longest head; the text's length is known only once it is written.
        var longestHead = HeadLength(int.MaxValue);
        buffer.Clear();
        buffer.GetSpan(longestHead);
        buffer.Advance(longestHead);
        writeText(buffer);
        var textLength = buffer.Length - longestHead;
        buffer.GetSpan(1)[0] = MessageEnd;
        buffer.Advance(1);
        var skip = longestHead - HeadLength(textLength);
        WriteHead(buffer.Rewrite(skip, longestHead - skip), textLength);
        buffer.SkipFront(skip);
    }

    private static int HeadLength(int textLength) => HeaderLength + 5 + SevenBitLength(textLength);

    private static void WriteHead(Span<byte> span, int textLength)
    {
        span[0] = SerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], 0);
        span[HeaderLength] = BinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(span[(HeaderLength + 1)..], 1);
        var at = HeaderLength + 5;
        for (var rest = (uint)textLength; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                span[at] = (byte)rest;
                return;
            }
            span[at++] = (byte)(rest | 0x80);
        }
    }

    /// <summary>
    /// The string a stream holds; <see cref="InvalidDataException"/> for anything that is not one whole NRBF
    /// string. The bytes are in memory, so every failure of the decoder (a length prefix past 2^31 is an
    /// I/O exception to it) is a fault of the data.
    /// </summary>
    public static string Decode(ReadOnlySpan<byte> stream)
    {
        using var memory = new MemoryStream(stream.ToArray(), writable: false);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(memory, options: null, leaveOpen: true);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or SerializationException or DecoderFallbackException or NotSupportedException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException($"not an NRBF stream ({e.Message})", e);
        }
        if (root is PrimitiveTypeRecord<string> text)
            return text.Value;
        throw new InvalidDataException($"the NRBF stream holds a {root.RecordType} record, not a string");
    }

    private static int SevenBitLength(int value)
    {
        var length = 1;
        for (var rest = (uint)value; rest >= 0x80; rest >>= 7)
            length++;
        return length;
    }
}
