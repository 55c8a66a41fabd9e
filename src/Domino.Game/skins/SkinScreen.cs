/*
 * Builds the skin screen in code, from the root down to the last label, and returns it as a
 * BallCanvas. Build makes the carousel before the panel, because Panel stores the carousel in the
 * action button and then hands its own setters back to the carousel, so the links run both ways.
 * Cells are not built up front: the carousel receives a factory that makes a new one on each call.
 * The carousel and the mark below it follow CarouselTop, while the name and the description sit at
 * fixed offsets that must be moved by hand.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game;

/// <summary>Builds the skin screen: a card with the skin carousel, the panel about the skin in the middle, and the close button.</summary>
public static class SkinScreen
{
    /// <summary>
    /// Sets the carousel's width and the sums based on it; ScreenKit.Card is passed just the
    /// height, so a new value here leaves the card itself as it is.
    /// </summary>
    private const float CardWidth = 880f;
    private const float CardHeight = 1260f;
    private const float CarouselTop = 230f;
    private const float CarouselHeight = 470f;
    private static readonly Vector2 CellSize = new(300f, 440f);
    private const float CellGap = 20f;
    private static readonly Color TileColour = Color.FromHex("#f4eedf");

    public static BallCanvas Build()
    {
        var root = ScreenKit.Root("BallCanvas");
        var card = ScreenKit.Card(root, CardHeight);
        ScreenKit.Title(card, "Heading", "SKINS", UiStyle.HeadingSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 80f, 800f, 130f);
        var carousel = Carousel(card);
        Panel(card, carousel);
        ScreenKit.IconButton(card, "Close", UiIcons.Close(UiStyle.Paper), UiStyle.Warn, UiAnchor.TopRight, -20f, 20f, 120f)
            .sceneObject.AddComponent<ReturnButton>();
        return ScreenKit.Finish<BallCanvas>(root);
    }

    private static BallScrollView Carousel(Image card)
    {
        var view = Ui.ScrollView(card, "Carousel", Color.Clear, vertical: false).Layout(UiAnchor.Top, 0f, CarouselTop, CardWidth, CarouselHeight);
        // A flick carries a cell or two rather than the whole row.
        view.decelerationRate = 0.02f;
        var grid = view.sceneObject.AddComponent<RecyclingGrid>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(CellGap, 0f);
        // Half the leftover width, (880 - 300) / 2 = 290, gives the end skins room to reach the
        // middle. With a skin centred from 290 to 590, 270 of a neighbour's 300 pixels show.
        grid.padding = (CardWidth - CellSize.X) / 2f;
        view.sceneObject.AddComponent<SnapScroller>();
        var carousel = view.sceneObject.AddComponent<BallScrollView>();
        // One cell step as a share of the carousel's width: (300 + 20) / 880, about 0.364. It must
        // stay in step with the grid's cell size and spacing.
        float neighbourPlace = (CellSize.X + CellGap) / CardWidth;
        carousel._ballPrefab = () => Cell(neighbourPlace);
        return carousel;
    }

    /// <summary>One cell: a slot the carousel places, a tile inside it that shrinks and fades towards the sides, and the face on it.</summary>
    private static BallItem Cell(float neighbourPlace)
    {
        // The slot stays inactive until the last field is set, so the BallItem does not become
        // active while its references are still null.
        var slot = new SceneObject("SkinCell", active: false);
        var slotRect = slot.AddComponent<RectTransform>();
        var tile = Ui.Element(slotRect, "Tile");
        tile.Fill();
        var group = tile.sceneObject.AddComponent<CanvasGroup>();
        var face = Ui.Button(tile, "Face", UiStyle.Soft, cornerRadius: 48f);
        face.rectTransform.Fill();
        face.pressedScale = 0.97f;
        // The inset of 8 leaves a rim in the face's colour, and the radius of 40 is the face's 48
        // less that inset, which keeps the corners concentric. Like the picture and the padlock,
        // it ignores touches so that they reach the face button.
        var inner = Ui.Image(face, "Inner", TileColour, 40f);
        inner.rectTransform.Fill(8f, 8f, 8f, 8f);
        inner.raycastTarget = false;
        var picture = Ui.Image(face, "Picture", Color.White);
        picture.rectTransform.Fill(30f, 50f, 30f, 50f);
        picture.raycastTarget = false;
        var padlock = Ui.Icon(face, "Lock", UiIcons.LockedMark(UiStyle.Ink, UiStyle.Paper)).Layout(UiAnchor.TopRight, -16f, 16f, 76f, 76f);
        padlock.raycastTarget = false;
        var cell = slot.AddComponent<BallItem>();
        cell._burst = Burst(tile);
        cell._tile = tile;
        cell._group = group;
        cell._face = face.rectTransform;
        cell._image = picture;
        cell._lock = padlock;
        cell._neighbourPlace = neighbourPlace;
        slot.SetActive(true);
        return cell;
    }

    /// <summary>Confetti that bursts from the middle of a cell when its skin is equipped; sizes and speeds in reference pixels.</summary>
    private static ParticleSystem Burst(RectTransform tile)
    {
        var holder = Ui.Element(tile, "Burst");
        holder.Fill();
        var burst = holder.sceneObject.AddComponent<ParticleSystem>();
        burst.maxParticles = 36;
        burst.shape.kind = ParticleShapeKind.Sphere;
        burst.shape.radius = 40f;
        burst.startSpeed = new FloatRange(600f, 1150f);
        burst.startLifetime = new FloatRange(0.55f, 0.9f);
        burst.startSize = new FloatRange(16f, 30f);
        burst.startColors = [UiStyle.Gold, UiStyle.Go, UiStyle.Accent, UiStyle.Calm, UiStyle.Warn];
        burst.gravity = new Vector3(0f, -1300f, 0f);
        burst.drag = 3f;
        burst.sizeOverLifetime = LifetimeCurve.Linear(1f, 0.35f);
        // Opacity holds for the first 55% of a particle's life and then runs down to zero: one
        // that lives 0.9 s starts to fade at about 0.5 s.
        burst.colorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 0.55f), new(0f, 1f)]);
        burst.duration = 0.1f;
        burst.loop = false;
        // The whole burst leaves at time 0 and exactly fills maxParticles, so a larger burst needs
        // both numbers raised.
        burst.bursts = [new ParticleBurst(0f, 36)];
        holder.sceneObject.AddComponent<ParticleImage>();
        return burst;
    }

    /// <summary>Under the carousel: the mark, the name, how the skin unlocks, and the action button.</summary>
    private static void Panel(Image card, BallScrollView carousel)
    {
        // Its top is at 230 + 470 - 60 = 640, so the 110 pixel mark straddles the carousel's lower
        // edge at 700 and ends 30 above the name.
        var mark = Ui.Image(card, "Mark", Color.White).Layout(UiAnchor.Top, 0f, CarouselTop + CarouselHeight - 60f, 110f, 110f);
        mark.raycastTarget = false;
        var icon = mark.sceneObject.AddComponent<EquipIconSetter>();
        icon._image = mark;
        icon._equippedSprite = UiIcons.EquippedMark(UiStyle.Go, UiStyle.Paper);
        icon._lockedSprite = UiIcons.LockedMark(UiStyle.Ink, UiStyle.Paper);

        var name = Ui.Text(card, "Name", "", UiStyle.HeadingSize * 0.8f, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 780f, 780f, 110f);
        var namer = name.sceneObject.AddComponent<BallSkinNamerSetter>();
        namer._nameLabel = name;

        var descriptions = Ui.Element(card, "Description").Anchor(UiAnchor.Top).At(0f, 890f).Size(780f, 70f);
        var description = descriptions.sceneObject.AddComponent<DescriptionSetter>();
        // Both texts fill the same area; DescriptionSetter activates one and hides the other, so
        // they do not overlap.
        description._descriptionMsg = Ui.Text(descriptions, "Unlock", "", UiStyle.SmallSize, UiStyle.Ink.WithAlpha(0.7f));
        description._descriptionMsg.rectTransform.Fill();
        description._adMsg = Ui.Text(descriptions, "Adverts", "", UiStyle.SmallSize, UiStyle.Calm);
        description._adMsg.rectTransform.Fill();

        var action = ScreenKit.WideButton(card, "Action", "select", UiStyle.Go, UiAnchor.Bottom, 0f, -70f);
        var message = action.sceneObject.AddComponent<ButtonMessageSetter>();
        // Relies on the wide button having a child named "Label"; if that name changes, building
        // the screen fails here.
        message._label = action.transform.Find("Label")!.sceneObject.GetComponent<Text>();
        message._ballScrollView = carousel;
        message._equipColor = UiStyle.Go;
        message._advertColor = UiStyle.Calm;
        message._lockedColor = UiStyle.Ink.WithAlpha(0.35f);
        // ButtonMessageSetter.Start subscribes to this viewer's reward, so the field must be set
        // before Start runs.
        message._rewardedViewer = action.sceneObject.AddComponent<RewardedAdViewer>();

        carousel._description = description;
        carousel._buttonMsg = message;
        carousel._nameLabel = namer;
        carousel._equippedIcon = icon;
    }
}
