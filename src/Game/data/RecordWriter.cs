using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace LetterTown.Game;

/// <summary>Writes the fixed-schema record stream: little-endian integers, length-prefixed UTF-8 texts.</summary>
public sealed class RecordWriter
{
    private readonly MemoryStream _out = new();
    private readonly byte[] _scratch = new byte[8];

    public byte[] ToArray() => _out.ToArray();

    public void Byte(byte b) => _out.WriteByte(b);

    public void Bytes(ReadOnlySpan<byte> bytes) => _out.Write(bytes);

    public void UInt16(ushort v) { BinaryPrimitives.WriteUInt16LittleEndian(_scratch, v); _out.Write(_scratch, 0, 2); }

    public void Int32(int v) { BinaryPrimitives.WriteInt32LittleEndian(_scratch, v); _out.Write(_scratch, 0, 4); }

    public void Int64(long v) { BinaryPrimitives.WriteInt64LittleEndian(_scratch, v); _out.Write(_scratch, 0, 8); }

    public void Count(int n) => Int32(n);

    /// <summary>A text that must be present (map keys).</summary>
    public void Key(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        Count(bytes.Length);
        Bytes(bytes);
    }

    /// <summary>A text that may be absent: a presence byte, then the key form.</summary>
    public void Text(string? s)
    {
        Present(s != null);
        if (s != null) Key(s);
    }

    /// <summary>Writes the presence byte and returns whether a value follows.</summary>
    public bool Present(bool present)
    {
        Byte(present ? (byte)1 : (byte)0);
        return present;
    }

    public void BigInt(BigInteger v)
    {
        var bytes = v.ToByteArray();
        Count(bytes.Length);
        Bytes(bytes);
    }

    public void Time(DateTime? t)
    {
        if (!Present(t.HasValue)) return;
        Int64(t!.Value.Ticks);
        Byte((byte)t.Value.Kind);
    }
}
