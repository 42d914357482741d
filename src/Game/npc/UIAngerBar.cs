using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The level's one anger bar. It shows calm: a calm kid fills it, and it drains towards
/// <see cref="minSliderValue"/> as the anger rises, green through orange to red, with a mood
/// picture on its handle. It follows whichever kid was hit or reset last.
/// </summary>
public sealed class UIAngerBar : Component
{
    private static UIAngerBar? instance;

    /// <summary>The bar of the running level.</summary>
    public static UIAngerBar? Instance => instance;

    public Slider? angerSlider;
    public UiImage? fillImage;
    public UiImage? handleImage;
    public Color happyColor = new(0, 1, 0, 1);
    public Color mediumColor = new(1, 0.64f, 0, 1);
    public Color angryColor = new(1, 0, 0, 1);
    public Image? happySprite;
    public Image? mediumSprite;
    public Image? angrySprite;
    public float smoothSpeed = 5f;
    public float minSliderValue = 0.2f;
    public float targetValue = 1f;
    public SceneObject? DefeatPopup;

    protected override void OnCreate()
    {
        SingleInstance.TryClaim(ref instance, this);
        if (angerSlider is not null)
        {
            angerSlider.MinValue = 0;
            angerSlider.MaxValue = 1;
            angerSlider.Interactable = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (angerSlider is not null)
        {
            var value = angerSlider.Value;
            angerSlider.Value = value + ((targetValue - value) * Math.Clamp(Time.DeltaTime * smoothSpeed, 0f, 1f));
        }
    }

    /// <summary>Anger as a fraction, 0 calm to 1 at the maximum; a value that is not a number counts as calm.</summary>
    public void SetAnger(float angerNormalized)
    {
        var a = float.IsNaN(angerNormalized) ? 0f : Math.Clamp(angerNormalized, 0f, 1f);
        targetValue = 1 + ((minSliderValue - 1) * a);
        if (fillImage is not null)
        {
            fillImage.Color = a < 0.5f
                ? Mix(happyColor, mediumColor, 2 * a)
                : Mix(mediumColor, angryColor, 2 * (a - 0.5f));
        }

        if (handleImage is not null && MoodPicture(a) is { } picture)
        {
            handleImage.Picture = picture;
        }
    }

    public void ShowDefeatPopup() => DefeatPopup?.SetActive(true);

    /// <summary>From just above calm up to half anger the picture holds: happy on the way up, medium on the way down.</summary>
    private Image? MoodPicture(float a) => a switch
    {
        0f when happySprite is not null => happySprite,
        > 0.5f and < 1f when mediumSprite is not null => mediumSprite,
        1f when angrySprite is not null => angrySprite,
        _ => null,
    };

    private static Color Mix(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }
}
