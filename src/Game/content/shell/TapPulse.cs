using System.Numerics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>A tap hint that bobs up and down over its button so the eye finds it.</summary>
public sealed class TapPulse : Component
{
    public float height = 14f;
    public float perSecond = 1.6f;

    private Widget? widget;
    private Vector2 rest;

    protected override void OnCreate()
    {
        widget = GetComponent<Widget>();
        rest = widget?.Position ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (widget is not null)
        {
            widget.Position = rest + new Vector2(0, height * MathF.Abs(MathF.Sin(Time.UnscaledTime * perSecond * MathF.PI)));
        }
    }
}
