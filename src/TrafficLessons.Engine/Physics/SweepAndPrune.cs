using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// The broad phase of contacts: finds the pairs of boxes whose bounds overlap, where at least one
/// side moves, without testing every pair. The boxes are sorted along the axis where they spread
/// most and swept in that order; a fixed box only looks ahead among the moving ones, so pairs of
/// fixed boxes cost nothing. Nothing is allocated once the buffers have grown to the scene.
/// </summary>
internal sealed class SweepAndPrune
{
    private int _count;
    private int[] _index = new int[64];
    private Vector3[] _min = new Vector3[64];
    private Vector3[] _max = new Vector3[64];
    private bool[] _moving = new bool[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private int[] _movingOrder = new int[64];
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
        int n = _count;
        int axis = WidestAxis();
        for (int k = 0; k < n; k++)
        {
            _keys[k] = Component(_min[k], axis);
            _order[k] = k;
        }
        _keys.AsSpan(0, n).Sort(_order.AsSpan(0, n));

        int movingCount = 0;
        for (int s = 0; s < n; s++)
            if (_moving[_order[s]]) _movingOrder[movingCount++] = s;

        int nextMoving = 0; // the first moving box after the current one in the sweep
        for (int s = 0; s < n; s++)
        {
            while (nextMoving < movingCount && _movingOrder[nextMoving] <= s) nextMoving++;
            int e = _order[s];
            float reach = Component(_max[e], axis);
            if (_moving[e])
            {
                for (int t = s + 1; t < n && _keys[t] <= reach; t++) Consider(e, _order[t]);
            }
            else
            {
                for (int m = nextMoving; m < movingCount && _keys[_movingOrder[m]] <= reach; m++)
                    Consider(e, _order[_movingOrder[m]]);
            }
        }
        _pairs.AsSpan(0, _pairCount).Sort();
        return _pairs.AsSpan(0, _pairCount);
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

    /// <summary>The axis along which the centres of the (finite) boxes spread most.</summary>
    private int WidestAxis()
    {
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (int k = 0; k < _count; k++)
        {
            var centre = (_min[k] + _max[k]) * 0.5f;
            if (!float.IsFinite(centre.X)) continue;
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }
        var spread = high - low;
        if (spread.Y > spread.X && spread.Y >= spread.Z) return 1;
        if (spread.Z > spread.X && spread.Z > spread.Y) return 2;
        return 0;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private void Grow()
    {
        int size = _index.Length * 2;
        Array.Resize(ref _index, size);
        Array.Resize(ref _min, size);
        Array.Resize(ref _max, size);
        Array.Resize(ref _moving, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _movingOrder, size);
    }
}
