namespace Chillorama.Engine;

/// <summary>
/// A write-only stream kept in chunks of a fixed size, for a recording that grows all through a run: it
/// never copies what it holds to grow, and no chunk is large enough for the large-object heap, whose
/// arrays only a full collection gives back.
/// </summary>
internal sealed class ChunkedBuffer : Stream
{
    const int ChunkSize = 16 * 1024;

    readonly List<byte[]> _chunks = [];
    // Chunks made ahead by Reserve, taken before any new one is made.
    readonly Stack<byte[]> _spare = new();
    int _used = ChunkSize;
    long _length;

    /// <summary>Makes chunks now, so that the next <paramref name="bytes"/> written make none.</summary>
    public void Reserve(int bytes)
    {
        var room = ChunkSize - _used + _spare.Count * ChunkSize;
        for (; room < bytes; room += ChunkSize) _spare.Push(new byte[ChunkSize]);
    }

    void NextChunk()
    {
        _chunks.Add(_spare.Count > 0 ? _spare.Pop() : new byte[ChunkSize]);
        _used = 0;
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _length;

    public override long Position
    {
        get => _length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (buffer.Length > 0)
        {
            if (_used == ChunkSize) NextChunk();
            var n = Math.Min(buffer.Length, ChunkSize - _used);
            buffer[..n].CopyTo(_chunks[^1].AsSpan(_used));
            _used += n;
            _length += n;
            buffer = buffer[n..];
        }
    }

    // Each frame's mask and counts come a byte at a time.
    public override void WriteByte(byte value)
    {
        if (_used == ChunkSize) NextChunk();
        _chunks[^1][_used++] = value;
        _length++;
    }

    public byte[] ToArray()
    {
        var all = new byte[_length];
        for (var i = 0; i < _chunks.Count; i++)
        {
            var n = i == _chunks.Count - 1 ? _used : ChunkSize;
            _chunks[i].AsSpan(0, n).CopyTo(all.AsSpan(i * ChunkSize));
        }
        return all;
    }

    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
