using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The play feedback of a standard level, added to its interface once the level controller stands: the
/// ring that fills round the dial over a hold, the top bar's count of filled containers, the banners of a
/// new layer and of undo mode, the level-complete card's notice that the next level is coming, and the
/// cover that the level menu draws over the prompts. All of it stands under the level-complete panel and
/// the menu in drawing order.
/// </summary>
public static class FeedbackPrefab
{
    const float BannerY = -300;
    /// <summary>Under the level badge, at the top right.</summary>
    public static readonly Vector2 ProgressAt = new(-36 - LevelMenuPrefab.CornerSize - 20, -184);

    public static void Build(Scene scene, LevelUi ui, GameController game, Transform dial, bool bonusNext)
    {
        var canvas = ui.Canvas.Transform;
        var under = ui.LevelCompletePanel.Transform.GetSiblingIndex();
        void Below(GameObject o) => o.Transform.SetSiblingIndex(under++);

        var ring = HoldRing(scene, canvas, dial);
        ring.game = game;
        Below(ring.GameObject);
        var progress = Progress(scene, canvas, game, ProgressAt);
        Below(progress.GameObject);

        // Each watcher runs on a holder of its own: the banner it hides would stop it.
        var (layerBanner, layerText) = Banner(scene, canvas, "LayerBanner", "");
        var layers = scene.Create("LayerAnnouncer", canvas).AddComponent<LayerAnnouncer>();
        (layers.game, layers.banner, layers.label) = (game, layerBanner, layerText);
        Below(layers.GameObject);
        Below(layerBanner);

        var (undoBanner, _) = Banner(scene, canvas, "UndoBanner", UndoModeHint.Text);
        var undo = scene.Create("UndoModeHint", canvas).AddComponent<UndoModeHint>();
        (undo.game, undo.banner) = (game, undoBanner);
        Below(undo.GameObject);
        Below(undoBanner);

        if (ChildNamed(ui.LevelCompletePanel.Transform, "Card") is { } card)
        {
            var label = Ui.Label(scene, "NextNotice", card, "", 56, Palette.UiText, Ui.Centre, Ui.Centre, new(0, -370), new(760, 100));
            label.GameObject.SetActive(false);
            var notice = ui.LevelCompletePanel.AddComponent<NextNotice>();
            (notice.next, notice.label) = (ui.NextBtn, label);
            notice.caption = bonusNext ? "Bonus fridge coming" : "Next level coming";
        }

        var cover = game.GameObject.AddComponent<MenuCover>();
        cover.menu = game.levelMenu;
        // The count stands where the menu's taller card reaches up to.
        cover.covered = [ui.OpenText, ui.CloseText, layerBanner, undoBanner, progress.GameObject];
        ring.menu = game.levelMenu;
    }

    /// <summary>The ring round the dial: a faint track, and its fill over it.</summary>
    public static HoldRing HoldRing(Scene scene, Transform canvas, Transform dial)
    {
        var o = Ui.Rect(scene, "HoldRing", canvas, Ui.BottomLeft, Ui.Centre, Vector2.Zero, new(200, 200));
        var track = Ui.Picture(Ui.Stretch(scene, "Track", o.Transform), FeedbackSprites.RingTrack);
        var fill = Ui.Picture(Ui.Stretch(scene, "Fill", o.Transform), FeedbackSprites.RingFill);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0;
        track.Enabled = fill.Enabled = false;
        var ring = o.AddComponent<HoldRing>();
        (ring.dial, ring.track, ring.fill) = (dial, track, fill);
        return ring;
    }

    /// <summary>The count of filled containers of <paramref name="host"/>, in a pill at the top right.</summary>
    public static LevelProgress Progress(Scene scene, Transform canvas, FridgeController host, Vector2 at)
    {
        var pill = Ui.Image(scene, "Progress", canvas, FeedbackSprites.ProgressPill, Ui.TopRight, Ui.TopRight, at, new(360, 80));
        var label = Ui.Label(scene, "ProgressText", pill.Transform, "", 44, Color.White, Ui.Centre, Ui.Centre, new(0, 2), new(340, 70));
        var progress = pill.AddComponent<LevelProgress>();
        (progress.host, progress.label) = (host, label);
        return progress;
    }

    /// <summary>A banner across the top middle, under the top bar, hidden.</summary>
    static (GameObject Banner, Text Label) Banner(Scene scene, Transform canvas, string name, string text)
    {
        var banner = Ui.Image(scene, name, canvas, FeedbackSprites.Banner, Ui.Top, Ui.Top, new(0, BannerY), new(700, 120));
        var label = Ui.Label(scene, "Label", banner.Transform, text, 48, Color.White, Ui.Centre, Ui.Centre, new(0, 4), new(660, 100));
        banner.SetActive(false);
        return (banner, label);
    }

    static Transform? ChildNamed(Transform parent, string name)
    {
        foreach (var child in parent.Children)
            if (child.GameObject.Name == name) return child;
        return null;
    }
}
