using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>Walks a canvas's tree in drawing order, either writing draw commands or finding the topmost graphic under a point.</summary>
/// <remarks>
/// Skipped: inactive objects, objects without a rect transform (with everything below them), nested
/// canvases (they draw themselves) and subtrees whose canvas-group alpha is 0. Clips of rect masks
/// apply to the pointer as they do to drawing; a graphic wholly outside the clip is not drawn.
/// </remarks>
internal sealed class UiTreeWalker
{
    private List<UiDrawCommand>? _commands;
    private Vector2 _point;
    private Graphic? _hit;

    public void Draw(Canvas canvas, List<UiDrawCommand> commands)
    {
        _commands = commands;
        canvas.rectTransform.EnsureLayout();
        Visit(canvas.rectTransform, 1f, blocks: true, clip: default, clipped: false);
        _commands = null;
    }

    /// <summary>The graphic drawn last under the point that catches the pointer, or null.</summary>
    public Graphic? HitTest(Canvas canvas, Vector2 screenPoint)
    {
        _point = screenPoint;
        _hit = null;
        canvas.rectTransform.EnsureLayout();
        Visit(canvas.rectTransform, 1f, blocks: true, clip: default, clipped: false);
        var hit = _hit;
        _hit = null;
        return hit;
    }

    /// <remarks>The element's parent is up to date when this is called, so only the element itself is checked.</remarks>
    private void Visit(RectTransform rt, float alpha, bool blocks, UiRect clip, bool clipped)
    {
        rt.EnsureLayout(parentChecked: true);
        if (rt.group is { isActiveAndEnabled: true } group)
        {
            alpha *= group.alpha;
            blocks &= group.blocksRaycasts;
        }
        if (alpha <= 0f) return;
        if (rt.graphic is { isActiveAndEnabled: true } graphic)
        {
            if (_commands != null)
            {
                // A graphic wholly outside its scroll view's viewport would be cut away anyway: it is not drawn at all.
                if (!clipped || !clip.Intersect(rt.laidOutScreenRect).isEmpty) Emit(graphic, rt, alpha);
            }
            else if (blocks && graphic.raycastTarget && (!clipped || clip.Contains(_point)) && rt.laidOutScreenRect.Contains(_point)) _hit = graphic;
        }

        bool masks = rt.mask is { isActiveAndEnabled: true };
        if (masks)
        {
            clip = clipped ? clip.Intersect(rt.laidOutScreenRect) : rt.laidOutScreenRect;
            clipped = true;
            _commands?.Add(new UiDrawCommand(UiDrawKind.PushClip, clip, Color.Clear, 0, 1, Color.Clear, null));
        }
        var children = rt.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].sceneObject;
            if (!child.activeInHierarchy) continue;
            var childRect = RectTransform.Of(child);
            if (childRect == null) continue;
            childRect.RefreshSiblings();
            if (childRect.ownCanvas != null) continue;
            Visit(childRect, alpha, blocks, clip, clipped);
        }
        if (masks) _commands?.Add(new UiDrawCommand(UiDrawKind.PopClip, clip, Color.Clear, 0, 1, Color.Clear, null));
    }

    private static void EmitParticles(ParticleSystem system, Vector2 middle, Vector2 scale, float uniform, Color tint, List<UiDrawCommand> commands, Graphic source)
    {
        var particles = system.particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = UiColors.Multiply(p.color, tint);
            if (color.a <= 0f) continue;
            var at = middle + new Vector2(p.position.X * scale.X, -p.position.Y * scale.Y);
            float size = p.size * uniform;
            commands.Add(new UiDrawCommand(UiDrawKind.Rect, new UiRect(at.X - size * 0.5f, at.Y - size * 0.5f, size, size), color, size * 0.5f, uniform, Color.Clear, source));
        }
    }

    private void Emit(Graphic graphic, RectTransform rt, float alpha)
    {
        var color = UiColors.Fade(graphic.tintedColor, alpha);
        if (color.a <= 0f) return;
        var rect = rt.laidOutScreenRect;
        var scale = rt.laidOutScreenScale;
        float uniform = Math.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var commands = _commands!;
        switch (graphic)
        {
            case Image { sprite: null } image:
                var filled = rect.LeftPart(image.fillAmount);
                if (filled.isEmpty) return;
                commands.Add(new UiDrawCommand(UiDrawKind.Rect, filled, color, image.cornerRadius * uniform, uniform, Color.Clear, image));
                break;
            case Image image:
                if (image.fillAmount <= 0f || rect.isEmpty) return;
                bool cut = image.fillAmount < 1f;
                if (cut) commands.Add(new UiDrawCommand(UiDrawKind.PushClip, rect.LeftPart(image.fillAmount), Color.Clear, 0, 1, Color.Clear, null));
                commands.Add(new UiDrawCommand(UiDrawKind.Sprite, rect, color, 0, uniform, Color.Clear, image));
                if (cut) commands.Add(new UiDrawCommand(UiDrawKind.PopClip, rect, Color.Clear, 0, 1, Color.Clear, null));
                break;
            case ParticleImage { system: { particleCount: > 0 } system }:
                EmitParticles(system, rect.center, scale, uniform, color, commands, graphic);
                break;
            case Text text:
                text.EnsureLayout();
                if (text.text.Length == 0) return;
                var effect = UiColors.Fade(text.effectColor, alpha * graphic.tintedColor.a);
                commands.Add(new UiDrawCommand(UiDrawKind.Text, rect, color, 0, uniform, effect, text));
                break;
        }
    }
}
