using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>One cell of the skin carousel: a skin's picture, laid out by where the cell stands in the carousel.</summary>
/// <remarks>The cell in the middle shows at full size; towards a neighbour's place it shrinks, sinks and fades.</remarks>
public sealed class BallItem : Behaviour
{
    private const float SideScale = 0.72f;
    private const float SideAlpha = 0.55f;
    private const float SideDrop = 36f;

    public BallContext? context;

    /// <summary>The tile laid out by position, the face punched on equip, and what they show.</summary>
    public RectTransform? _tile;
    public CanvasGroup? _group;
    public RectTransform? _face;
    public Image? _image;
    /// <summary>A padlock on a locked skin's cell, shown towards the sides: in the middle the panel's mark says it.</summary>
    public Image? _lock;

    /// <summary>Played when the cell's skin is equipped.</summary>
    public ParticleSystem? _burst;

    /// <summary>How far from the middle, as a share of the carousel's width, a neighbour stands.</summary>
    public float _neighbourPlace = 0.35f;

    private string _id = "";

    /// <summary>The index of the skin the cell shows.</summary>
    public int index { get; set; } = -1;

    public string id => _id;

    /// <summary>Where the cell last stood: 0 at the carousel's left edge, 0.5 in the middle, 1 at the right edge.</summary>
    public float currentPosition { get; private set; } = 0.5f;

    protected override void Awake() => _face?.GetComponent<Button>()?.onClick.AddListener(() => context?.onCellClicked?.Invoke(index));

    protected override void Start()
    {
        if (context != null) context.onSelected += onSelection;
    }

    protected override void OnEnable() => UpdatePosition(currentPosition);

    protected override void OnDestroy()
    {
        if (context != null) context.onSelected -= onSelection;
    }

    public void UpdateContent(BallData ballData)
    {
        _id = ballData.id;
        if (_image != null) _image.sprite = ballData.spr;
        _lock?.sceneObject.SetActive(!ballData.isUnlocked);
    }

    public void UpdatePosition(float position)
    {
        currentPosition = position;
        float away = Math.Min(1f, MathF.Abs(position - 0.5f) / _neighbourPlace);
        float eased = away * (2f - away);
        if (_tile != null)
        {
            float scale = 1f + (SideScale - 1f) * eased;
            _tile.transform.localScale = new Vector3(scale, scale, 1f);
            _tile.anchoredPosition = new Vector2(0f, SideDrop * eased);
        }
        if (_group != null) _group.alpha = 1f + (SideAlpha - 1f) * eased;
        if (_lock != null) _lock.color = _lock.color.WithAlpha(eased);
    }

    /// <summary>A skin was equipped: the cell that shows it bursts and jumps.</summary>
    private void onSelection()
    {
        if (context == null || index != context.selectedIndex || _face == null || !isActiveAndEnabled) return;
        _burst?.Play();
        GameSounds.play(GameSounds.Pop);
        Tweens.Kill(_face.transform);
        _face.transform.localScale = Vector3.One;
        _face.transform.DoPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.12f, 4, 1f).SetEase(Ease.OutCubic);
    }
}
