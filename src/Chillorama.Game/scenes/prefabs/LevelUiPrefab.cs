using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Builds a level's interface on a 1080 × 1920 canvas: the coin total and level badge on top, the hold
/// prompts, Undo and Done at the right above the tray strip (sliding 200 units out past the edge), the
/// order picture, the level-complete card with Next, the win confetti, the tray rail, and the hint hands.
/// </summary>
public static class LevelUiPrefab
{
    /// <summary>The tray strip's top edge, as a fraction of the screen's height.</summary>
    const float Strip = TrayPrefab.ViewportHeight;
    const float HandSize = 190;

    public static LevelUi Build(SceneKit kit, string levelLabel, HandTargets targets)
    {
        var scene = kit.Scene;
        var canvas = Ui.Canvas(scene);
        var c = canvas.Transform;
        var stripAnchor = new Vector2(0.5f, Strip);
        var stripRight = new Vector2(1, Strip);

        // Rail along the top of the tray strip: the level controller shows it once a container is out.
        var rail = scene.Create("ScrollUI", c);
        var railRect = rail.AddComponent<RectTransform>();
        railRect.AnchorMin = new Vector2(0, Strip);
        railRect.AnchorMax = new Vector2(1, Strip);
        railRect.SizeDelta = new Vector2(0, 44);
        Ui.Picture(rail, GameSprites.TrayRail);
        var railContent = Ui.Stretch(scene, "Content", rail.Transform);
        rail.AddComponent<ScrollRect>().Content = railContent.GetComponent<RectTransform>();
        rail.SetActive(false);

        // The level badge stands left of the menu's corner button.
        var menuButton = LevelMenuPrefab.CornerButton(scene, c);
        var badge = Ui.Image(scene, "LevelBadge", c, GameSprites.LevelBadge, Ui.TopRight, Ui.TopRight, new(-36 - LevelMenuPrefab.CornerSize - 20, -48), new(360, 120));
        Ui.Label(scene, "LevelName", badge.Transform, levelLabel, 60, Color.White, Ui.Centre, Ui.Centre, new(0, 4), new(340, 100));

        var order = Ui.Image(scene, "OrderUI", c, null, Ui.TopLeft, Ui.TopLeft, new(40, -200), new(250, 290));
        Ui.Image(scene, "Frame", order.Transform, GameSprites.OrderFrame, Ui.Centre, Ui.Centre, Vector2.Zero, new(260, 300));
        order.SetActive(false);

        var open = Prompt(kit, c, "OpenText", "Hold to open", stripAnchor);
        var close = Prompt(kit, c, "CloseText", "Hold to lock it up", stripAnchor);
        close.SetActive(false);

        // Undo and Done start out of view; their clicks are bound by the level builder.
        var undo = Ui.Button(scene, "UndoBtn", c, GameSprites.UndoButton, stripRight, Ui.BottomRight, new(200, 250), new(196, 200));
        var done = Ui.Button(scene, "DoneBtn", c, GameSprites.DoneButton, stripRight, Ui.BottomRight, new(200, 30), new(196, 200));

        var (panel, next, rewardText, earnedCoin) = CompletePanel(kit, c);
        var confetti = Confetti(kit, c);
        // The coin total stands over the panel's shade, so the count-up into it reads bright, and the coins
        // fly over both, from the panel's counter to the total.
        var total = CoinCounterPrefab.Build(scene, c);
        var coins = CoinFlight(kit, c);
        var pulse = total.Coin.GameObject.AddComponent<CoinLandingPulse>();
        pulse.flight = coins;

        var hands = new HandHints(
            WorldHand(kit, c, "HoldHand", targets.Lock, new Vector3(0.1f, -0.3f, 0.3f), tap: true),
            WorldHand(kit, c, "TouchHand", targets.FirstFront, new Vector3(0, -0.05f, 0.05f), tap: true),
            WorldHand(kit, c, "TouchHand1", targets.BoxFront, new Vector3(0, 0.1f, 0.05f), tap: true),
            WorldHand(kit, c, "DownHand", targets.FirstSlots, Vector3.Zero, tap: false),
            WorldHand(kit, c, "RightHand", targets.BoxSlots, Vector3.Zero, tap: true),
            ButtonHand(kit, undo.Transform, "TouchHandUndo"),
            ButtonHand(kit, done.Transform, "TouchHandOk"));

        var menu = LevelMenuPrefab.Overlay(scene, c, menuButton);

        // Last, so it draws over everything; hidden until the marker key (P) shows it (demos, recordings).
        PointerMarker.Create(scene, c);

        return new LevelUi(canvas, open, close, undo, done, order, panel, next, rewardText, total.Total,
            earnedCoin, total.Coin, confetti, rail, hands, coins, menu);
    }

    static GameObject Prompt(SceneKit kit, Transform canvas, string name, string text, Vector2 anchor)
    {
        var bubble = Ui.Image(kit.Scene, name, canvas, GameSprites.PromptBubble, anchor, Ui.Bottom, new(0, 70), new(760, 150));
        Ui.Label(kit.Scene, "Label", bubble.Transform, text, 62, Palette.UiText, Ui.Centre, Ui.Centre, new(0, 6), new(720, 120));
        return bubble;
    }

