/*
 * Builds the start-up screen in code: a camera, a canvas with the title art, and a progress bar.
 * The bar's fill image is the one piece handed on, to the LoadingManager created last, which
 * drives it from then on.
 */
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Build index 0: the game's name, a progress bar that <see cref="LoadingManager"/> fills before it loads
/// the stored level, and the start-up behaviour <see cref="Analytics_Init"/>.
/// </summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        scene.Create("Analytics").AddComponent<Analytics_Init>();

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.Background = Color.FromHex(0xFFD2B0);
        var sky = new Material("Sky", Palette.SkyTop) { Unlit = true };
        sky.SetColor(RenderSettings.SkyTint, Palette.SkyTint);
        scene.RenderSettings.Skybox = sky;

        var canvas = Ui.Canvas(scene);
        var c = canvas.Transform;
        Ui.Picture(Ui.Stretch(scene, "Backdrop", c), TitleSprites.Backdrop);
        Ui.Image(scene, "Fridge", c, TitleSprites.LoadingFridge, Ui.Centre, Ui.Centre, new(0, 330), new(420, 620));
        Ui.Image(scene, "Logo", c, TitleSprites.Logo, Ui.Centre, Ui.Centre, new(0, -180), new(1000, 360));

        var bar = Ui.Image(scene, "ProgressBar", c, GameSprites.BarBack, Ui.Bottom, Ui.Centre, new(0, 380), new(820, 90));
        // A child of the bar, so it moves with it. At 800 by 70 inside 820 by 90 it leaves a rim
        // of 10 at either end.
        var fill = Ui.Image(scene, "Fill", bar.Transform, GameSprites.BarFill, Ui.Centre, Ui.Centre, new(0, 2), new(800, 70));
        var fillImage = fill.GetComponent<Image>()!;
        // Progress shows through FillAmount, from 0 for empty to 1 for full, while the image keeps
        // its size. It starts at 0 so that no progress shows before the manager's first update.
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0;
        Ui.Label(scene, "LoadingText", c, "Loading…", 56, Palette.UiText, Ui.Bottom, Ui.Centre, new(0, 490), new(800, 90)).Shadow = null;
        Ui.Label(scene, "Tip", c, "Tip: drag across the slots to fill them fast!", 40, Palette.UiText, Ui.Bottom, Ui.Centre, new(0, 250), new(1000, 80)).Shadow = null;

        scene.Create("LoadingManager").AddComponent<LoadingManager>().fillImage = fillImage;
    }
}
