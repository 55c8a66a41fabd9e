/*
 * Checks the list of draws that the UI builds from its element tree: order, screen rectangles,
 * colours and clipping. The scene has a 540 by 960 screen, half the reference size, so sizes given
 * in reference units come out halved in the draws. Each test adds or changes elements, builds the
 * list and finds its entries by their source graphic. Building reads the current state, so most
 * changes need no frame step first.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Elements_draw_parents_first_then_children_in_sibling_order_in_screen_pixels()
    {
        var ui = new UiScene();
        var badge = Ui.Image(ui.Panel, "Badge", Color.Black, cornerRadius: 40).Layout(UiAnchor.TopLeft, 0, 0, 200, 100);

        var draws = ui.Host.World.UI.BuildDrawList();

        // The label comes before the badge because a child's whole subtree is drawn before its
        // next sibling.
        Assert.Equal(new[] { "Panel", "Play", "Label", "Badge" }, draws.Select(d => d.source!.name));
        var badgeDraw = draws[^1];
        Assert.Equal(new UiRect(0, 0, 100, 50), badgeDraw.rect);
        Assert.Equal(20f, badgeDraw.cornerRadius);
        Assert.Equal(0.5f, badgeDraw.scale);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_with_the_graphics_own_alpha()
    {
        var ui = new UiScene();
        ui.Panel.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        ui.Button.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        ui.Button.targetGraphic!.color = Color.Red.WithAlpha(0.8f);

        var draws = ui.Host.World.UI.BuildDrawList();

        // The panel is dimmed by its own group alone, to 0.5. The button multiplies both groups
        // and its colour: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.5f, draws.Single(d => d.source == ui.Panel).color.a, 4);
        Assert.Equal(0.2f, draws.Single(d => d.source == ui.Button.targetGraphic).color.a, 4);
    }

    [Fact]
    public void A_particle_image_draws_its_systems_particles_as_dots_in_reference_pixels_and_the_scene_leaves_them_out()
    {
        var ui = new UiScene();
        var holder = Ui.Element(ui.Panel, "Burst").Anchor(UiAnchor.Center).Size(200, 200);
        var system = holder.sceneObject.AddComponent<ParticleSystem>();
        // Zero radius and zero speed put both particles exactly on the offset, so their rectangles
        // can be compared without tolerance.
        system.shape.radius = 0f;
        system.shape.offset = new Vector3(100, 50, 0);
        system.startSpeed = 0f;
        system.startSize = 40f;
        system.startColors = [Color.Red];
        holder.sceneObject.AddComponent<ParticleImage>();
        holder.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        system.Emit(2);

        var dots = ui.Host.World.UI.BuildDrawList().Where(d => d.source is ParticleImage).ToList();

        Assert.Equal(2, dots.Count);
        // 100 right and 50 up from the middle of a half-size screen, 40 across: 20 screen pixels.
        Assert.All(dots, d => Assert.Equal(new UiRect(270 + 50 - 10, 480 - 25 - 10, 20, 20), d.rect));
        // A corner radius of 10 is half the 20 pixel side, which makes the square a round dot. The
        // alpha of 0.5 comes from the group on the same object.
        Assert.All(dots, d => Assert.Equal((10f, 0.5f), (d.cornerRadius, d.color.a)));
        // Without this the world renderer would draw the same particles a second time.
        Assert.DoesNotContain(system, ui.Host.World.Rendering.particleSystems);
    }

    [Fact]
    public void Fill_amount_cuts_a_bar_from_the_left()
    {
        var ui = new UiScene();
        var bar = Ui.Image(ui.Panel, "Bar", Color.White).Layout(UiAnchor.TopLeft, 0, 0, 400, 40);
        bar.fillAmount = 0.25f;
        // A quarter of 400 units is 100, or 50 screen pixels; the height stays whole. An empty bar
        // gives no draw at all rather than one of zero width.
        Assert.Equal(new UiRect(0, 0, 50, 20), ui.Host.World.UI.BuildDrawList().Single(d => d.source == bar).rect);

        bar.fillAmount = 0f;
        Assert.DoesNotContain(ui.Host.World.UI.BuildDrawList(), d => d.source == bar);
    }

    [Fact]
    public void A_pressed_button_is_drawn_tinted_and_scaled()
    {
        var ui = new UiScene();
        ui.Button.pressedScale = 0.9f;
        // The finger is reported and stepped once with no release, so the button is still held
        // when the list is built.
        ui.Host.World.Input.ReportFinger(0, HeadlessClicks.ScreenCenterOf(ui.Button));
        ui.Host.Step();

        var drawn = ui.Host.World.UI.BuildDrawList().Single(d => d.source == ui.Button.targetGraphic);

        Assert.Equal(ui.Button.pressedColor.r, drawn.color.r, 4);
        // The button is 200 by 100 pixels at rest. At 0.9 it is 180 by 90, shrunk about its
        // centre, which stays at (270, 480).
        Assert.Equal(new UiRect(180, 435, 180, 90), drawn.rect);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_for_drawing_and_for_the_pointer_and_leaves_out_what_lies_wholly_outside()
    {
        var ui = new UiScene();
        var view = Ui.ScrollView(ui.Panel, "Grid", Color.White).Layout(UiAnchor.TopLeft, 0, 0, 400, 400);
        view.content!.sizeDelta = new Vector2(400, 2000);
        // The view ends at 400. This image spans 350 to 450, so it crosses the edge and must be
        // kept and clipped; the next one starts at 600 and must be left out.
        var inside = Ui.Image(view.content, "Shown", Color.Black).Layout(UiAnchor.TopLeft, 0, 350, 100, 100);
        var below = Ui.Image(view.content, "Cell", Color.Black).Layout(UiAnchor.TopLeft, 0, 600, 100, 100);

        var draws = ui.Host.World.UI.BuildDrawList().ToList();

        int push = draws.FindIndex(d => d.kind == UiDrawKind.PushClip), pop = draws.FindIndex(d => d.kind == UiDrawKind.PopClip);
        // The pop must come at least two entries after the push, so something is drawn between
        // them.
        Assert.True(push >= 0 && pop > push + 1, string.Join(",", draws.Select(d => d.kind)));
        Assert.Contains(draws, d => d.source == inside);
        Assert.DoesNotContain(draws, d => d.source == below);
        // The content is 2000 tall and does hold the image, so only the view's clip keeps the
        // pointer off it.
        Assert.NotSame(below, ui.Host.World.UI.Raycast(HeadlessClicks.ScreenCenterOf(below)));
    }
}