    static (GameObject Panel, GameObject Next, Text Reward, Transform Coin) CompletePanel(SceneKit kit, Transform canvas)
    {
        var scene = kit.Scene;
        var panel = Ui.Stretch(scene, "LevelCompletePanel", canvas);
        Ui.Picture(panel, null, new Color(0.12f, 0.08f, 0.06f, 0.55f), catchesPointer: true);
        var card = Ui.Image(scene, "Card", panel.Transform, GameSprites.CompletePanel, Ui.Centre, Ui.Centre, new(0, 60), new(880, 980));
        Ui.Label(scene, "Caption", card.Transform, "Coins earned", 52, Palette.UiText, Ui.Centre, Ui.Centre, new(0, -52), new(700, 80));
        var coin = Ui.Image(scene, "EarnedCoin", card.Transform, GameSprites.Coin, Ui.Centre, Ui.Centre, new(-120, -190), new(130, 130));
        var reward = Ui.Label(scene, "RewardText", card.Transform, "0", 104, Palette.UiOrangeDark, Ui.Centre, Ui.Left, new(-40, -186), new(360, 140), TextAlign.Left);
        reward.Shadow = null;
        var next = Ui.Button(scene, "NextBtn", card.Transform, GameSprites.NextButton, Ui.Centre, Ui.Centre, new(0, -370), new(520, 180));
        panel.SetActive(false);
        return (panel, next, reward, coin.Transform);
    }

    const int CoinPool = 12;

    /// <summary>The coin flight's object and its pool of coin images, all hidden until a flight starts.</summary>
    static UICoinAnimation CoinFlight(SceneKit kit, Transform canvas)
    {
        var flight = Ui.Rect(kit.Scene, "CoinAnim", canvas, Ui.BottomLeft, Ui.Centre, Vector2.Zero, Vector2.Zero);
        var coins = new Image[CoinPool];
        for (var i = 0; i < CoinPool; i++)
            coins[i] = Ui.Image(kit.Scene, "Coin", flight.Transform, GameSprites.Coin, Ui.Centre, Ui.Centre, Vector2.Zero, new(90, 90)).GetComponent<Image>()!;
        var anim = flight.AddComponent<UICoinAnimation>();
        anim.childImgs = coins;
        // A brisk start and a soft landing on the total.
        anim.easeType = Ease.InOutSine;
        anim.spawnDuration = 0.9f;
        anim.moveDuraiton = 1f;
        return anim;
    }

    static GameObject Confetti(SceneKit kit, Transform canvas)
    {
        var burst = Ui.Stretch(kit.Scene, "WinParticle", canvas);
        burst.AddComponent<ConfettiBurst>();
        Color[] colours = [Palette.UiOrange, Palette.UiGreen, Palette.UiBlue, Palette.Ruby, Palette.Coin, Color.FromHex(0xB98CFF)];
        for (var i = 0; i < 48; i++)
        {
            var size = i % 3 == 0 ? new Vector2(30, 44) : new Vector2(22, 32);
            var piece = Ui.Image(kit.Scene, "Confetti", burst.Transform, GameSprites.Confetti, Ui.BottomLeft, Ui.Centre, new(-100, -100), size, colours[i % colours.Length]);
            piece.SetActive(false);
        }
        burst.SetActive(false);
        return burst;
    }

    /// <summary>A hand that points at a point of the 3D scene, its fingertip on the point.</summary>
    static GameObject WorldHand(SceneKit kit, Transform canvas, string name, Transform target, Vector3 offset, bool tap)
    {
        var anchor = Ui.Rect(kit.Scene, name, canvas, Ui.BottomLeft, Ui.Centre, Vector2.Zero, Vector2.Zero);
        var hand = Ui.Image(kit.Scene, "Hand", anchor.Transform, HandSprites.Hand, Ui.Centre, new(0.47f, 0.94f), new(0, -30), new(HandSize, HandSize));
        var image = hand.GetComponent<Image>()!;
        image.Enabled = false;
        var follow = anchor.AddComponent<ScreenAnchor>();
        follow.target = target;
        follow.worldOffset = offset;
        follow.reveal = image;
        var pulse = hand.AddComponent<HintPulse>();
        pulse.rest = new Vector2(0, -40);
        if (tap) pulse.press = new Vector2(0, 36);
        else
        {
            // Fill the drawer: a slow swipe across its slots.
            pulse.rest = new Vector2(-150, -20);
            pulse.drag = new Vector2(300, 0);
            pulse.period = 1.6f;
        }
        anchor.SetActive(false);
        return anchor;
    }

    /// <summary>A hand left of a button, pointing right at it; it slides with the button.</summary>
    static GameObject ButtonHand(SceneKit kit, Transform button, string name)
    {
        var anchor = Ui.Rect(kit.Scene, name, button, Ui.Left, Ui.Centre, new(6, 0), Vector2.Zero);
        var hand = Ui.Image(kit.Scene, "Hand", anchor.Transform, HandSprites.HandRight, Ui.Centre, new(0.94f, 0.53f), new(-20, 0), new(HandSize, HandSize));
        var pulse = hand.AddComponent<HintPulse>();
        pulse.rest = new Vector2(-40, 0);
        pulse.press = new Vector2(34, 0);
        anchor.SetActive(false);
        return anchor;
    }
}
