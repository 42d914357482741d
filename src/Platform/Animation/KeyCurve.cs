/*
 * Keeps keys as parallel lists of times and four-component values, so vectors and quaternions
 * share one insertion and one interpolation routine. The factory chosen fixes how values are read:
 * a rotation curve flips signs between neighbouring keys and gives identity when empty, a vector
 * curve gives zero. Adding keeps the times ascending and distinct, which the search and the
 * divisions in evaluation rely on.
 */
using System.Numerics;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// Values keyed at times and read back smoothly: the curve passes through every key and bends
/// through them without corners (Catmull-Rom). Before the first key and after the last it holds.
/// </summary>
public sealed class KeyCurve
{
    private readonly List<float> _times = [];
    private readonly List<Vector4> _values = [];
    private readonly bool _rotation;

    private KeyCurve(bool rotation) => _rotation = rotation;

    public static KeyCurve ForVectors() => new(rotation: false);

    public static KeyCurve ForRotations() => new(rotation: true);

    public int KeyCount => _times.Count;

    public KeyCurve Add(float time, Vector3 value) => Insert(time, new Vector4(value, 0f));

    public KeyCurve Add(float time, Quaternion value)
    {
        var q = Quaternion.Normalize(value);
        return Insert(time, new Vector4(q.X, q.Y, q.Z, q.W));
    }

    public Vector3 EvaluateVector(float time)
    {
        var v = Evaluate(time);
        return new Vector3(v.X, v.Y, v.Z);
    }

    public Quaternion EvaluateRotation(float time)
    {
        var v = Evaluate(time);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    private KeyCurve Insert(float time, Vector4 value)
    {
        var index = _times.Count;
        while (index > 0 && _times[index - 1] > time)
        {
            index--;
        }

        // A second key at an existing time replaces the first, so no span between neighbours is
        // zero when evaluation divides by it.
        if (index > 0 && _times[index - 1] == time)
        {
            _values[index - 1] = value;
            return this;
        }

        _times.Insert(index, time);
        _values.Insert(index, value);
        return this;
    }

    private Vector4 Evaluate(float time)
    {
        var count = _times.Count;
        if (count == 0)
        {
            return _rotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        }

        if (count == 1 || time <= _times[0])
        {
            return _values[0];
        }

        if (time >= _times[^1])
        {
            return _values[^1];
        }

        // The checks above leave time strictly between the first and last key, so the search ends
        // inside the list.
        var i = 1;
        while (_times[i] < time)
        {
            i++;
        }

        var t0 = _times[i - 1];
        var t1 = _times[i];
        var p1 = _values[i - 1];
        var p2 = Near(p1, _values[i]);
        var p0 = i >= 2 ? Near(p1, _values[i - 2]) : p1;
        var p3 = i + 1 < count ? Near(p2, _values[i + 1]) : p2;
        var span = t1 - t0;
        // Slopes are scaled to this span to allow for uneven key spacing, and the outermost keys
        // get zero slope. With values 0, 10, 10 at times 0, 1, 3, time 2 gives s = 0.5 and m1 =
        // 6.67, so the result is about 10.83, slightly past both keys.
        var m1 = i >= 2 ? (p2 - p0) * (span / (t1 - _times[i - 2])) : Vector4.Zero;
        var m2 = i + 1 < count ? (p3 - p1) * (span / (_times[i + 1] - t0)) : Vector4.Zero;
        var s = (time - t0) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2 * s3) - (3 * s2) + 1) * p1) + ((s3 - (2 * s2) + s) * m1) + (((-2 * s3) + (3 * s2)) * p2) + ((s3 - s2) * m2);
    }

    // q and -q are the same turn; pick the one closer to its neighbour so the curve takes the short way.
    private Vector4 Near(Vector4 reference, Vector4 value) =>
        _rotation && Vector4.Dot(reference, value) < 0 ? -value : value;
}
