using HallMonitor.Platform.Rendering;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>Finds the live texture of a render target, so a raw image can show a camera's view as drawn this frame.</summary>
public delegate bool TargetTextureLookup(RenderTarget target, out Texture2D texture);
