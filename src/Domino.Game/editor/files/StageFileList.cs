/*
 * Fills a scroll view with one button row per stage file, on enabling and on each refresh() call.
 * A pass destroys the old rows, reads the names from disk, then builds new rows and sets the
 * content height from that same list of names, so rows and height agree. Clicks are handled by the
 * SelectFileName put on each row.
 */
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The stage files in the stage folder, one entry each; a click puts the name into the file-name field.</summary>
public sealed class StageFileList : Behaviour
{
    public const float EntryHeight = 78f;
    public const int MostEntries = 200;

    public ScrollView? _view;
    public InstantiateDomino? _editor;
    public string _stageFolder = "";
    public Text? _emptyNote;

    private readonly List<SelectFileName> _entries = new();

    public IReadOnlyList<SelectFileName> entries => _entries;

    protected override void OnEnable() => refresh();

    /// <summary>Lists the folder's ".json" files again, in name order.</summary>
    public void refresh()
    {
        var content = _view?.content;
        if (content == null) return;
        foreach (var entry in _entries) SceneObject.Destroy(entry.sceneObject);
        _entries.Clear();
        var names = fileNames();
        for (int i = 0; i < names.Count; i++) _entries.Add(addEntry(content, names[i], i));
        // Three names give 3 * 78 = 234 units; no names give 0 and turn the empty note on.
        content.sizeDelta = content.sizeDelta with { Y = names.Count * EntryHeight };
        _view!.scrollPosition = _view.scrollPosition;
        if (_emptyNote != null) _emptyNote.enabled = names.Count == 0;
    }

    private List<string> fileNames()
    {
        try
        {
            // Ordinal order compares character codes, so "level10.json" comes before
            // "level2.json". The cap applies after sorting and keeps the first 200 names in that
            // order.
            return Directory.EnumerateFiles(_stageFolder, "*" + StageFileName.JsonExtension)
                .Select(Path.GetFileName).OfType<string>()
                .Where(n => !n.StartsWith('.'))
                .Order(StringComparer.Ordinal).Take(MostEntries).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet: nothing has been saved.
            return [];
        }
    }

    private SelectFileName addEntry(RectTransform content, string name, int index)
    {
        var button = Ui.Button(content, name, index % 2 == 0 ? Color.FromHex("#f7f2e6") : Color.FromHex("#ede6d6"), cornerRadius: 8f);
        var rt = button.rectTransform;
        // Row 2 starts at 2 * 78 = 156 and is 72 high, which leaves a gap of 6 before row 3.
        rt.Anchor(UiAnchor.TopStretch).At(0f, index * EntryHeight).Size(-8f, EntryHeight - 6f);
        var label = Ui.Text(button, "Label", name, 38f, null, TextAlignment.Left);
        label.wrap = false;
        label.rectTransform.Fill(20f, 0f, 12f, 0f);
        var entry = button.sceneObject.AddComponent<SelectFileName>();
        // May be null; SelectFileName then searches the scene for an editor at the click.
        entry._instantiator = _editor;
        return entry;
    }
}
