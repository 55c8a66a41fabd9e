using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Services.House;

/// <summary>The house banner along the bottom of the screen: it shows one line about the game at a time and keeps its height free of the screens.</summary>
public sealed class HouseBanner : Behaviour
{
    public const float LineSeconds = 6f;

    public Text? _line;
    private float _shownFor;
    private int _turn;
    private bool _loaded, _wanted;

    public bool isShown => sceneObject.activeSelf;
    public string line => _line?.text ?? "";

    protected override void Awake() => sceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (isShown) BannerSpace.height = 0f;
    }

    public void loaded()
    {
        _loaded = true;
        refresh();
    }

    public void show(bool wanted)
    {
        _wanted = wanted;
        refresh();
    }

    protected override void Update()
    {
        _shownFor += Time.unscaledDeltaTime;
        if (_shownFor < LineSeconds) return;
        _shownFor = 0f;
        nextLine();
    }

    private void refresh()
    {
        bool visible = _loaded && _wanted;
        if (visible == isShown) return;
        if (visible) nextLine();
        sceneObject.SetActive(visible);
        BannerSpace.height = visible ? HouseAdLayout.BannerHeight : 0f;
    }

    private void nextLine()
    {
        if (_line != null) _line.text = HouseCreatives.at(_turn++).headline;
    }
}
