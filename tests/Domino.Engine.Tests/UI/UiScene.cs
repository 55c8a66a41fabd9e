using Domino.Engine.Hosting;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

/// <summary>A window-less world at half the reference resolution with one canvas and a counting button in its middle.</summary>
public sealed class UiScene
{
    public UiScene()
    {
        Host = new HeadlessHost(540, 960);
        Canvas = Ui.Canvas("Canvas");
        Panel = Ui.Image(Canvas, "Panel", Color.White).Layout(UiAnchor.Stretch, 0, 0, 0, 0);
        Button = Ui.Button(Panel, "Play", Color.Red, "PLAY").Layout(UiAnchor.Center, 0, 0, 400, 200);
        Button.onClick.AddListener(() => Clicks++);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Image Panel { get; }
    public Button Button { get; }
    public int Clicks { get; private set; }
}
