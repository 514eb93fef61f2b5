using System.Buffers;
using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public class NrbfStringTests
{
    [Fact]
    public void Encodes_a_known_string_byte_for_byte()
    {
        byte[] expected =
        [
            0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, // header: root 1, header -1, 1.0
            0x06, 0x01, 0x00, 0x00, 0x00, // BinaryObjectString, object id 1
            0x09, (byte)'{', (byte)'"', (byte)'g', (byte)'"', (byte)':', (byte)'5', (byte)'}', 0xC3, 0xA9, // 9 UTF-8 bytes: {"g":5}é
            0x0B, // MessageEnd
        ];

        Assert.Equal(expected, NrbfString.Encode("{\"g\":5}é"));
    }

    [Fact]
    public void Writes_a_long_length_as_a_seven_bit_integer()
    {
        var bytes = NrbfString.Encode(new string('a', 300));

        // 300 = 0b10_0101100: low seven bits with the continuation bit, then the rest.
        Assert.Equal(new byte[] { 0xAC, 0x02 }, bytes[22..24]);
        Assert.Equal(17 + 5 + 2 + 300 + 1, bytes.Length);
    }

    [Theory]
    [InlineData("")] // empty
    [InlineData("{\"name\":\"Đã save\",\"star\":3}")] // non-ASCII
    [InlineData("★ \u0000 \t end")] // symbols and control characters
    public void Round_trips(string text) => Assert.Equal(text, NrbfString.Decode(NrbfString.Encode(text)));

    [Theory]
    [InlineData(0)]
    [InlineData(127)] // the longest one-byte length
    [InlineData(128)]
    [InlineData(16_383)]
    [InlineData(16_384)] // the first three-byte length
    [InlineData(2_100_000)] // a three-byte length, the size of a full level catalogue
    public void Writing_in_place_gives_the_bytes_of_encoding_a_string(int length)
    {
        var text = string.Concat(Enumerable.Range(0, length).Select(i => i % 97 == 0 ? 'é' : (char)('a' + i % 26)));
        var buffer = new SaveBuffer();
        // A buffer used before for something longer is cleared by the write.
        NrbfString.Write(buffer, w => w.Write(new byte[length + 10]));

        NrbfString.Write(buffer, w => w.Write(Encoding.UTF8.GetBytes(text)));

        Assert.Equal(NrbfString.Encode(text), buffer.Written.ToArray());
    }

    [Fact]
    public void Round_trips_a_string_the_size_of_a_full_level_catalogue()
    {
        var text = string.Concat(Enumerable.Range(0, 3_000_000).Select(i => (char)('a' + i % 26)));

        Assert.Equal(text, NrbfString.Decode(NrbfString.Encode(text)));
    }

    [Fact]
    public void Every_truncation_is_invalid_data()
    {
        var bytes = NrbfString.Encode("{\"gold\":100}");

        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => NrbfString.Decode(bytes.AsSpan(0, length)));
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x31, 0x7D })] // plain JSON text, not NRBF
    [InlineData(new byte[] { 0xDE, 0xAD, 0xBE, 0xEF, 0x00, 0x01, 0x02, 0x03, 0x04, 0x05, 0x06, 0x07, 0x08, 0x09, 0x0A, 0x0B, 0x0C, 0x0D })] // garbage
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x06, 0x01, 0x00, 0x00, 0x00, 0x02, 0xC3, 0x28, 0x0B })] // bad UTF-8
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x08, 0x08, 0x2A, 0x00, 0x00, 0x00, 0x0B })] // an Int32, not a string
    public void Rejects_what_is_not_one_string(byte[] bytes)
        => Assert.Throws<InvalidDataException>(() => NrbfString.Decode(bytes));

    [Theory]
    [InlineData(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x08 })] // 2^31: past the largest string length
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })] // 2^32 - 1
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })] // a sixth byte promised
    public void A_length_prefix_out_of_range_is_invalid_data(byte[] prefix)
    {
        var bytes = NrbfString.Encode("{\"gold\":100}");
        prefix.CopyTo(bytes, 22);

        Assert.Throws<InvalidDataException>(() => NrbfString.Decode(bytes));
    }
}
