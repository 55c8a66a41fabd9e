using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Storage;
using Domino.Engine.Tweens;
using Domino.Engine.UI;
using MaUtils;

namespace Domino.Game;

/// <summary>The skin carousel: the catalogue's skins in a row that snaps to the one in the middle, with the panel below telling about it.</summary>
/// <remarks>
/// Sits on a horizontal <see cref="ScrollView"/> with a <see cref="RecyclingGrid"/> and a <see cref="SnapScroller"/>.
/// Dragging, the mouse wheel, the arrow keys and a tap on a cell all bring a skin to the middle; the panel follows
/// once the carousel rests there. Opening the screen brings the equipped skin back to the middle.
/// </remarks>
public sealed class BallScrollView : Behaviour
{
    private const float SelectSeconds = 0.35f;

    private readonly BallContext _context = new();
    private readonly List<BallItem> _cells = new();
    private IReadOnlyList<BallData> _items = [];
    private RecyclingGrid? _grid;

    public SnapScroller? _scroller;

    /// <summary>Makes one cell; the carousel makes only as many as cover its width.</summary>
    public Func<BallItem>? _ballPrefab;

    public DescriptionSetter? _description;
    public ButtonMessageSetter? _buttonMsg;
    public BallSkinNamerSetter? _nameLabel;
    public EquipIconSetter? _equippedIcon;
    public BallSkins? _ballSkins;

    public BallContext context => _context;
    public IReadOnlyList<BallItem> cells => _cells;

    protected override void Awake()
    {
        _context.onCellClicked = SelectCell;
        _grid = GetComponent<RecyclingGrid>()!;
        _grid.createCell = CreateCell;
        _grid.bindCell = BindCell;
        _scroller ??= GetComponent<SnapScroller>()!;
        _scroller.onSelectionChanged.AddListener(UpdateSelection);
        GetComponent<ScrollView>()!.onValueChanged.AddListener(_ => PlaceCells());
    }

    protected override void Start()
    {
        _ballSkins ??= BallSkins.instance;
        if (_ballSkins == null) return;
        UpdateData(_ballSkins.loadedSkins);
        // The first opening starts on the equipped skin too, so the panel is never empty.
        _scroller!.JumpTo(_ballSkins.currentSkinIndex);
        UpdateSelection(_ballSkins.currentSkinIndex);
    }

    protected override void OnEnable()
    {
        if (_items.Count == 0 || _ballSkins == null) return;
        int equipped = _ballSkins.currentSkinIndex;
        UpdateSelection(equipped);
        _scroller!.ScrollTo(equipped, SelectSeconds, Ease.OutCubic);
    }

    protected override void Update()
    {
        if (Keyboard.GetKeyDown(KeyCode.LeftArrow)) SelectCell(_context.selectedIndex - 1);
        if (Keyboard.GetKeyDown(KeyCode.RightArrow)) SelectCell(_context.selectedIndex + 1);
    }

    public void UpdateData(IReadOnlyList<BallData> items)
    {
        _items = items;
        _scroller!.itemCount = items.Count;
    }

    /// <summary>Shows the skin at <paramref name="index"/> in the panel, unless it shows already.</summary>
    public void UpdateSelection(int index)
    {
        if (index == _context.selectedIndex || index < 0 || index >= _items.Count) return;
        _context.selectedIndex = index;
        ShowPanel(index);
    }

    /// <summary>A tapped cell: its skin goes to the middle.</summary>
    public void SelectCell(int index)
    {
        if (index < 0 || index >= _items.Count || index == _context.selectedIndex) return;
        UpdateSelection(index);
        _scroller!.ScrollTo(index, SelectSeconds, Ease.OutCubic);
    }

    /// <summary>Shows the cells and the panel again, after the selected skin's progress changed.</summary>
    public void refreshCurrent()
    {
        _grid!.Refresh();
        if (_context.selectedIndex >= 0) ShowPanel(_context.selectedIndex);
    }

    /// <summary>Equips the skin in the middle: the next dominoes drawn are of its kinds.</summary>
    public void selectCurrentIndex()
    {
        int index = _context.selectedIndex;
        if (index < 0 || _ballSkins == null) return;
        _ballSkins.currentSkinIndex = index;
        DominoHelper.CURRENT_SKIN = _items[index].skinId;
        PlayerPrefs.SetInt(BallSkins.EquippedKey, index);
        PlayerPrefs.Save();
        _equippedIcon?.setSprite(true, true);
        _context.onSelected?.Invoke();
    }

    private void ShowPanel(int index)
    {
        var skin = _items[index];
        _description?.setDescription(skin);
        _buttonMsg?.setMessage(skin);
        _equippedIcon?.setSprite(skin.isUnlocked, index == _ballSkins?.currentSkinIndex);
        _nameLabel?.setName(skin);
    }

    private RectTransform CreateCell()
    {
        var cell = _ballPrefab!();
        cell.context = _context;
        _cells.Add(cell);
        return cell.GetComponent<RectTransform>()!;
    }

    private void BindCell(RectTransform cellRect, int index)
    {
        var cell = cellRect.GetComponent<BallItem>()!;
        cell.index = index;
        cell.UpdateContent(_items[index]);
        cell.UpdatePosition(_grid!.ViewportPlaceOf(index));
    }

    private void PlaceCells()
    {
        for (int i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            if (cell.index >= 0) cell.UpdatePosition(_grid!.ViewportPlaceOf(cell.index));
        }
    }
}
