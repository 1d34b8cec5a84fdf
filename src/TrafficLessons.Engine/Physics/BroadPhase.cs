using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// The broad phase of contacts: finds the pairs of boxes whose bounds overlap, where at least one
/// side moves, without testing every pair. Space is cut into cubes about four times the size of a
/// typical box; each box is filed under the cubes its bounds cover (through a hash of the cube),
/// and only boxes filed under the same cube are compared. A pair is kept in one cube only: the one
/// holding the low corner of where their bounds overlap. Boxes too large for the cubes, or not
/// finite, are compared with every box. Nothing is allocated once the buffers have grown to the scene.
/// </summary>
internal sealed class BroadPhase
{
    private const int MostCellsPerBox = 64;

    private int _count;
    private int[] _index = new int[64];
    private Vector3[] _min = new Vector3[64];
    private Vector3[] _max = new Vector3[64];
    private bool[] _moving = new bool[64];
    private (int X, int Y, int Z)[] _lowCell = new (int, int, int)[64];
    private (int X, int Y, int Z)[] _highCell = new (int, int, int)[64];

    private int[] _large = new int[16];
    private int _largeCount;

    // Filing: one entry per (box, cube), sorted by hash bucket with a counting sort.
    private int[] _entryBox = new int[256];
    private (int X, int Y, int Z)[] _entryCell = new (int, int, int)[256];
    private int[] _entryBucket = new int[256];
    private int[] _sortedEntry = new int[256];
    private int[] _bucketStart = new int[257];
    private int _entryCount;

    private long[] _pairs = new long[64];
    private int _pairCount;

    public void Clear() => _count = 0;

    /// <summary>A box under the caller's index; the pairs found name boxes by these indices.</summary>
    public void Add(int index, in OrientedBox box, bool moving)
    {
        if (_count == _index.Length) Grow();
        _index[_count] = index;
        box.Bounds(out _min[_count], out _max[_count]);
        _moving[_count] = moving;
        _count++;
    }

    /// <summary>
    /// The candidate pairs as (first &lt;&lt; 32 | second), in increasing order: the first is the moving
    /// side, or the lower index when both move.
    /// </summary>
    public ReadOnlySpan<long> FindPairs()
    {
        _pairCount = 0;
        float cell = CellSize();
        FileBoxes(1 / cell);
        CompareWithinCells();
        CompareLargeBoxes();
        _pairs.AsSpan(0, _pairCount).Sort();
        return _pairs.AsSpan(0, _pairCount);
    }

    /// <summary>
    /// Four times the typical largest extent of the finite boxes (their geometric mean, so that a few
    /// very long boxes such as roads do not make the cubes too coarse for the many small ones):
    /// large enough that most boxes are filed under few cubes, small enough that few share one.
    /// </summary>
    private float CellSize()
    {
        double sumOfLogs = 0;
        int finite = 0;
        for (int k = 0; k < _count; k++)
        {
            var size = _max[k] - _min[k];
            float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            if (!float.IsFinite(largest)) continue;
            sumOfLogs += MathF.Log(MathF.Max(largest, 1e-3f));
            finite++;
        }
        return finite == 0 ? 1 : MathF.Max(4 * (float)Math.Exp(sumOfLogs / finite), 1e-3f);
    }

    private void FileBoxes(float perCell)
    {
        _largeCount = 0;
        _entryCount = 0;
        for (int k = 0; k < _count; k++)
        {
            if (!TryCell(_min[k], perCell, out var low) || !TryCell(_max[k], perCell, out var high) ||
                (long)(high.X - low.X + 1) * (high.Y - low.Y + 1) * (high.Z - low.Z + 1) > MostCellsPerBox)
            {
                if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
                _large[_largeCount++] = k;
                _lowCell[k] = (int.MinValue, 0, 0);
                continue;
            }
            _lowCell[k] = low;
            _highCell[k] = high;
            for (int x = low.X; x <= high.X; x++)
                for (int y = low.Y; y <= high.Y; y++)
                    for (int z = low.Z; z <= high.Z; z++)
                    {
                        if (_entryCount == _entryBox.Length) GrowEntries();
                        _entryBox[_entryCount] = k;
                        _entryCell[_entryCount] = (x, y, z);
                        _entryCount++;
                    }
        }

        int buckets = 256;
        while (buckets < _entryCount * 2) buckets *= 2;
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[buckets + 1];
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (int e = 0; e < _entryCount; e++)
        {
            var (x, y, z) = _entryCell[e];
            int bucket = (int)((uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791) & (uint)(buckets - 1));
            _entryBucket[e] = bucket;
            _bucketStart[bucket + 1]++;
        }
        for (int b = 0; b < buckets; b++) _bucketStart[b + 1] += _bucketStart[b];
        // Entries of a bucket keep the order they were filed in.
        for (int e = 0; e < _entryCount; e++) _sortedEntry[_bucketStart[_entryBucket[e]]++] = e;
        for (int b = buckets; b > 0; b--) _bucketStart[b] = _bucketStart[b - 1];
        _bucketStart[0] = 0;
        _buckets = buckets;
    }

