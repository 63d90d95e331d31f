/*
 * Decodes values one after another from a byte array, with _pos as the shared cursor. Reads go
 * through Take, which checks the range and then advances the cursor, so callers must ask for
 * values in the order they were written. The what argument only names the value in error messages.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace LetterTown.Game;

/// <summary>
/// Reads the record stream written by <see cref="RecordWriter"/>. Every length and count is checked against
/// the bytes left before anything is allocated, so damaged input fails with an error, never a huge buffer.
/// </summary>
public sealed class RecordReader
{
    /// <summary>
    /// Throws on malformed bytes, where Encoding.UTF8 would substitute replacement characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    private readonly byte[] _data;
    private int _pos;

    public RecordReader(byte[] data) => _data = data;

    public int Left => _data.Length - _pos;

    /// <summary>
    /// Returns a view into _data, not a copy. A failed check leaves the cursor where it was.
    /// </summary>
    private ReadOnlySpan<byte> Take(int n, string what)
    {
        if (n < 0 || n > Left) throw new DataFormatException($"truncated: {what} needs {n} bytes, {Left} left at offset {_pos}");
        var span = new ReadOnlySpan<byte>(_data, _pos, n);
        _pos += n;
        return span;
    }

    public ReadOnlySpan<byte> Bytes(int n, string what) => Take(n, what);

    public byte Byte(string what) => Take(1, what)[0];

    public ushort UInt16(string what) => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));

    public int Int32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));

    public long Int64(string what) => BinaryPrimitives.ReadInt64LittleEndian(Take(8, what));

    /// <summary>A count of items each at least <paramref name="minItemBytes"/> long; checked against the bytes left.</summary>
    public int Count(int minItemBytes, string what)
    {
        int n = Int32(what);
        // The product is taken as long because 1,000,000,000 items of 29 bytes would wrap to a
        // negative int and pass the test.
        if (n < 0 || (long)n * minItemBytes > Left)
            throw new DataFormatException($"bad count {n} for {what} with {Left} bytes left");
        return n;
    }

    public bool Present(string what) => Byte(what) switch
    {
        0 => false,
        1 => true,
        var b => throw new DataFormatException($"bad presence mark {b} for {what} at offset {_pos - 1}"),
    };

    public string Key(string what)
    {
        int n = Count(1, what);
        try { return StrictUtf8.GetString(Take(n, what)); }
        catch (DecoderFallbackException e) { throw new DataFormatException($"{what} is not UTF-8", e); }
    }

    public string? Text(string what) => Present(what) ? Key(what) : null;

    public BigInteger BigInt(string what)
    {
        int n = Count(1, what);
        // RecordWriter stores even zero as one byte, so a length of 0 marks damage.
        if (n == 0) throw new DataFormatException($"empty big integer for {what}");
        return new BigInteger(Take(n, what));
    }

    public DateTime? Time(string what)
    {
        if (!Present(what)) return null;
        long ticks = Int64(what);
        byte kind = Byte(what);
        // Checked first so that bad values raise DataFormatException, not the DateTime
        // constructor's argument exceptions; kind must be 0 to 2.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks || kind > (byte)DateTimeKind.Local)
            throw new DataFormatException($"bad date-time for {what}");
        return new DateTime(ticks, (DateTimeKind)kind);
    }
}
