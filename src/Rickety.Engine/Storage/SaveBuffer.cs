using System.Buffers;

namespace Rickety.Engine.Storage;

/// <summary>
/// The bytes of one file to be saved, written in place. Its array grows and is kept for the next save, so a
/// large file (the level catalogue) allocates its room once a run rather than once a save. Space can be kept
/// at the front and given back afterwards, for a header whose length is known only after the body.
/// </summary>
public sealed class SaveBuffer : IBufferWriter<byte>
{
    private byte[] _array = [];
    private int _start;
    private int _end;

    /// <summary>The bytes written, from the first one kept.</summary>
    public ReadOnlySpan<byte> Written => _array.AsSpan(_start, _end - _start);

    /// <summary>The bytes written, from the first one kept.</summary>
    public ReadOnlyMemory<byte> WrittenMemory => _array.AsMemory(_start, _end - _start);

    /// <summary>Bytes written since the last <see cref="Clear"/>, the front included.</summary>
    public int Length => _end;

    /// <summary>Empties the buffer, keeping its room.</summary>
    public void Clear()
    {
        _start = 0;
        _end = 0;
    }

    /// <summary>Bytes already written, from <paramref name="start"/> on, to be filled in afterwards.</summary>
    public Span<byte> Rewrite(int start, int length) => _array.AsSpan(start, length);

    /// <summary>Drops the first <paramref name="count"/> bytes written from what is saved.</summary>
    public void SkipFront(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _end);
        _start = count;
    }

    /// <inheritdoc />
    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _array.Length - _end);
        _end += count;
    }

    /// <inheritdoc />
    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _array.AsMemory(_end);
    }

    /// <inheritdoc />
    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _array.AsSpan(_end);
    }

    /// <summary>Appends bytes.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(GetSpan(bytes.Length));
        Advance(bytes.Length);
    }

    private void Reserve(int sizeHint)
    {
        var needed = _end + Math.Max(sizeHint, 1);
        if (needed <= _array.Length)
            return;
        var grown = GC.AllocateUninitializedArray<byte>(Math.Max(needed, Math.Max(256, _array.Length * 2)));
        _array.AsSpan(0, _end).CopyTo(grown);
        _array = grown;
    }
}
