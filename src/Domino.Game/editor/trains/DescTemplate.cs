using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The "Desc" resource: the template of the floating label that describes the selected train.</summary>
public sealed class DescTemplate
{
    public const string ResourceName = "Desc";

    public static readonly Color LabelColour = Color.FromHex("#2b2d42");

    /// <summary>A new label object with its 3D text, empty until a train is selected.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var label = new SceneObject(ResourceName);
        label.transform.SetPositionAndRotation(position, rotation);
        var text = label.AddComponent<WorldText>();
        text.characterSize = 0.1f;
        text.color = LabelColour;
        text.alignment = TextAlignment.Left;
        return label;
    }
}
