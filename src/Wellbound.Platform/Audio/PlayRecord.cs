using System.Collections;

namespace Wellbound.Platform.Audio;

/// <summary>
/// Every play, oldest first, for tests and the dump (at most <see cref="Most"/>). The plays are kept in
/// fixed chunks that are never copied, and a chunk's worth of room is made ahead whenever a scene loads,
/// so that a level's plays add to the record without allocating.
/// </summary>
public sealed class PlayRecord : IReadOnlyList<PlayedSound>
{
    public const int Most = 100_000;
    private const int ChunkSize = 256;

    private readonly PlayedSound[]?[] _chunks = new PlayedSound[]?[(Most + ChunkSize - 1) / ChunkSize];

    internal PlayRecord() => MakeRoom();

    public int Count { get; private set; }

    public PlayedSound this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _chunks[index / ChunkSize]![index % ChunkSize];
        }
    }

    internal void Add(PlayedSound played)
    {
        if (Count >= Most) return;
        // Made here only when a scene plays more than a chunk's worth of sounds.
        var chunk = _chunks[Count / ChunkSize] ??= new PlayedSound[ChunkSize];
        chunk[Count % ChunkSize] = played;
        Count++;
    }

    /// <summary>Makes sure the next chunk's worth of plays has its room.</summary>
    internal void MakeRoom()
    {
        var last = Math.Min(Count + ChunkSize - 1, Most - 1) / ChunkSize;
        for (var c = Count / ChunkSize; c <= last; c++) _chunks[c] ??= new PlayedSound[ChunkSize];
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<PlayedSound> IEnumerable<PlayedSound>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<PlayedSound>
    {
        private readonly PlayRecord _record;
        private int _index;

        internal Enumerator(PlayRecord record)
        {
            _record = record;
            _index = -1;
        }

        public readonly PlayedSound Current => _record[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _record.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
