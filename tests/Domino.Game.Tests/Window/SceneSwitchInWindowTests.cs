/*
 * Switches scenes in the middle of a frame and examines the first picture drawn afterwards. The
 * first scene holds a behaviour that asks the host for a capture and then loads the second scene,
 * whose full-screen cover is hidden by its own Start. The colour at the centre of the picture
 * therefore tells which moment was drawn.
 */
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using SixLabors.ImageSharp.PixelFormats;
using UiImage = Domino.Engine.UI.Image;

namespace Domino.Game.Tests.Window;

/// <summary>A scene loaded during a frame, as the splash loads the game: nothing of it is drawn before it has started.</summary>
public sealed class SceneSwitchInWindowTests : IDisposable
{
    /// <summary>
    /// Three clearly different colours, so a failure is readable: First means the old scene was
    /// drawn, Cover means the new one was drawn before its Start ran.
    /// </summary>
    private static readonly Color First = Color.FromHex("#c0392b"), Second = Color.FromHex("#27ae60"), Cover = Color.FromHex("#2c3e90");
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-switch-").FullName;

    [DisplayFact]
    public void The_first_picture_of_a_new_scene_shows_it_as_its_starts_left_it()
    {
        var png = Path.Combine(_folder, "switch.png");
        var world = new GameWorld();
        var host = new DesktopHost(world, new DesktopHostOptions { Title = "Domino scene switch test", Frames = 12 });

        int exit = host.Run(w =>
        {
            w.Scenes.Register("first", _ =>
            {
                MainCamera(First);
                var switcher = new SceneObject("Switcher").AddComponent<Switcher>();
                // Connects the behaviour to the host, which alone can capture the drawing.
                switcher.onSwitch = () => host.CaptureNextDrawing(png);
            });
            w.Scenes.Register("second", _ =>
            {
                MainCamera(Second);
                // Built covering the screen, as every screen of the game is; its start takes it away.
                var cover = Ui.Image(Ui.Canvas("Canvas"), "Cover", Cover);
                cover.rectTransform.Fill();
                cover.sceneObject.AddComponent<HideOnStart>();
            });
            w.Scenes.LoadSceneNow("first");
        });

        Assert.Equal(0, exit);
        using var shot = SixLabors.ImageSharp.Image.Load<Rgb24>(png);
        var centre = shot[shot.Width / 2, shot.Height / 2];
        // Allows a small difference from the exact background colour.
        Assert.True(PixelColour.Near(centre, Second, 12f), $"the centre shows {centre}, not the second scene's background");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void MainCamera(Color background)
    {
        var camera = new SceneObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = background;
    }

    /// <summary>Loads the second scene on its third frame, asking for the picture drawn next.</summary>
    private sealed class Switcher : Behaviour
    {
        public Action onSwitch = () => { };
        private int _frames;

        protected override void Update()
        {
            // Only the third update acts; earlier and later ones return here, so the scene is
            // requested once.
            if (++_frames != 3) return;
            // The capture is requested before the load, so that the next drawing is the one saved.
            onSwitch();
            GameWorld.Current.Scenes.LoadScene("second");
        }
    }

    private sealed class HideOnStart : Behaviour
    {
        protected override void Start() => sceneObject.SetActive(false);
    }
}
