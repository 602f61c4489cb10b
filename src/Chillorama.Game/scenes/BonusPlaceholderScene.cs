using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Stands in for a bonus fridge scene until its own builder exists: the backdrop, the fridge's title and a
/// button that goes on to the scene it names, so the road through the game never stops here.
/// </summary>
public static class BonusPlaceholderScene
{
    public static Action<Scene> Builder(string title, string next) => scene => Build(scene, title, next);

    static void Build(Scene scene, string title, string next)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.Background = Color.FromHex(0xFFD2B0);

        var c = Ui.Canvas(scene).Transform;
        Ui.Picture(Ui.Stretch(scene, "Backdrop", c), TitleSprites.Backdrop);
        Ui.Label(scene, "Title", c, title, 84, Palette.UiText, Ui.Centre, Ui.Centre, new(0, 160), new(1000, 140)).Shadow = null;
        Ui.Button(scene, "NextBtn", c, GameSprites.NextButton, Ui.Centre, Ui.Centre, new(0, -120), new(520, 180),
            () => scene.Runtime.Scenes.Load(next));
    }
}
