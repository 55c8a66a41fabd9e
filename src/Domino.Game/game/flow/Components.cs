using Domino.Engine.Core;

namespace MaUtils;

/// <summary>Fills component references left empty in a scene from objects found by name.</summary>
public static class Components
{
    public static void validateComponent<T>(ref T? reference, string objectName) where T : class
    {
        if (reference != null) return;
        var found = SceneObject.Find(objectName);
        if (found == null)
        {
            Log.Error("GameObject " + objectName + " not found!");
            return;
        }
        reference = found.GetComponent<T>();
    }
}
