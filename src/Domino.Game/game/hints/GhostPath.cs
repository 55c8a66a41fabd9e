using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Content;

namespace Domino.Game;

/// <summary>A stage's reference drawings laid faintly on the floor for a few seconds: they fade in, stay, and fade out.</summary>
public sealed class GhostPath : Behaviour
{
    public const float Seconds = 4.5f;
    public const float FadeIn = 0.4f, FadeOut = 0.9f;
    public const float Opacity = 0.6f;
    /// <summary>Just above the floor, under the dominoes' feet and the drawn line.</summary>
    public const float Height = 0.015f;
    public const float Width = 0.05f;
    public static readonly Color GhostColour = Color.FromHex("#fdfbf3");

    private readonly List<LineRenderer> _lines = new();
    private float _shownFor = float.MaxValue;
    private float _opacity = float.NaN;

    /// <summary>True while the ghost is on the floor.</summary>
    public bool showing => _shownFor < Seconds;

    /// <summary>The lines laid for the solution shown last, one per drawing.</summary>
    public IReadOnlyList<LineRenderer> lines => _lines;

    public void show(StageSolution solution)
    {
        for (int d = 0; d < solution.drawings.Count; d++)
        {
            var line = lineFor(d);
            var path = solution.drawings[d];
            line.SetPositionCount(path.Length);
            for (int i = 0; i < path.Length; i++) line.SetPosition(i, new Vector3(path[i].X, Height, path[i].Y));
            line.enabled = true;
        }
        for (int d = solution.drawings.Count; d < _lines.Count; d++) _lines[d].enabled = false;
        _shownFor = 0f;
        _opacity = float.NaN;
        fade();
    }

    public void hide()
    {
        _shownFor = float.MaxValue;
        foreach (var line in _lines) line.enabled = false;
    }

    protected override void Update()
    {
        if (!showing) return;
        _shownFor += Time.deltaTime;
        if (showing) fade();
        else hide();
    }

    private void fade()
    {
        float opacity = MathF.Max(0f, Opacity * MathF.Min(1f, MathF.Min(_shownFor / FadeIn, (Seconds - _shownFor) / FadeOut)));
        // While the ghost stays at full strength no new gradient is made.
        if (opacity == _opacity) return;
        _opacity = opacity;
        var gradient = Gradient.Solid(GhostColour.WithAlpha(opacity));
        foreach (var line in _lines) line.colorGradient = gradient;
    }

    private LineRenderer lineFor(int index)
    {
        if (index < _lines.Count) return _lines[index];
        var obj = new SceneObject($"Ghost{index}");
        obj.transform.SetParent(transform);
        var line = obj.AddComponent<LineRenderer>();
        line.width = Width;
        line.material = PathLineLook.Create();
        line.textureTileLength = PathLineLook.DashLength;
        _lines.Add(line);
        return line;
    }
}
