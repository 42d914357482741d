/*
 * Checks that a popup's main button is labelled with the Enter key and that Enter really presses
 * it. One test walks the MainButton components of three scenes, hidden ones included; the other
 * plays the first-run language question through taps and key presses.
 */
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>Enter presses a popup's main button, so every main button says so on its key cap.</summary>
public sealed class MainButtonKeyCapTests
{
    [Theory]
    [InlineData("Menu")]
    [InlineData("Classroom01")]
    [InlineData("Hallway01")]
    public void Every_main_button_of_a_scene_shows_the_enter_key_cap(string scene)
    {
        var game = new ShellFixture();
        game.Start(scene);

        var mainButtons = game.World.Objects.FindComponents<MainButton>(includeInactive: true);

        // Assert.All passes on an empty collection, so a scene without main buttons has to fail
        // here.
        Assert.NotEmpty(mainButtons);
        Assert.All(mainButtons, main =>
        {
            // A missing child or label makes the chain null, which fails with the button's name
            // instead of a null reference.
            var cap = main.button!.SceneObject.FindChild("Key")?.FindChild("KeyLabel")?.GetComponent<UiText>();
            Assert.True(cap?.Text == "Enter", $"'{main.button.SceneObject.Name}' shows no Enter key cap");
        });
    }

    [Fact]
    public void Enter_closes_the_first_runs_language_popup_once_a_language_is_picked()
    {
        var game = new ShellFixture();
        game.Start("Hallway01");
        game.Seconds(1);
        var popup = game.Object("LanguagePopup");
        Assert.True(popup.ActiveInHierarchy, "the language popup is not shown on a first run");

        // With no language picked, Enter must neither close the popup nor store "PopupShown"; the
        // same key closes it after the tap on English, which stores 1.
        game.Host.PressKey(Key.Enter);
        Assert.True(popup.ActiveInHierarchy, "Enter closed the question before a language was picked");
        Assert.False(game.World.Store.HasKey("PopupShown"));

        game.Host.Tap(popup.FindChild("English")!);
        game.Host.PressKey(Key.Enter);

        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal(1, game.World.Store.GetInt("SelectedLanguage"));
    }
}
