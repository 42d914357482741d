using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// What a level needs for its kids to react: the anger bar with its defeat popup, the language
/// question with the in-level language choice, and on the player's camera the shake and the
/// volume a kid's fist reaches.
/// </summary>
internal static class KidsInterface
{
    /// <summary>How far in front of the camera a kid's fist still reaches the player: the kid stands 1.8 m away.</summary>
    public const float CameraReach = 1.55f;

    public static void Install(World world, NPCQueueManager queue, SceneObject player)
    {
        var canvas = UiBuild.Canvas(world, "KidsUI", 20).SceneObject;
        var bar = AngerBar(world, canvas);
        queue.languageSelector = Language(world, canvas, queue);
        // Made last, so it draws over the bar and the language question: a first-run player can be
        // beaten with the question still open, and GET UP must not be hidden under it.
        bar.DefeatPopup = DefeatPopup(canvas);
        Camera(world, player);
        Classmates.Install(world, world.Scenes.ActiveScene, queue);
    }

    private static UIAngerBar AngerBar(World world, SceneObject canvas)
    {
        var slider = UiBuild.Slider(canvas, "AngerBar", Anchors.Top, new Vector2(0, -140), new Vector2(560, 48),
            UiPictures.Bar(new Color(0.16f, 0.2f, 0.3f)), UiPictures.Bar(Color.White), null, new Vector2(92, 92));
        slider.Value = 1f;
        var fill = slider.FillWidget!.GetComponent<UiImage>()!;
        var handle = slider.HandleWidget!.GetComponent<UiImage>()!;
        var happy = MoodPictures.Happy();
        handle.Picture = happy;
        var bar = world.CreateObject("UIAngerBar").AddComponent<UIAngerBar>(b =>
        {
            b.angerSlider = slider;
            b.fillImage = fill;
            b.handleImage = handle;
            b.happySprite = happy;
            b.mediumSprite = MoodPictures.Medium();
            b.angrySprite = MoodPictures.Angry();
        });
        fill.Color = new Color(0, 1, 0);
        return bar;
    }

    private static SceneObject DefeatPopup(SceneObject canvas)
    {
        // The whole screen, dimmed: while the player is down no button behind takes a tap or its key.
        var popup = UiBuild.Stretched(canvas, "DefeatPopup").SceneObject;
        ShellUi.Backdrop(popup, "Dim", ShellUi.Dim);
        var window = UiBuild.Group(popup, "Window", Anchors.Center, Vector2.Zero, new Vector2(820, 520)).SceneObject;
        Panelled(window, new Vector2(820, 520), LevelInterface.Wrong);
        var title = UiBuild.Text(window, "Title", Anchors.Top, new Vector2(0, -50), new Vector2(780, 120), "DEFEATED!", 96, Color.White);
        title.Bold = true;
        UiBuild.Text(window, "Subtitle", Anchors.Center, new Vector2(0, 10), new Vector2(760, 90), "That kid hits back hard.", 48, Color.White);
        var up = UiBuild.Button(window, "GetUp", Anchors.Bottom, new Vector2(0, 50), new Vector2(420, 140), UiPictures.Button(LevelInterface.Good, 420, 140), "GET UP", 52);
        up.Clicked.Add(() => popup.SetActive(false));
        popup.AddComponent<MainButton>(m => m.button = up);
        ShellUi.KeyCap(up.SceneObject, "Enter");
        window.AddComponent<PopIn>();
        popup.SetActive(false);
        return popup;
    }

