using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tweens;

/// <summary>Tweens of cameras and materials; each targets the camera or material it changes.</summary>
public static class RenderingTweenExtensions
{
    public static Tweener<float> DoFieldOfView(this Camera camera, float end, float duration) =>
        camera.sceneObject.world.Tweens.To(() => camera.fieldOfView, v => camera.fieldOfView = v, end, duration).SetTarget(camera);

    /// <summary>Changes the colour of a material; a shared material changes for every renderer that uses it.</summary>
    public static Tweener<Color> DoColor(this Material material, Color end, float duration) =>
        GameWorld.Current.Tweens.To(() => material.color, c => material.color = c, end, duration).SetTarget(material);

    /// <summary>Changes the named float of a material.</summary>
    public static Tweener<float> DoFloat(this Material material, string name, float end, float duration) =>
        GameWorld.Current.Tweens.To(() => material.GetFloat(name), v => material.SetFloat(name, v), end, duration).SetTarget(material);
}
