using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The persistent overlays: the white fade between stages and the loading cover.</summary>
public static class Overlays
{
    public const int FadeOrder = 100;
    public const int LoadingOrder = 200;

    /// <summary>Builds the overlays the first time; later scenes find them among the persistent objects.</summary>
    public static void EnsureBuilt()
    {
        if (!HasPersistent(TransitionFade.ObjectName)) BuildFade();
        if (!HasPersistent(LoadingCover.ObjectName)) BuildLoading();
    }

    /// <summary>Overlays hide themselves between uses, so look among the persistent roots, active or not.</summary>
    private static bool HasPersistent(string name)
    {
        foreach (var root in Engine.Core.GameWorld.Current.Scenes.persistentScene.rootObjects)
            if (root.name == name) return true;
        return false;
    }

    private static void BuildFade()
    {
        var root = ScreenKit.Root(TransitionFade.ObjectName, FadeOrder);
        Ui.Image(root, "Fade", Color.White.WithAlpha(0f)).rectTransform.Fill();
        ScreenKit.Finish<TransitionFade>(root);
    }

    private static void BuildLoading()
    {
        var root = ScreenKit.Root(LoadingCover.ObjectName, LoadingOrder);
        Ui.Image(root, "Cover", UiStyle.Ink.WithAlpha(0.85f)).rectTransform.Fill();
        Ui.Text(root, "Message", "LOADING", UiStyle.HeadingSize, UiStyle.Paper).Layout(UiAnchor.Center, 0f, 0f, 900f, 160f);
        ScreenKit.Finish<LoadingCover>(root);
    }
}