    private static LanguageSelector Language(World world, SceneObject canvas, NPCQueueManager queue)
    {
        var tick = MoodPictures.Tick();
        var popup = UiBuild.Group(canvas, "LanguagePopup", Anchors.Center, Vector2.Zero, new Vector2(860, 560)).SceneObject;
        Panelled(popup, new Vector2(860, 560), LevelInterface.Panel);
        var title = UiBuild.Text(popup, "Title", Anchors.Top, new Vector2(0, -40), new Vector2(800, 100), "CHOOSE LANGUAGE", 64, LevelInterface.Gold);
        title.Bold = true;
        UiBuild.Text(popup, "Hint", Anchors.Top, new Vector2(0, -130), new Vector2(800, 70), world.Ui.ShapesDevanagari ? "भाषा चुनें" : "Bhasha chunen", 48, Color.White);
        var hindi = UiBuild.Button(popup, "Hindi", Anchors.Center, new Vector2(-190, 20), new Vector2(320, 140), UiPictures.Button(LevelInterface.Gold, 320, 140), world.Ui.ShapesDevanagari ? "हिन्दी" : "Hindi", 56);
        var english = UiBuild.Button(popup, "English", Anchors.Center, new Vector2(190, 20), new Vector2(320, 140), UiPictures.Button(LevelInterface.Gold, 320, 140), "English", 56);
        var ok = UiBuild.Button(popup, "Done", Anchors.Bottom, new Vector2(0, 40), new Vector2(320, 130), UiPictures.Button(LevelInterface.Good, 320, 130), "OK", 56);
        ok.Clicked.Add(() => popup.SetActive(false));
        ok.SceneObject.AddComponent<MainButton>(m => m.button = ok);
        ShellUi.KeyCap(ok.SceneObject, "Enter");
        popup.AddComponent<PopIn>();
        popup.SetActive(false);

        var choice = UiBuild.Group(canvas, "LanguageChoice", Anchors.TopRight, new Vector2(-30, -30), new Vector2(300, 100)).SceneObject;
        var inHindi = UiBuild.Button(choice, "Hindi", Anchors.Left, Vector2.Zero, new Vector2(140, 100), UiPictures.Button(LevelInterface.Panel, 140, 100), world.Ui.ShapesDevanagari ? "हि" : "HI", 44);
        var inEnglish = UiBuild.Button(choice, "English", Anchors.Right, Vector2.Zero, new Vector2(140, 100), UiPictures.Button(LevelInterface.Panel, 140, 100), "EN", 44);

        var selector = world.CreateObject("LanguageSelector").AddComponent<LanguageSelector>(s =>
        {
            s.Popup = popup;
            s.queueManager = queue;
            s.PopupCheckmarks = [Mark(hindi.SceneObject, tick, 56), Mark(english.SceneObject, tick, 56)];
            s.GameplayCheckmark = [Mark(inHindi.SceneObject, tick, 44), Mark(inEnglish.SceneObject, tick, 44)];
        });
        // The question stays open until a language is picked: OK (and Enter) wait for the choice.
        ok.Interactable = false;
        foreach (var (button, language) in new[] { (hindi, LanguageSelector.Hindi), (english, LanguageSelector.English), (inHindi, LanguageSelector.Hindi), (inEnglish, LanguageSelector.English) })
        {
            button.Clicked.Add(() => selector.ChangeLanguage(language));
            button.Clicked.Add(() => ok.Interactable = true);
        }

        return selector;
    }

    private static SceneObject Mark(SceneObject button, Image tick, float size)
    {
        var mark = UiBuild.Image(button, "Checkmark", Anchors.TopRight, new Vector2(size * 0.25f, size * 0.25f), new Vector2(size, size), tick);
        mark.CatchesTaps = false;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    /// <summary>The volume stretches from the camera to where a kid's fist lands, so an attack from the checkpoint reaches the player.</summary>
    private static void Camera(World world, SceneObject player)
    {
        player.AddComponent<CameraShake>(s =>
        {
            s.duration = 0.3f;
            s.magnitude = 0.06f;
        });
        var volume = world.CreateObject("CameraVolume", player);
        volume.Tag = "MainCamera";
        volume.Layer = Layers.PlayerCamera;
        volume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Centre = new Vector3(0, -0.2f, CameraReach / 2f);
            c.Size = new Vector3(0.9f, 0.9f, CameraReach);
        });
    }

    private static void Panelled(SceneObject parent, Vector2 size, Color fill)
    {
        var panel = UiBuild.Image(parent, "Panel", Anchors.Center, Vector2.Zero, size, UiPictures.Panel(fill));
        panel.SliceBorder = UiPictures.PanelSlice;
    }
}
