using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// The instant camera's photo: renders the view through its own camera at screen size, keeps the
/// centred square, shows it in the on-screen frame for a while and fades the frame out. The photo
/// is kept only until the next one replaces it.
/// </summary>
public sealed class PolaroidCamera : Component
{
    public Camera? polaroidCamera;
    public RawImage? polaroidPhoto;
    public UiGroup? polaroidFrame;
    public float displayDuration = 3f;
    public float fadeDuration = 1f;

    /// <summary>The photo on show; this component owns it.</summary>
    public Image? screenshotTexture;

    private readonly HashSet<string> _toldMissing = [];

    protected override void OnCreate()
    {
        if (polaroidCamera is not null)
        {
            polaroidCamera.Enabled = false;
        }

        polaroidFrame?.SceneObject.SetActive(false);
    }

    /// <summary>For a button: takes a photo.</summary>
    public void TakePolaroid() => StartRoutine(CapturePolaroid());

    public IEnumerator<Wait> CapturePolaroid()
    {
        yield return Wait.EndOfFrame;

        if (polaroidCamera is null)
        {
            TellMissing("photo camera", "no photo is taken");
            yield break;
        }

        var full = Shoot(polaroidCamera);
        var square = CropToSquare(full);
        square.Name = "Polaroid photo";

        if (polaroidPhoto is not null)
        {
            polaroidPhoto.Picture = square;
        }
        else
        {
            TellMissing("photo widget", "the photo is taken but not shown");
        }

        // The old photo goes with its last reference; the texture cache frees what nothing shows.
        screenshotTexture = square;

        if (polaroidFrame is null)
        {
            TellMissing("frame", "the photo is not shown");
            yield break;
        }

        polaroidFrame.Alpha = 1f;
        polaroidFrame.SceneObject.SetActive(true);
        yield return Wait.ForSeconds(displayDuration);

        for (var t = 0f; t < fadeDuration;)
        {
            t += Time.DeltaTime;
            polaroidFrame.Alpha = 1f - Math.Clamp(t / fadeDuration, 0f, 1f);
            yield return Wait.NextFrame;
        }

        polaroidFrame.SceneObject.SetActive(false);
    }

    /// <summary>The centred square of <paramref name="source"/>, as large as its shorter side.</summary>
    public static Image CropToSquare(Image source)
    {
        var size = Math.Min(source.Width, source.Height);
        var x0 = (source.Width - size) / 2;
        var y0 = (source.Height - size) / 2;
        return source.ReadBlock(x0, y0, size, size);
    }

    private Image Shoot(Camera camera)
    {
        var screen = World.Input.ScreenSize;
        var target = new RenderTarget(Math.Max(1, (int)screen.X), Math.Max(1, (int)screen.Y)) { Name = "Polaroid" };
        camera.Enabled = true;
        camera.Target = target;
        camera.Render();
        var image = World.Rendering.ReadPixels(target);
        camera.Target = null;
        World.Rendering.Release(target);
        camera.Enabled = false;
        return image;
    }

    private void TellMissing(string what, string consequence)
    {
        if (_toldMissing.Add(what))
        {
            Log.Warning($"[Polaroid] No {what} is set: {consequence}");
        }
    }
}
