namespace Domino.Engine.UI;

/// <summary>A control that calls its listeners when clicked.</summary>
public sealed class Button : Selectable
{
    public UiEvent onClick { get; } = new();

    internal override void OnPointerClick() => onClick.Invoke();
}
