namespace HallMonitor.Platform.UI;

/// <summary>One graphic met by <see cref="UiSystem.Walk"/>: where it is and how it shows.</summary>
/// <param name="Graphic">The image, raw image or text.</param>
/// <param name="ScreenRect">Its widget's rectangle in window pixels (origin bottom left).</param>
/// <param name="Opacity">The product of the groups' opacities above it.</param>
/// <param name="CanvasScale">Window pixels per reference pixel (font sizes and slice borders use it).</param>
/// <param name="CatchesTaps">It catches taps and no group above lets taps through.</param>
public readonly record struct WidgetVisit(UiGraphic Graphic, Rect ScreenRect, float Opacity, float CanvasScale, bool CatchesTaps);

/// <summary>Receives the visible graphics of every canvas in drawing order (the host draws through one).</summary>
public interface IWidgetVisitor
{
    void Visit(in WidgetVisit visit);
}
