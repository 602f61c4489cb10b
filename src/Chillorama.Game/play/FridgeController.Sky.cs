using Chillorama.Engine;

namespace Chillorama.Game;

// The sky material can outlive the scene: every way out, and the scene's end, put back the tint it found.
public abstract partial class FridgeController
{
    bool _tintCaptured;

    protected void CaptureSkyTint()
    {
        if (Scene.RenderSettings.Skybox is not { } sky) return;
        skyBoxDefaultColor = sky.GetColor(RenderSettings.SkyTint);
        _tintCaptured = true;
    }

    protected void ResetSkyTint()
    {
        if (_tintCaptured) Scene.RenderSettings.Skybox?.SetColor(RenderSettings.SkyTint, skyBoxDefaultColor);
    }

    protected override void OnDestroy() => ResetSkyTint();
}
