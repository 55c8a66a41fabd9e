/*
 * Runs tweens on the elements of a UiScene and checks their values after simulated time.
 * RunSeconds advances the host, and a tween is tied to its target, so Kill(rect) ends the slide
 * and leaves the two fades running.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Panels_fade_and_slide_and_killing_the_rect_stops_only_the_slide()
    {
        var ui = new UiScene();
        var group = ui.Panel.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var rect = ui.Button.GetComponent<RectTransform>()!;
        group.DoFade(1f, 0.5f).SetEase(Ease.Linear);
        ui.Button.targetGraphic!.DoFade(0.5f, 0.5f).SetEase(Ease.Linear);
        rect.DoAnchorPos(new Vector2(0, 300), 1f).SetEase(Ease.Linear);

        ui.Host.RunSeconds(0.25f);
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        ui.Host.World.Tweens.Kill(rect);
        ui.Host.RunSeconds(0.5f);

        Assert.Equal(1f, group.alpha);
        Assert.Equal(0.5f, ui.Button.targetGraphic!.color.a, 3);
        // The slide was at about 75 of 300 when killed after 0.25 s; left alone it would be at 225
        // by now.
        Assert.InRange(rect.anchoredPosition.Y, 60f, 90f);
    }

    [Fact]
    public void A_transform_scale_punch_scales_the_element_on_screen()
    {
        var ui = new UiScene();
        var rect = ui.Button.GetComponent<RectTransform>()!;
        rect.transform.DoScale(0.5f, 0.2f);

        ui.Host.RunSeconds(0.3f);

        // The 400 x 200 button is 200 x 100 pixels here, halved again to 100 x 50 about the
        // screen's middle, (270, 480).
        Assert.Equal(new UiRect(220, 455, 100, 50), rect.screenRect);
    }
}
