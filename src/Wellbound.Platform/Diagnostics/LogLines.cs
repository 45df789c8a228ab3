/*
 * Stores lines in a fixed ring whose oldest slot is overwritten once full; it takes no lock, so
 * DebugLog adds under its own.
 */
using System.Collections;

namespace Wellbound.Platform.Diagnostics;

/// <summary>The newest lines of the log, oldest first; past the capacity the oldest line is dropped.</summary>
internal sealed class LogLines : IReadOnlyList<string>
{
    private readonly string[] _ring;
    private int _first;

    public LogLines(int capacity)
    {
        _ring = new string[capacity];
    }

    public int Count { get; private set; }

    public string this[int index]
    {
        get
        {
            // A negative index becomes a huge unsigned one, so one comparison rejects both ends.
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            // With capacity 3, adding a, b, c, d leaves d, b, c and _first 1; index 2 reads slot
            // (1 + 2) % 3 = 0, d.
            return _ring[(_first + index) % _ring.Length];
        }
    }

    public void Add(string line)
    {
        if (Count < _ring.Length)
        {
            _ring[(_first + Count) % _ring.Length] = line;
            Count++;
            return;
        }
        _ring[_first] = line;
        _first = (_first + 1) % _ring.Length;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
