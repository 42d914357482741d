namespace HallMonitor.Desktop.UI;

/// <summary>
/// Places rectangles in an area as low as they fit, keeping only the outline of what is filled
/// (its skyline): pictures of very different sizes share the area with little waste. Forgets them
/// all at once: pictures come and go with the screens, so the atlas starts over rather than keeping holes.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int _width;
    private readonly int _height;
    private readonly List<Segment> _skyline = new(128);

    public SkylinePacker(int width, int height)
    {
        _width = width;
        _height = height;
        Clear();
    }

    public bool TryPlace(int rectWidth, int rectHeight, out int x, out int y)
    {
        x = y = 0;
        if (rectWidth <= 0 || rectHeight <= 0 || rectWidth > _width || rectHeight > _height)
        {
            return false;
        }

        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = TopOver(i, rectWidth);
            if (top >= 0 && top + rectHeight <= _height && top < bestTop)
            {
                best = i;
                bestTop = top;
            }
        }

        if (best < 0)
        {
            return false;
        }

        x = _skyline[best].X;
        y = bestTop;
        Raise(x, rectWidth, bestTop + rectHeight);
        return true;
    }

    public void Clear()
    {
        _skyline.Clear();
        _skyline.Add(new Segment(0, _width, 0));
    }

    // The highest filled row under a rectangle starting at segment `first`; -1 when it runs past the right edge.
    private int TopOver(int first, int rectWidth)
    {
        var left = _skyline[first].X;
        if (left + rectWidth > _width)
        {
            return -1;
        }

        var top = 0;
        for (var i = first; i < _skyline.Count && _skyline[i].X < left + rectWidth; i++)
        {
            top = Math.Max(top, _skyline[i].Top);
        }

        return top;
    }

    // The outline over [x, x + width) becomes `top`: segments under it are cut or dropped, neighbours of the same height merge.
    private void Raise(int x, int width, int top)
    {
        var right = x + width;
        var at = 0;
        while (at < _skyline.Count && _skyline[at].X + _skyline[at].Width <= x)
        {
            at++;
        }

        while (at < _skyline.Count && _skyline[at].X < right)
        {
            var segment = _skyline[at];
            var end = segment.X + segment.Width;
            _skyline.RemoveAt(at);
            if (segment.X < x)
            {
                _skyline.Insert(at++, segment with { Width = x - segment.X });
            }

            if (end > right)
            {
                _skyline.Insert(at, new Segment(right, end - right, segment.Top));
                break;
            }
        }

        _skyline.Insert(at, new Segment(x, width, top));
        for (var i = _skyline.Count - 1; i > 0; i--)
        {
            if (_skyline[i].Top == _skyline[i - 1].Top)
            {
                _skyline[i - 1] = _skyline[i - 1] with { Width = _skyline[i - 1].Width + _skyline[i].Width };
                _skyline.RemoveAt(i);
            }
        }
    }

    private readonly record struct Segment(int X, int Width, int Top);
}
