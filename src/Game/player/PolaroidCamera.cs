using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// The instant camera's photo: renders the view through its own camera at screen size, keeps the
/// centred square, shows it in the on-screen frame for a while and fades the frame out. The photo
/// is kept only until the next one replaces it. Two photos (the one on show and the next) are made
/// with the camera at the screen's size and painted over in turn, so taking one allocates no
/// pictures (a photo of a screen resized since is made anew).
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
    private readonly Image?[] _photos = new Image?[2];
    private int _nextPhoto;
    private readonly RoutineBodies<Capture> _captures;

    public PolaroidCamera() => _captures = new(() => new Capture(this));

    protected override void OnCreate()
    {
        if (polaroidCamera is not null)
        {
            polaroidCamera.Enabled = false;
        }

        polaroidFrame?.SceneObject.SetActive(false);
        if (polaroidCamera is not null)
        {
            var (width, height) = ScreenPixels();
            for (var i = 0; i < _photos.Length; i++)
            {
                _photos[i] = NewPhoto(Math.Min(width, height));
            }
        }
    }

    /// <summary>For a button: takes a photo.</summary>
    public void TakePolaroid() => StartRoutine(CapturePolaroid());

    public RoutineBody CapturePolaroid() => _captures.Take();

    /// <summary>
    /// After this frame is drawn, the view is shot into the photo; the frame shows it for
    /// <c>displayDuration</c>, fades over <c>fadeDuration</c> and hides.
    /// </summary>
    private sealed class Capture(PolaroidCamera polaroid) : RoutineBody
    {
        private const int Shooting = 1;
        private const int Shown = 2;
        private const int Fading = 3;

        private float _t;

        protected override Wait? Resume()
        {
            switch (Step)
            {
                case 0:
                    Step = Shooting;
                    return Wait.EndOfFrame;
                case Shooting:
                    if (!polaroid.ShootIntoFrame())
                    {
                        return null;
                    }

                    Step = Shown;
                    return Wait.ForSeconds(polaroid.displayDuration);
                case Shown:
                    _t = 0f;
                    Step = Fading;
                    goto case Fading;
                case Fading:
                    var frame = polaroid.polaroidFrame!;
                    if (_t < polaroid.fadeDuration)
                    {
                        _t += polaroid.Time.DeltaTime;
                        frame.Alpha = 1f - Math.Clamp(_t / polaroid.fadeDuration, 0f, 1f);
                        return Wait.NextFrame;
                    }

                    frame.SceneObject.SetActive(false);
                    return null;
                default:
                    return null;
            }
        }
    }

    /// <summary>Takes the photo and shows its frame; false when a part is missing and nothing is left to show.</summary>
    private bool ShootIntoFrame()
    {
        if (polaroidCamera is null)
        {
            TellMissing("photo camera", "no photo is taken");
            return false;
        }

        var square = Shoot(polaroidCamera);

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
            return false;
        }

        polaroidFrame.Alpha = 1f;
        polaroidFrame.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>Renders the view at screen size and reads back its centred square, as large as its shorter side.</summary>
    private Image Shoot(Camera camera)
    {
        var (width, height) = ScreenPixels();
        var target = new RenderTarget(width, height) { Name = "Polaroid" };
        camera.Enabled = true;
        camera.Target = target;
        camera.Render();
        var photo = NextPhoto(Math.Min(width, height));
        World.Rendering.ReadPixels(target, (width - photo.Width) / 2, (height - photo.Height) / 2, photo);
        camera.Target = null;
        World.Rendering.Release(target);
        camera.Enabled = false;
        return photo;
    }

    private (int Width, int Height) ScreenPixels()
    {
        var screen = World.Input.ScreenSize;
        return (Math.Max(1, (int)screen.X), Math.Max(1, (int)screen.Y));
    }

    /// <summary>The photo to write next: not the one on show, so a new photo is always a picture of its own.</summary>
    private Image NextPhoto(int size)
    {
        var photo = _photos[_nextPhoto];
        if (photo is null || photo.Width != size)
        {
            photo = NewPhoto(size);
            _photos[_nextPhoto] = photo;
        }

        _nextPhoto = (_nextPhoto + 1) % _photos.Length;
        return photo;
    }

    private static Image NewPhoto(int size) => new(size, size) { Name = "Polaroid photo" };

    private void TellMissing(string what, string consequence)
    {
        if (_toldMissing.Add(what))
        {
            Log.Warning($"[Polaroid] No {what} is set: {consequence}");
        }
    }
}
