/*
 * Checks how an anger value becomes a bar position, a fill colour and a face on the handle, and
 * how the slider then moves over time. SetAnger changes target, colour and face at once, while the
 * slider follows frame by frame, so only the slider checks need frames to run. The same bar also
 * opens the defeat popup, whose button closes it.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The real level's anger bar.</summary>
public class UIAngerBarTests
{
    private static (LevelFixture F, UIAngerBar Bar, UiImage Fill, UiImage Handle) Level()
    {
        var f = new LevelFixture();
        f.Host.RunFrame();
        var bar = f.Bar;
        return (f, bar, bar.fillImage!, bar.handleImage!);
    }

    /// <summary>
    /// The face a theory row expects; Unchanged means the picture that was there before the call.
    /// </summary>
    public enum Face
    {
        Happy,
        Medium,
        Angry,
        Unchanged,
    }

    /// <summary>
    /// The target is 1 - 0.8 × anger with anger held to 0..1: 2/3 gives 7/15, while 2 counts as 1
    /// and gives 0.2. NaN behaves as 0. Red reaches full at one half; green falls from 1 to 0.64
    /// there, then on to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f, Face.Happy)]
    [InlineData(1f / 3, 11f / 15, 2f / 3, 0.76f, 0f, Face.Unchanged)]
    [InlineData(0.5f, 0.6f, 1f, 0.64f, 0f, Face.Unchanged)]
    [InlineData(2f / 3, 7f / 15, 1f, 0.64f * 2 / 3, 0f, Face.Medium)]
    [InlineData(1f, 0.2f, 1f, 0f, 0f, Face.Angry)]
    [InlineData(-1f, 1f, 0f, 1f, 0f, Face.Happy)]
    [InlineData(2f, 0.2f, 1f, 0f, 0f, Face.Angry)]
    [InlineData(float.NaN, 1f, 0f, 1f, 0f, Face.Happy)]
    public void The_anger_sets_the_target_the_fill_colour_and_the_handle_face(float anger, float target, float r, float g, float b, Face face)
    {
        var (_, bar, fill, handle) = Level();
        // Sets a known starting point away from the tested values, so that the Unchanged rows have
        // a picture to compare with.
        bar.SetAnger(0.4f);
        var before = handle.Picture;
        bar.SetAnger(anger);
        Assert.Equal(target, bar.targetValue, 4);
        Assert.Equal(new Color(r, g, b, 1f), fill.Color, new RoundedColours());
        var expected = face switch
        {
            Face.Happy => bar.happySprite,
            Face.Medium => bar.mediumSprite,
            Face.Angry => bar.angrySprite,
            _ => before,
        };
        Assert.Same(expected, handle.Picture);
    }

    [Fact]
    public void The_bar_cannot_be_dragged_glides_to_its_target_and_keeps_the_medium_face_on_the_way_down_to_calm()
    {
        var (f, bar, _, handle) = Level();
        var slider = bar.angerSlider!;
        Assert.False(slider.Interactable);
        Assert.Equal(1f, slider.Value);
        bar.SetAnger(2f / 3);
        f.Host.RunFrame();
        // One frame covers 5/60 of the remaining gap: from 1 towards 0.4667 that is 0.0444,
        // leaving about 0.9556.
        Assert.Equal(1f + ((7f / 15 - 1f) * (5f / 60)), slider.Value, 4);
        f.Host.RunSeconds(3f);
        Assert.Equal(7f / 15, slider.Value, 3);

        // One third lies in the range that leaves the face alone, so the medium face stays until
        // anger reaches 0.
        bar.SetAnger(1f / 3);
        Assert.Same(bar.mediumSprite, handle.Picture);
        bar.SetAnger(0f);
        Assert.Same(bar.happySprite, handle.Picture);
    }

    [Fact]
    public void The_defeat_popup_opens_and_its_button_closes_it()
    {
        var (f, bar, _, _) = Level();
        bar.ShowDefeatPopup();
        var popup = f.Find("DefeatPopup");
        Assert.True(popup.ActiveSelf);
        f.Host.RunFrame();
        popup.FindChild("GetUp")!.GetComponent<Button>()!.Click();
        Assert.False(popup.ActiveSelf);
    }

    private sealed class RoundedColours : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            Math.Abs(a.R - b.R) < 1e-3 && Math.Abs(a.G - b.G) < 1e-3 && Math.Abs(a.B - b.B) < 1e-3 && Math.Abs(a.A - b.A) < 1e-3;

        /// <summary>
        /// Colours equal within the tolerance must share a hash code, and a constant guarantees
        /// that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
