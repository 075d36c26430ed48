/*
 * Finds the point at a given share of a curve's length. The constructor adds up the straight
 * distances between samples, and At searches that rising table for the sample number, whole or
 * fractional, that Sample turns into a point.
 */
namespace Parlour.Engine;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even pace.</summary>
internal sealed class SmoothPath
{
    private const int SamplesPerLeg = 10;

    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public SmoothPath(Vector2[] points)
    {
        _points = points;
        _distances = new float[(points.Length - 1) * SamplesPerLeg + 1];
        for (int i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(Sample(i - 1), Sample(i));
    }

    public Vector2 At(float fraction)
    {
        if (fraction >= 1 || _distances[^1] == 0)
            return _points[^1];
        float distance = Math.Max(0, fraction) * _distances[^1];
        int next = Array.BinarySearch(_distances, distance);
        if (next >= 0)
            return Sample(next);
        next = ~next;
        // With distances 0, 4 and 10, a distance of 7 gives next = 2 and sample 2 - 3 / 6 = 1.5.
        return Sample(next - (_distances[next] - distance) / (_distances[next] - _distances[next - 1]));
    }

    private Vector2 Sample(float sample)
    {
        int leg = (int)(sample / SamplesPerLeg);
        float t = sample / SamplesPerLeg - leg;
        Vector2 a = Point(leg - 1), b = Point(leg), c = Point(leg + 1), d = Point(leg + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// The end points stand in for the neighbours that the first and last legs lack.
    /// </summary>
    private Vector2 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}