    private int _buckets;

    private void CompareWithinCells()
    {
        for (int b = 0; b < _buckets; b++)
        {
            int start = _bucketStart[b], end = _bucketStart[b + 1];
            for (int s = start; s < end; s++)
            {
                int e = _sortedEntry[s];
                int first = _entryBox[e];
                if (!_moving[first]) continue;
                for (int t = start; t < end; t++)
                {
                    if (t == s) continue;
                    int f = _sortedEntry[t];
                    int second = _entryBox[f];
                    if (_moving[second] && t < s) continue; // two moving boxes are compared once
                    if (_entryCell[f] != _entryCell[e]) continue; // another cube in the same bucket
                    if (!IsLowCornerCell(first, second, _entryCell[e])) continue;
                    Consider(first, second);
                }
            }
        }
    }

    /// <summary>The cube holds the low corner of where the two boxes' bounds overlap.</summary>
    private bool IsLowCornerCell(int a, int b, (int X, int Y, int Z) cell) =>
        cell.X == Math.Max(_lowCell[a].X, _lowCell[b].X) &&
        cell.Y == Math.Max(_lowCell[a].Y, _lowCell[b].Y) &&
        cell.Z == Math.Max(_lowCell[a].Z, _lowCell[b].Z);

    private void CompareLargeBoxes()
    {
        for (int l = 0; l < _largeCount; l++)
        {
            int large = _large[l];
            for (int k = 0; k < _count; k++)
            {
                if (k == large || (!_moving[k] && !_moving[large])) continue;
                // A pair of large boxes is compared once, from the one filed first.
                if (IsLarge(k) && k < large) continue;
                Consider(large, k);
            }
        }
    }

    private bool IsLarge(int k) => _lowCell[k].X == int.MinValue;

    private static bool TryCell(Vector3 p, float perCell, out (int X, int Y, int Z) cell)
    {
        const float limit = 1 << 30;
        var c = p * perCell;
        if (!(MathF.Abs(c.X) < limit && MathF.Abs(c.Y) < limit && MathF.Abs(c.Z) < limit))
        {
            cell = default;
            return false;
        }
        cell = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z));
        return true;
    }

    private void Consider(int e, int f)
    {
        if (_min[e].X > _max[f].X || _min[f].X > _max[e].X) return;
        if (_min[e].Y > _max[f].Y || _min[f].Y > _max[e].Y) return;
        if (_min[e].Z > _max[f].Z || _min[f].Z > _max[e].Z) return;
        int a = _index[e], b = _index[f];
        bool aFirst = _moving[e] && (!_moving[f] || a < b);
        if (!aFirst) (a, b) = (b, a);
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = ((long)a << 32) | (uint)b;
    }

    private void Grow()
    {
        int size = _index.Length * 2;
        Array.Resize(ref _index, size);
        Array.Resize(ref _min, size);
        Array.Resize(ref _max, size);
        Array.Resize(ref _moving, size);
        Array.Resize(ref _lowCell, size);
        Array.Resize(ref _highCell, size);
    }

    private void GrowEntries()
    {
        int size = _entryBox.Length * 2;
        Array.Resize(ref _entryBox, size);
        Array.Resize(ref _entryCell, size);
        Array.Resize(ref _entryBucket, size);
        Array.Resize(ref _sortedEntry, size);
    }
}
